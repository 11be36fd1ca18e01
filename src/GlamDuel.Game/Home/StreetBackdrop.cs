using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Home;

/// <summary>
/// The home street behind the girls, on a canvas of its own at the back: the picture at its own size
/// in the middle, the near side of the street (road, crossing, flower beds) under it for a tall
/// window, and past them their edges drawn out to the window's edges (the sky and the pavement run
/// on), so the stands never stretch and never leave the screen.
/// </summary>
public static class StreetBackdrop
{
    public const string ArtId = "backgrounds/home";
    public const string FrontArtId = "backgrounds/home_front";
    public const string CanvasName = "StreetCanvas";

    /// <summary>The picture's size on the canvas.</summary>
    public static readonly Vector2 Size = new(1920f, 1080f);

    /// <summary>The near side's size on the canvas, hung under the picture.</summary>
    public static readonly Vector2 FrontSize = new(1920f, 1200f);
    static readonly Color Sky = Color.FromBytes(0x8F, 0xD3, 0xF5);
    static readonly Color Pavement = Color.FromBytes(0xE9, 0xD9, 0xE5);
    static readonly Color Street = Color.FromBytes(0xF4, 0xE4, 0xEE);

    public static SceneObject Build()
    {
        var root = new SceneObject(CanvasName);
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas { SortingLayer = "Background" });
        var sprites = Engine.Current.Sprites;
        Sprite? street = sprites.IsReady(ArtId) ? sprites.Get(ArtId) : null;
        Sprite? front = sprites.IsReady(FrontArtId) ? sprites.Get(FrontArtId) : null;

        // Edges first, so that the picture covers their seams.
        var half = Size * 0.5f;
        Strip(root, "SkyAbove", new Vector2(0f, 0.5f), Vector2.One, new Vector2(0f, half.Y), Vector2.Zero, Row(street, top: true), Sky);
        Strip(root, "PavementBelow", Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, -half.Y - FrontSize.Y), Row(front, top: false), Pavement);
        Strip(root, "StreetLeft", new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -half.Y), new Vector2(-half.X, half.Y), Column(street, left: true), Street);
        Strip(root, "StreetRight", new Vector2(0.5f, 0.5f), new Vector2(1f, 0.5f), new Vector2(half.X, -half.Y), new Vector2(0f, half.Y), Column(street, left: false), Street);

        var near = UiParts.Rect(root, "StreetFront", new Vector2(0f, -half.Y - FrontSize.Y * 0.5f), FrontSize);
        UiParts.Picture(near, FrontArtId, Pavement);
        var picture = UiParts.Rect(root, "Street", Vector2.Zero, Size);
        UiParts.Picture(picture, ArtId, Street);
        return root;
    }

    /// <summary>
    /// A strip between the picture and one edge of the window, given by its anchors on the window and
    /// its corners' offsets from them; it is empty while the window is no larger than the picture that way.
    /// </summary>
    static void Strip(SceneObject root, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, Sprite? slice, Color fallback)
    {
        var strip = new SceneObject(name, root);
        var rect = strip.AddComponent(new RectTransform());
        rect.Set(anchorMin, anchorMax, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        strip.AddComponent(slice is null
            ? new Image { Color = fallback, RaycastTarget = false }
            : new Image { Sprite = slice, Color = Color.White, RaycastTarget = false });
    }

    /// <summary>A thin row of the picture just inside its top or bottom edge, stretched over a strip.</summary>
    static Sprite? Row(Sprite? picture, bool top)
    {
        if (picture is null) return null;
        var r = picture.Rect;
        var y = top ? r.Y + r.Height - 2f : r.Y + 1f;
        return picture.Region(new RectF(r.X, y, r.Width, 1f), new Vector2(0.5f, 0.5f), picture.Name + (top ? "/top" : "/bottom"));
    }

    /// <summary>A thin column of the picture just inside its left or right edge, stretched over a strip.</summary>
    static Sprite? Column(Sprite? picture, bool left)
    {
        if (picture is null) return null;
        var r = picture.Rect;
        var x = left ? r.X + 1f : r.X + r.Width - 2f;
        return picture.Region(new RectF(x, r.Y, 1f, r.Height), new Vector2(0.5f, 0.5f), picture.Name + (left ? "/left" : "/right"));
    }
}
