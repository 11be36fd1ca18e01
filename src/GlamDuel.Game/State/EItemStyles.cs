namespace GlamDuel.Game.State;

/// <summary>The style an item fits; also the player index of the girl of that style.</summary>
public enum EItemStyles
{
    Classy = 0,
    Punk = 1,
}
