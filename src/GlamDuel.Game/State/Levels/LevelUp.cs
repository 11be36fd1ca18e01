using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.State.Levels;

/// <summary>
/// The level bar of a scene: a round badge whose fill and pointer show the progress through the
/// current level, with the level number in the middle. It applies awarded experience, raises the
/// level-up event, plays the level-up sparkle and saves the progress.
/// </summary>
public sealed class LevelUp : Behaviour
{
    public const string ProgressPath = "YelowPart";
    public const string LevelTextPath = "Text";
    public const string PointerPath = "YelowPart/PointerHolder";
    public const string ParticlePath = "LvlUpParticle";

    /// <summary>Raised at every level-up, after the level has gone up and before the thresholds move on.</summary>
    public static event LevelUpDel? OnLevelUp;

    Image? imageProgress;
    Text? lvlText;
    RectTransform? pointerHolder;
    ParticleEffect? lvlUpParticle;

    /// <summary>The pointer's angle in degrees: a full turn is a full bar.</summary>
    public float buttonAngle;

    protected override void OnCreate()
    {
        imageProgress = Part<Image>(ProgressPath);
        lvlText = Part<Text>(LevelTextPath);
        pointerHolder = Part<RectTransform>(PointerPath);
        lvlUpParticle = Part<ParticleEffect>(ParticlePath);
    }

    protected override void OnStart() => ShowProgress();

    /// <summary>
    /// Adds points to the current level. Reaching the threshold raises one level; the surplus carries
    /// over into the new level (and may raise the next level at the next call). At the last level the
    /// bar fills and stays full. Points never wrap round or go below zero.
    /// </summary>
    public void AddExperience(int experienceToAdd)
    {
        GlobalVariables.experience = LevelRules.AddPoints(GlobalVariables.experience, experienceToAdd);
        if (LevelUpDue)
        {
            GlobalVariables.currentLvl++;
            OnLevelUp?.Invoke();
            lvlUpParticle?.Play(true);
            GlobalVariables.currentLvlExpNeeded = GlobalVariables.nextLvlExpNeeded;
            // Past level 1 the next threshold follows from the previous one alone.
            GlobalVariables.nextLvlExpNeeded = LevelRules.NextThreshold(GlobalVariables.currentLvl, GlobalVariables.currentLvlExpNeeded, 0);
            GlobalVariables.experience -= GlobalVariables.currentLvlExpNeeded;
        }
        if (GlobalVariables.currentLvl >= LevelRules.LastLevel)
            GlobalVariables.experience = Math.Min(GlobalVariables.experience, GlobalVariables.nextLvlExpNeeded);
        ShowProgress();
        var store = Engine.Settings;
        store.SetInt(GlobalVariables.ExperienceKey, GlobalVariables.experience);
        store.SetInt(GlobalVariables.LevelKey, GlobalVariables.currentLvl);
        store.SetInt(GlobalVariables.PreviousThresholdKey, GlobalVariables.currentLvlExpNeeded);
        store.Flush();
    }

    /// <summary>True while the points reach the next threshold and a level is left to reach.</summary>
    public static bool LevelUpDue =>
        GlobalVariables.experience >= GlobalVariables.nextLvlExpNeeded && GlobalVariables.currentLvl < LevelRules.LastLevel;

    /// <summary>Fills the bar to <paramref name="amount"/> (0..1) and turns the pointer clockwise with it.</summary>
    public void ExpChange(float amount)
    {
        // 0 points of a zero threshold is an empty bar.
        if (float.IsNaN(amount)) amount = 0f;
        if (float.IsInfinity(amount)) amount = 1f;
        if (imageProgress is not null) imageProgress.FillAmount = amount;
        buttonAngle = amount * 360f;
        if (pointerHolder is not null) pointerHolder.Transform.LocalRotation = -buttonAngle;
    }

    /// <summary>Removes every level-up handler (a fresh run).</summary>
    internal static void ResetClassState() => OnLevelUp = null;

    void ShowProgress()
    {
        if (lvlText is not null) lvlText.Content = GlobalVariables.currentLvl.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ExpChange((float)GlobalVariables.experience / GlobalVariables.nextLvlExpNeeded);
    }

    T? Part<T>(string path) where T : class
    {
        var part = Object.Find(path)?.GetComponent<T>();
        if (part is null) DebugLog.Log("Level bar '" + Object.Path + "' has no " + typeof(T).Name + " at " + path);
        return part;
    }
}
