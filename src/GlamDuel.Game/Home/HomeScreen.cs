using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Systems;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Home;

/// <summary>
/// Where each makeover begins: the three variants of the girl whose turn it is, each with a random
/// name; the first pick is final, dresses the girl in the variant's default outfit and goes on to
/// her beauty salon.
/// </summary>
public sealed partial class HomeScreen : Behaviour
{
    public const string IdleState = "CharacterIdle";
    public const string NameClickedState = "NameClicked";
    public const string NameLockedClickedState = "NameLockedClicked";

    /// <summary>Shown when a variant is picked.</summary>
    public SceneObject? selectedParticle;

    /// <summary>The displayed variants' controllers; an entry may be empty.</summary>
    public AnimationController?[] charactersAnimators = [];

    /// <summary>The pool the names are drawn from.</summary>
    public List<CharacterName> characterNames = [];

    /// <summary>The classy girl's variants (entry 0) and the punk girl's (entry 1).</summary>
    public SceneObject?[] girlsHolders = new SceneObject?[2];

    /// <summary>Where the names of variants 0, 1 and 2 are shown; an entry may be empty.</summary>
    public Text?[] nameTexts = [];

    CharacterName[] selectedCharacterNames = [];
    bool characterSelected;
    MenuManager? menu;

    /// <summary>The names given to variants 0, 1 and 2 on this visit.</summary>
    public IReadOnlyList<CharacterName> SelectedCharacterNames => selectedCharacterNames;

    /// <summary>A variant was picked; further taps are ignored.</summary>
    public bool CharacterSelected => characterSelected;

    protected override void OnCreate()
    {
        var player = GlobalVariables.currentPlayerIndex;
        // The two girls never share a name.
        if (player != 0)
        {
            var taken = GlobalVariables.selectedCharacterName[0];
            var at = characterNames.FindIndex(n => n.name == taken);
            if (at >= 0) characterNames.RemoveAt(at);
        }
        selectedCharacterNames = new CharacterName[3];
        for (var i = 0; i < selectedCharacterNames.Length; i++)
        {
            selectedCharacterNames[i] = PullNameFromList();
            if (i < nameTexts.Length && nameTexts[i] is { } text) text.Content = selectedCharacterNames[i].name;
        }
        if (player >= 0 && player < girlsHolders.Length) girlsHolders[player]?.SetActive(true);
        menu = SceneObject.Find("Canvas")?.GetComponent<MenuManager>();
    }

    protected override void OnStart()
    {
        AdsService.ShowRectBanner();
        // Each variant starts its idle somewhere else, so the three do not move in step.
        foreach (var animator in charactersAnimators)
            if (animator is { IsDestroyed: false }) animator.Play(IdleState, 0, GameRandom.Range(0f, 1f));
    }

    /// <summary>
    /// Takes a random name out of the pool, so that no name is given twice. A pool that has run dry
    /// gives a girl no name (and a log line) rather than stopping the game on its first screen.
    /// </summary>
    public CharacterName PullNameFromList()
    {
        if (characterNames.Count == 0)
        {
            DebugLog.Warning("The name pool has run out of names; a girl stays without one.");
            return new CharacterName();
        }
        var index = GameRandom.Range(0, characterNames.Count);
        var picked = characterNames[index];
        characterNames.RemoveAt(index);
        return picked;
    }

    /// <summary>Quits the app.</summary>
    public void exit() => Engine.Device.Quit();

    /// <summary>Closes the curtain over the home screen, as the menu manager does before a scene change.</summary>
    public void StartLoading()
    {
        Object.Find(MenuManager.CurtainPath)?.SetActive(true);
        Object.Find(MenuManager.CurtainAnimationPath)?.GetComponent<AnimationController>()?.Play(MenuManager.ArrivingState, 0, 0f);
    }
}
