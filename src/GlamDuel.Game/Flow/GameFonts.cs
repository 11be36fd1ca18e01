namespace GlamDuel.Game.Flow;

/// <summary>The game's two fonts: a bubbly one for headings, a rounded one for everything else.</summary>
public static class GameFonts
{
    public const string Title = "title";
    public const string Text = "text";

    /// <summary>Text this large reads as a heading.</summary>
    public const float HeadingSize = 64f;

    public static string For(float fontSize) => fontSize >= HeadingSize ? Title : Text;
}
