using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Services;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Contest;

/// <summary>
/// The fashion contest, "Battle": both girls on their stands, dressed and made up from their
/// records; the battle button counts each girl's votes up on her board and names the winner (or a
/// draw). From the result the player starts a new game, or goes back to edit one of the girls.
/// </summary>
public sealed partial class ContestManager : Behaviour
{
    public const string ObjectName = "ContestManager";
    public const string BottomButtonsPath = "Canvas/ButtonsHolderBottom";
    public const string GirlZeroLayer = "HomeScreenCharacter";

    static readonly Vector3 StandScale = new(0.7f, 0.7f, 1f);

    public ObjectTemplate[] characterTemplates = [];
    public SceneObject[] standsHolder = [];
    public AnimationController? bottomButtonsAnim;
    public Text[] points = [];

    /// <summary>The girls' names on their score boards, girl by girl.</summary>
    public Text[] names = [];
    public List<Contestants> contestants = [];
    public MenuManager? menuManager;

    /// <summary>The winner's crown and sparkle, by girl; shown when the result is announced.</summary>
    public SceneObject[] crowns = [];

    /// <summary>Whether both girls stand dressed on their stands.</summary>
    public bool IsReady { get; private set; }

    protected override void OnCreate() => Analytics.LogEvent(AnalyticsEvents.BattleStarted);

    protected override void OnStart() => StartSequence(SetUp());

    IEnumerator<Wait> SetUp()
    {
        bottomButtonsAnim = SceneObject.Find(BottomButtonsPath, includeHidden: true)?.GetComponent<AnimationController>();
        menuManager = SceneObject.Find("Canvas")?.GetComponent<MenuManager>();
        yield return Wait.NextFrame;
        InstantiateCharacter(characterTemplates[GlobalVariables.selectedCharacterIndex[0]], 0, 0);
        yield return Wait.NextFrame;
        ChangeSortingLayer(standsHolder[0].Child(0), GirlZeroLayer);
        yield return Wait.NextFrame;
        InstantiateCharacter(characterTemplates[GlobalVariables.selectedCharacterIndex[1]], 1, 0);
        Engine.Resources.UnloadUnused();
        yield return Wait.NextFrame;
        contestants[0].name = GlobalVariables.selectedCharacterName[0];
        contestants[1].name = GlobalVariables.selectedCharacterName[1];
        for (var i = 0; i < names.Length && i < contestants.Count; i++) names[i].Content = contestants[i].name;
        IsReady = true;
    }

    /// <summary>Spawns girl <paramref name="playerIndex"/> on her stand, dresses her from her records and scores her.</summary>
    public void InstantiateCharacter(ObjectTemplate player, int playerIndex, int characterContestQuest)
    {
        var girl = player.Spawn(standsHolder[playerIndex]);
        girl.Transform.LocalScale = StandScale;
        girl.Transform.LocalPosition = Vector3.Zero;
        var rig = girl.GetComponent<CharacterSetUp>();
        var makeUp = GlobalVariables.mainCharacterMakeUpData[playerIndex];
        if (rig is not null)
        {
            MakeUpRepair.Repair(makeUp, rig);
            rig.SetUpCharacter(GlobalVariables.mainCharacterDressUpData[playerIndex], makeUp);
        }
        contestants.Add(new Contestants
        {
            contestant = girl,
            votes = GetCharacterVotes(playerIndex) + GlobalVariables.GetBeautyAndMakeUpVotes(playerIndex),
            isPlayer = true,
            name = GlobalVariables.selectedCharacterName[playerIndex],
        });
        // The two girls idle out of step, each at her own fixed point of the loop: the contest draws nothing at random.
        if (girl.Transform.ChildCount > 0) girl.Child(0).GetComponent<AnimationController>()?.Play(CharacterAnimations.IdleDressUp, 0, playerIndex * 0.5f);
    }

    /// <summary>The style points of everything girl <paramref name="playerIndex"/> wears; an empty slot adds nothing.</summary>
    public static int GetCharacterVotes(int playerIndex)
    {
        var outfit = GlobalVariables.mainCharacterDressUpData[playerIndex];
        DressUpItem?[] worn =
        [
            outfit.hairItem, outfit.earringsSprite, outfit.neclessSprite, outfit.sunglassesSprite, outfit.tiaraSprite,
            outfit.blouseItem, outfit.jacketItem, outfit.dressItem, outfit.pantsItem, outfit.shoesItem,
            outfit.shirtItem, outfit.skirtItem, outfit.shortsItem, outfit.socksItem, outfit.bagSprite,
        ];
        var sum = 0;
        foreach (var item in worn) sum += item?.StylePoints ?? 0;
        DebugLog.Log("DA votes " + sum);
        return sum;
    }
}
