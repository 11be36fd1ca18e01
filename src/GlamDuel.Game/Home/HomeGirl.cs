using GlamDuel.Game.Character;
using GlamDuel.Game.State;
using GlamDuel.Platform;

namespace GlamDuel.Game.Home;

/// <summary>One girl on the home screen, dressed in her variant's default outfit for her style.</summary>
public sealed class HomeGirl : Behaviour
{
    /// <summary>Whose variant she is: 0 the classy girl, 1 the punk girl.</summary>
    public int player;

    public int variant;

    protected override void OnStart()
    {
        var setUp = GetComponentInChildren<CharacterSetUp>();
        // A missing outfit logs in the resources and leaves her as the template has her.
        var outfit = Engine.Resources.Load<CharacterDressUpData>(GlobalVariables.DefaultOutfitFolder + "/" + player + "/" + variant);
        if (setUp is null || outfit is null) return;
        setUp.SetAccessories(outfit);
        setUp.SetDressUp(outfit);
        setUp.WearHair(outfit);
    }
}
