using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// In the hair step the close-up settles so her whole hair shows: the camera rises as far as the top of a
/// tall style (the bun of an updo) needs to come below the advert strip, and where her hair would still
/// reach under the place of her speech bubble it draws back about her neck, so a child sees her new hair
/// and "My hair looks amazing!" together, at any window shape. In every other step the camera stays where
/// the face work wants it. It only ever settles further within one visit of the step, so the framing does
/// not bob with her hair's own sway or with the bubble coming and going, and it glides rather than jumps.
/// </summary>
public sealed class HairFraming : Behaviour
{
    public HairAndMakeUpManager? manager;

    /// <summary>The step whose framing this is.</summary>
    public int hairStep;

    /// <summary>Her speech bubble's place, which her hair keeps clear of whether or not it is shown.</summary>
    public SceneObject? bubblePlace;

    /// <summary>Room kept between the hair's top and the strip or the bubble, in reference pixels.</summary>
    public const float Room = 14f;

    /// <summary>The furthest the close-up draws back: her face keeps more than half its size.</summary>
    public const float MostZoom = 1.7f;

    /// <summary>How quickly the camera closes on the framing it wants, per second.</summary>
    const float Glide = 10f;

    readonly List<Renderer> hairParts = [];
    Camera camera = null!;
    Vector3 home;
    float lift;
    float wanted;
    float zoom = 1f;
    float wantedZoom = 1f;
    float anchor = float.NaN;
    float baseSize;
    float appliedSize = float.NaN;

    /// <summary>How far the camera stands above its place now, in world units (before it draws back).</summary>
    public float Lift => lift;

    /// <summary>How much more of the world the close-up shows now than the station's own framing.</summary>
    public float Zoom => zoom;

    protected override void OnCreate()
    {
        camera = GetComponent<Camera>()!;
        home = Transform.LocalPosition;
    }

    protected override void OnLateUpdate()
    {
        if (manager is null) return;
        // Hair and neck are measured with the camera risen but not drawn back, the framing everything below is worked out from.
        // The station's own fit sets the view's size each frame; where it has not, the size is still the one drawn back last frame.
        if (camera.OrthographicSize != appliedSize) baseSize = camera.OrthographicSize;
        camera.OrthographicSize = baseSize;
        Transform.LocalPosition = home + new Vector3(0f, lift, 0f);
        var girl = Girl();
        if (manager.currentNubOfScene != hairStep || girl is null || !girl.hairHolder.ActiveInHierarchy) (wanted, wantedZoom) = (0f, 1f);
        else if (TryHairTop(girl, out var top, out var topUnderBubble))
        {
            var perPixel = WorldPerPixel();
            wanted = MathF.Max(wanted, lift + (top - StripLimit()) * perPixel);
            if (TryBubbleLimit(out var limit) && HeadOf(girl) is { } head) DrawBack(head, topUnderBubble, limit, perPixel);
        }
        lift = Ease(lift, wanted);
        zoom = Ease(zoom, wantedZoom);
        if (zoom == 1f && wantedZoom == 1f) anchor = float.NaN;
        var drawnBack = float.IsNaN(anchor) ? 0f : (anchor - home.Y - lift) * (1f - zoom);
        Transform.LocalPosition = home + new Vector3(0f, lift + drawnBack, 0f);
        camera.OrthographicSize = appliedSize = baseSize * zoom;
    }

    /// <summary>
    /// Draws the view back about her neck (which stays where the risen framing shows it) until the top of
    /// the hair under the bubble comes below <paramref name="limit"/>.
    /// </summary>
    void DrawBack(SceneObject head, float hairTop, float limit, float perPixel)
    {
        if (hairTop == float.MinValue) return;
        // Where hair and neck will stand once the camera has risen as far as it wants.
        var still = perPixel > 0f ? (wanted - lift) / perPixel : 0f;
        var neckWorld = head.Transform.Position.Y;
        var neck = camera.WorldToScreen(head.Transform.Position).Y - still;
        var top = hairTop - still;
        if (top <= limit || limit <= neck) return;
        var needed = MathF.Min(MostZoom, (top - neck) / (limit - neck));
        if (needed <= wantedZoom) return;
        if (float.IsNaN(anchor)) anchor = neckWorld;
        wantedZoom = needed;
    }

    float Ease(float now, float target)
    {
        var eased = target + (now - target) * MathF.Exp(-Glide * Time.DeltaTime);
        return MathF.Abs(eased - target) < 1e-4f ? target : eased;
    }

    CharacterSetUp? headOwner;
    SceneObject? head;

    /// <summary>Her rig's head, looked up once for each girl the station shows rather than every frame.</summary>
    SceneObject? HeadOf(CharacterSetUp girl)
    {
        if (girl != headOwner || !head.IsAlive()) (headOwner, head) = (girl, girl.Object.Find(RigPaths.Head));
        return head;
    }

    CharacterSetUp? Girl()
    {
        var holder = manager!.characterHolder;
        return holder.IsAlive() && holder.Transform.ChildCount > 0 ? holder.Child(0).GetComponent<CharacterSetUp>() : null;
    }

    /// <summary>
    /// The highest point of her hair on screen (pixels, origin bottom left), and the highest of the parts
    /// that stand under the bubble's width (<see cref="float.MinValue"/> when none does).
    /// </summary>
    bool TryHairTop(CharacterSetUp girl, out float top, out float topUnderBubble)
    {
        top = topUnderBubble = float.MinValue;
        var hasBubble = TryBubbleRect(out var bubble);
        hairParts.Clear();
        girl.hairHolder.GetComponentsInChildren(hairParts);
        foreach (var part in hairParts)
        {
            if (!part.Enabled || !part.TryGetScreenRect(camera, out var rect) || rect.Height <= 0f) continue;
            top = MathF.Max(top, rect.YMax);
            if (hasBubble && rect.X < bubble.XMax && rect.XMax > bubble.X) topUnderBubble = MathF.Max(topUnderBubble, rect.YMax);
        }
        return top > float.MinValue;
    }

    bool TryBubbleRect(out RectF rect)
    {
        rect = default;
        return bubblePlace.IsAlive() && Engine.Ui.TryGetScreenRect(bubblePlace!, out rect) && rect.Height > 0f;
    }

    /// <summary>The highest her hair under the bubble may reach: below the bubble's bottom edge.</summary>
    bool TryBubbleLimit(out float limit)
    {
        limit = 0f;
        if (!TryBubbleRect(out var bubble)) return false;
        limit = bubble.Y - Room * CanvasScale();
        return true;
    }

    /// <summary>
    /// The highest the hair may reach: under the place of the advert strip, whether or not it is shown
    /// yet (it may come at any moment), so her framing never changes under a child's eyes.
    /// </summary>
    float StripLimit() => Engine.Input.ScreenSize.Y - (TestBannerAd.StripSize.Y + Room) * CanvasScale();

    float CanvasScale()
    {
        var screen = Engine.Input.ScreenSize;
        return MathF.Min(screen.X / ShorterSide.Reference.X, screen.Y / ShorterSide.Reference.Y);
    }

    float WorldPerPixel()
    {
        var height = Engine.Input.ScreenSize.Y;
        return height > 0f ? 2f * camera.OrthographicSize / height : 0f;
    }
}
