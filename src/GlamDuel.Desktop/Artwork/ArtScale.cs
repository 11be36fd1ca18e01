namespace GlamDuel.Desktop.Artwork;

/// <summary>
/// How large the art is rasterised for a window: the UI's reference height of 1080 maps to scale 1
/// (one art pixel a reference pixel), with some headroom so that squashed buttons and zoomed-in
/// faces stay crisp.
/// </summary>
public static class ArtScale
{
    public const float ReferenceHeight = 1080f;
    public const float Headroom = 1.25f;
    public const float Min = 0.5f, Max = 2.5f;

    public static float For(int windowHeight) => Math.Clamp(windowHeight / ReferenceHeight * Headroom, Min, Max);
}
