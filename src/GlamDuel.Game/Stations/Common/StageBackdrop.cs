using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// A station's backdrop on a canvas of its own behind everything: the picture in the middle, where
/// the menus' 1920 x 1080 reference area is, the room's own drawings of what lies above and below it
/// (more wall, more floor) hung from its edges at its width, and past those its wall and floor colours,
/// so a window much wider or taller than 16:9 shows more room instead of a stretched picture or a flat band.
/// </summary>
public static class StageBackdrop
{
    public const string CanvasName = "BackgroundCanvas";
    public const string PictureName = "Background";
    public const string AboveName = "RoomAbove";
    public const string BelowName = "RoomBelow";

    /// <summary>The reference area's picture; a backdrop drawn wider covers very wide windows with more of its room.</summary>
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    /// <summary>Longer than any window's side in canvas units.</summary>
    const float EdgeLength = 20000f;

    /// <summary>The drawings above and below overlap the picture by this much, so no seam shows between them.</summary>
    const float Overlap = 1f;

    /// <summary>What a room looks like: its picture, the drawings that carry it on above and below (drawn at its width), and the colours past them.</summary>
    public readonly record struct Room(string Picture, string Above, string Below, Color Wall, Color Floor);

    public static SceneObject Build(Room room, Vector2? pictureSize = null)
    {
        var size = pictureSize ?? ReferenceSize;
        var root = new SceneObject(CanvasName);
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas { SortingLayer = "Background" });
        UiParts.Stretched(root, "Wall").AddComponent(new Image { Color = room.Wall, RaycastTarget = false });
        var picture = UiParts.Rect(root, PictureName, Vector2.Zero, size);
        UiParts.Picture(picture, room.Picture, room.Wall);
        // The floor hangs from the picture's bottom edge, so it follows the picture wherever a layout moves it.
        Hang(picture, "Floor", bottom: true, new Vector2(EdgeLength, EdgeLength)).AddComponent(new Image { Color = room.Floor, RaycastTarget = false });
        var extension = new Vector2(size.X, size.X * ExtensionAspect);
        UiParts.Picture(Hang(picture, AboveName, bottom: false, extension), room.Above, room.Wall);
        UiParts.Picture(Hang(picture, BelowName, bottom: true, extension), room.Below, room.Floor);
        return root;
    }

    /// <summary>The drawings above and below are drawn 2560 x 2160 (height over width): twice a 21:9 room's height, enough for a 9:16 window.</summary>
    const float ExtensionAspect = 2160f / 2560f;

    /// <summary>An element of <paramref name="size"/> standing on the picture's top edge, or hanging from its bottom edge.</summary>
    static SceneObject Hang(SceneObject picture, string name, bool bottom, Vector2 size)
    {
        var edge = new Vector2(0.5f, bottom ? 0f : 1f);
        var pivot = new Vector2(0.5f, bottom ? 1f : 0f);
        var element = new SceneObject(name, picture);
        element.AddComponent(new RectTransform()).Set(edge, edge, pivot, new Vector2(0f, bottom ? Overlap : -Overlap), size);
        return element;
    }
}
