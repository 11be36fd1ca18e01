namespace GlamDuel.Game.Flow;

/// <summary>The battle announcements that greet each girl in her beauty salon.</summary>
public static class BattleTexts
{
    public const string Classy = "Let's show everyone elegant style is the most beautiful! I need a perfect classy outfit to win this fashion battle!";
    public const string Punk = "Rock chicks rule the world! We must find the coolest punk rock clothes to get the first prize!";
}
