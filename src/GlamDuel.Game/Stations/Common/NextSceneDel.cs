namespace GlamDuel.Game.Stations.Common;

/// <summary>Raised after a station moved on to its next sub-scene.</summary>
public delegate void NextSceneDel();
