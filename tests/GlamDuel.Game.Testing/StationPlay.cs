using System.Numerics;
using GlamDuel.Art.Loading;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Data;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Testing;

/// <summary>
/// Opens the game's real stations in a headless host and plays them as a player would: the girl's
/// records made fresh, the scene switched to and its curtain awaited, the step arrows pressed, and a
/// tool picked up and held so that its point of action lies over a place in the world. The game's
/// station tests and the painting benchmarks both start from here.
/// </summary>
public static class StationPlay
{
    public const string NextArrow = "Canvas/ButtonsHolder/ButtonArrowRight";
    public const string PreviousArrow = "Canvas/ButtonsHolder/ButtonArrowLeft";
    public const string SalonBattleOk = "Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonOk";
    public const string SalonBattlePopUp = "Canvas/PopUps/PopUpBattle";

    /// <summary>The arrows stay locked a second after each step; a little more and the next press counts.</summary>
    const float StepSeconds = 1.05f;

    /// <summary>The painted areas' shape pictures from their real drawings, rasterised once per run.</summary>
    static readonly Lazy<ArtLibrary> MakeUpShapePictures = new(() =>
    {
        var request = new ArtLoadRequest(AssetFolder.PathOf("art"));
        request.ArtIds.AddRange([.. MakeUpShapes.Ids, "patterns/MakeupEyeLiner1", "patterns/MakeupEyeLiner2", "patterns/MakeupEyeLiner3"]);
        return ArtLoader.LoadAsync(request).GetAwaiter().GetResult();
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The engine options every scene test and benchmark runs with: the same random seed, and component faults thrown.</summary>
    public static EngineOptions Options() => new() { Seed = 7, CatchComponentExceptions = false };

    /// <summary>The real catalogue, outfits and palettes, with the item templates they name.</summary>
    public static void LoadCatalogue(Engine engine)
    {
        var templates = new TemplateLibrary();
        ItemTemplates.Register(templates);
        GameData.Load(engine, templates);
    }

    /// <summary>Makes <paramref name="player"/>'s girl the current one, with fresh outfit and makeup records.</summary>
    public static void StartGirl(int player)
    {
        GlobalVariables.currentPlayerIndex = player;
        GlobalVariables.InitializeMainCharacterDressUpData();
        GlobalVariables.InitializeMainCharacterMakeUpData();
    }

    /// <summary>Switches straight to a scene, as if it were the first one run, and waits until its curtain is open.</summary>
    public static void OpenScene(HeadlessHost host, string scene)
    {
        host.LoadScene(scene);
        host.RunUntil(() => !host.Find("Canvas/LoadingMenu").ActiveSelf, FramesFor(host, 3f), $"the curtain of '{scene}' to open");
    }

    /// <summary>Opens the salon of <paramref name="player"/>'s girl, closes its battle announcement and waits until its treatments work.</summary>
    public static BeautySalonLogic OpenSalon(HeadlessHost host, int player = 0)
    {
        StartGirl(player);
        OpenScene(host, player == 0 ? SceneNames.BeautySalon : SceneNames.BeautySalonPunk);
        host.Tap(SalonBattleOk);
        host.RunUntil(() => !host.Find(SalonBattlePopUp).ActiveInHierarchy, FramesFor(host, 3f), $"'{SalonBattlePopUp}' to be hidden");
        var logic = host.Find("BeautySalonLogic").GetComponent<BeautySalonLogic>()!;
        host.RunUntil(() => logic.IsReady, 30, "the salon's start-up");
        return logic;
    }

    /// <summary>Opens the makeup station of <paramref name="player"/>'s girl and waits until she stands in it.</summary>
    public static HairAndMakeUpManager OpenMakeUp(HeadlessHost host, int player = 0)
    {
        StartGirl(player);
        OpenScene(host, player == 0 ? SceneNames.HairAndMakeUp : SceneNames.HairAndMakeUpPunk);
        var manager = host.Find(HairAndMakeUpManager.ObjectName).GetComponent<HairAndMakeUpManager>()!;
        host.RunUntil(() => manager.character.IsAlive() && manager.character!.Transform.LocalPosition.X == 0f, 30, "the girl to arrive");
        return manager;
    }

    /// <summary>Opens the makeup station with the painted areas' real shape pictures and waits until its tools are wired.</summary>
    public static MakeUpLogic OpenMakeUpReady(HeadlessHost host, int player = 0)
    {
        MakeUpShapePictures.Value.PublishTo(host.Engine.Sprites);
        OpenMakeUp(host, player);
        var logic = host.Find("Canvas").GetComponent<MakeUpLogic>()!;
        host.RunUntil(() => logic.IsReady, 30, "the makeup logic's start-up");
        return logic;
    }

    /// <summary>Presses the next arrow <paramref name="steps"/> times, waiting out the arrows' lock after each.</summary>
    public static void Forward(HeadlessHost host, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            host.Tap(NextArrow);
            host.RunFrames(FramesFor(host, StepSeconds));
        }
    }

    /// <summary>
    /// Presses a tool's picture, lifts it towards the middle of the screen, then brings it over a few
    /// frames to where its tip (its point of action) lies over <paramref name="world"/>; the pointer stays held.
    /// </summary>
    public static void HoldOver(HeadlessHost host, string picturePath, Vector2 world)
    {
        host.Press(host.ScreenPointOf(picturePath));
        host.Move(new Vector2(host.Input.ScreenWidth * 0.5f, host.Input.ScreenHeight * 300f / 720f));
        MoveOver(host, world);
    }

    /// <summary>Moves the held tool so that its tip comes over <paramref name="world"/>, over a few frames.</summary>
    public static void MoveOver(HeadlessHost host, Vector2 world)
    {
        var target = PointerFor(world);
        host.Move(target + new Vector2(4f, 0f));
        host.Move(target);
        host.RunFrames(2);
    }

    /// <summary>Where the pointer goes for a held tool's tip to lie over <paramref name="world"/>: a tool is carried with its tip under the pointer.</summary>
    public static Vector2 PointerFor(Vector2 world) => Camera.Main!.WorldToScreen(world);

    public static int FramesFor(HeadlessHost host, float seconds) => (int)MathF.Ceiling(seconds / host.FrameSeconds);
}
