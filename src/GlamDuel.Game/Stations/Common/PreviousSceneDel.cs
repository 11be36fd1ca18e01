namespace GlamDuel.Game.Stations.Common;

/// <summary>Raised after a station went back to its previous sub-scene.</summary>
public delegate void PreviousSceneDel();
