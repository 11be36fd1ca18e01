using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// In the hair step the close-up camera rises as far as her hair needs, so the top of a tall style (the
/// bun of an updo) shows whole below the advert strip, at any window shape; in every other step the
/// camera stays where the face work wants it. It only ever rises within one visit of the step, so the
/// framing does not bob with her hair's own sway, and it glides rather than jumps.
/// </summary>
public sealed class HairFraming : Behaviour
{
    public HairAndMakeUpManager? manager;

    /// <summary>The step whose framing this is.</summary>
    public int hairStep;

    /// <summary>Room kept between the hair's top and the strip, in reference pixels.</summary>
    public const float Room = 14f;

    /// <summary>How quickly the camera closes on the height it wants, per second.</summary>
    const float Glide = 10f;

    readonly List<Renderer> hairParts = [];
    Camera camera = null!;
    Vector3 home;
    float lift;
    float wanted;

    /// <summary>How far the camera stands above its place now, in world units.</summary>
    public float Lift => lift;

    protected override void OnCreate()
    {
        camera = GetComponent<Camera>()!;
        home = Transform.LocalPosition;
    }

    protected override void OnLateUpdate()
    {
        if (manager is null) return;
        var girl = Girl();
        if (manager.currentNubOfScene != hairStep || girl is null || !girl.hairHolder.ActiveInHierarchy) wanted = 0f;
        else if (TryHairTop(girl, out var top)) wanted = MathF.Max(wanted, lift + (top - Limit()) * WorldPerPixel());
        var eased = wanted + (lift - wanted) * MathF.Exp(-Glide * Time.DeltaTime);
        lift = MathF.Abs(eased - wanted) < 1e-4f ? wanted : eased;
        Transform.LocalPosition = home + new Vector3(0f, lift, 0f);
    }

    CharacterSetUp? Girl()
    {
        var holder = manager!.characterHolder;
        return holder.IsAlive() && holder.Transform.ChildCount > 0 ? holder.Child(0).GetComponent<CharacterSetUp>() : null;
    }

    /// <summary>The highest point of her hair on screen (pixels, origin bottom left).</summary>
    bool TryHairTop(CharacterSetUp girl, out float top)
    {
        top = float.MinValue;
        hairParts.Clear();
        girl.hairHolder.GetComponentsInChildren(hairParts);
        foreach (var part in hairParts)
            if (part.Enabled && part.TryGetScreenRect(camera, out var rect) && rect.Height > 0f) top = MathF.Max(top, rect.YMax);
        return top > float.MinValue;
    }

    /// <summary>
    /// The highest the hair may reach: under the place of the advert strip, whether or not it is shown
    /// yet (it may come at any moment), so her framing never changes under a child's eyes.
    /// </summary>
    float Limit()
    {
        var screen = Engine.Input.ScreenSize;
        var scale = MathF.Min(screen.X / ShorterSide.Reference.X, screen.Y / ShorterSide.Reference.Y);
        return screen.Y - (TestBannerAd.StripSize.Y + Room) * scale;
    }

    float WorldPerPixel()
    {
        var height = Engine.Input.ScreenSize.Y;
        return height > 0f ? 2f * camera.OrthographicSize / height : 0f;
    }
}
