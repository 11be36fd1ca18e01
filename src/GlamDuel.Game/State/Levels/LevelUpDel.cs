namespace GlamDuel.Game.State.Levels;

/// <summary>A handler of the level-up event.</summary>
public delegate void LevelUpDel();
