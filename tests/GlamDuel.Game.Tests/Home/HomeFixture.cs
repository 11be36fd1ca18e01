using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Home;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Data;
using GlamDuel.Game.State.Timers;
using GlamDuel.Game.Tests.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Systems;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Home;

/// <summary>The real home screen with the real catalogue, default outfits and name pool, on a set clock.</summary>
public abstract class HomeFixture : FlowFixture
{
    protected static readonly DateTime Noon = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Local);
    protected const string LockKey = ButtonUnlockTimer.KeyPrefix + HomeScreenBuilder.LockButtonName;

    protected HomeFixture()
    {
        Engine.WallClock.Set(Noon);
        var templates = new TemplateLibrary();
        ItemTemplates.Register(templates);
        GameData.Load(Engine, templates);
    }

    protected HomeScreen Home => Find("Canvas").GetComponent<HomeScreen>()!;

    /// <summary>The home screen for a girl's turn; with a pool, the names are drawn from it instead of the data file's.</summary>
    protected void OpenHome(int player = 0, params string[] pool)
    {
        GlobalVariables.currentPlayerIndex = player;
        if (pool.Length > 0) Engine.Resources.Register(NamePool.ResourcePath, new NamePool { names = [.. pool] });
        Open(SceneNames.HomeScreen);
    }

    /// <summary>The lock's wait ends this far from now (in the past when negative), as if saved on an earlier visit.</summary>
    protected void SaveLockEnd(TimeSpan fromNow) => Engine.Settings.SetString(LockKey, WallClock.ToText(Noon + fromNow));

    protected string[] ShownNames()
    {
        var names = new string[3];
        for (var i = 0; i < 3; i++) names[i] = Find(HomeScreenBuilder.BannerPath(i) + "/Text").GetComponent<Text>()!.Content;
        return names;
    }

    protected AnimationController HolderAnimator(int variant) => Find(HomeScreenBuilder.HolderPath(variant)).GetComponent<AnimationController>()!;

    protected SceneObject Girl(int player, int variant) =>
        Find((player == 0 ? HomeScreenBuilder.ClassyHolderName : HomeScreenBuilder.PunkHolderName) + "/Girl" + variant);

    protected AnimationController GirlAnimator(int player, int variant) => Girl(player, variant).GetComponentInChildren<AnimationController>()!;
}
