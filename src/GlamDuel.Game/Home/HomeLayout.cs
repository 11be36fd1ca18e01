using System.Numerics;

namespace GlamDuel.Game.Home;

/// <summary>
/// Where things stand on the home street, in canvas units from the centre of the 1920 x 1080 picture
/// (100 canvas units make one world unit): the three stands, their podiums and the name banners.
/// </summary>
public static class HomeLayout
{
    /// <summary>The stands' centres, variant 0 on the left.</summary>
    public static readonly float[] StandX = [-560f, 0f, 560f];

    /// <summary>Where the girls' feet meet the podium tops.</summary>
    public const float FeetY = -352f;

    /// <summary>The open front of a stand, between the awning and the podium: what a tap on the girl hits.</summary>
    public static readonly Vector2 StandCentre = new(0f, -50f);

    public static readonly Vector2 StandSize = new(420f, 560f);

    public static readonly Vector2 BannerCentre = new(0f, -462f);

    public static readonly Vector2 BannerSize = new(480f, 136f);

    /// <summary>The band of the banner that carries the name, a little above the banner's middle.</summary>
    public static readonly Vector2 NameOffset = new(0f, 10f);

    /// <summary>The girl's scale on the stand.</summary>
    public const float GirlScale = 0.93f;

    /// <summary>From the rig's origin (the hip) down to the soles, in world units at scale 1.</summary>
    public const float HipHeight = 2.8f;
}
