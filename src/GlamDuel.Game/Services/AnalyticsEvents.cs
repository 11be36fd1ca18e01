/*
 * Names the start of each station for the analytics log, with a plain and a punk name for all but
 * the battle, which has one.
 */
namespace GlamDuel.Game.Services;

/// <summary>The analytics event names, logged as they stand (their spellings are the reports' own).</summary>
public static class AnalyticsEvents
{
    public const string BeautySalonStarted = "Beauty_saloon_started";
    public const string BeautySalonPunkStarted = "Beauty_saloon_Punk_started";
    public const string HairAndMakeUpStarted = "Hair_and_makup_started";
    /// <summary>
    /// Differs from the plain name in "ans" too, so a punk name cannot be derived from its plain
    /// one.
    /// </summary>
    public const string HairAndMakeUpPunkStarted = "Hair_ans_makup_punk_started";
    public const string DressUpStarted = "Dress_Up_started";
    public const string DressUpPunkStarted = "Dress_up_Punk_started";
    public const string AccessoriesStarted = "Accessories_started";
    public const string AccessoriesPunkStarted = "Accessories_Punk_started";
    public const string BattleStarted = "Battle_started";
}
