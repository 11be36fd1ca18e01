using GlamDuel.Game.Character;
using GlamDuel.Game.Home;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Game.Stations.Wardrobe;

namespace GlamDuel.Game.Flow;

/// <summary>
/// What the first build of a scene would otherwise make on the spot, made on a background thread long
/// before: a build takes its turns between frames, and one long step of it is a frame that long. Only
/// plain data is made here, nothing that touches the engine's libraries.
/// </summary>
public static class SceneWarmUp
{
    /// <summary>Makes it all; safe on any thread (each piece is made once, whoever asks first).</summary>
    public static void Run()
    {
        // The salon's cream patterns: painted pixel by pixel, the longest step of the salon's first build.
        _ = CreamPatterns.Cleansing;
        _ = CreamPatterns.ScrubCream;
        _ = CreamPatterns.GreenMask;
        // The animations the scenes' objects play, each built once and shared.
        _ = CharacterAnimations.Definition;
        _ = NameAnimations.HolderDefinition;
        _ = NameAnimations.LockedHolderDefinition;
        _ = NameAnimations.LockDefinition;
        _ = NameAnimations.HandDefinition;
        _ = SubSceneAnimations.PanelDefinition;
        _ = SubSceneAnimations.SideMenuDefinition;
        _ = LevelLockAnimations.LockDefinition;
        _ = PanelAnimations.Definition;
        _ = WardrobeAnimations.Panel;
        _ = WardrobeAnimations.Column;
        _ = WardrobeAnimations.ZoomButton;
        _ = WardrobeAnimations.ParticlesButton;
        _ = WardrobeAnimations.Backdrop;
    }
}
