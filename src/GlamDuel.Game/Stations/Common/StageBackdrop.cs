using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// A station's backdrop on a canvas of its own behind everything: the 1920 x 1080 picture in the
/// middle, where the menus' reference area is, and its wall and floor colours carried on past its
/// edges, so a window much wider or taller than 16:9 shows more room instead of a stretched picture.
/// </summary>
public static class StageBackdrop
{
    public const string CanvasName = "BackgroundCanvas";
    public const string PictureName = "Background";

    static readonly Vector2 PictureSize = new(1920f, 1080f);

    /// <summary>Longer than any window's side in canvas units.</summary>
    const float EdgeLength = 20000f;

    public static SceneObject Build(string artId, Color wall, Color floor)
    {
        var root = new SceneObject(CanvasName);
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas { SortingLayer = "Background" });
        UiParts.Stretched(root, "Wall").AddComponent(new Image { Color = wall, RaycastTarget = false });
        var picture = UiParts.Rect(root, PictureName, Vector2.Zero, PictureSize);
        UiParts.Picture(picture, artId, wall);
        // The floor hangs from the picture's bottom edge, so it follows the picture wherever a layout moves it.
        var below = new SceneObject("Floor", picture);
        below.AddComponent(new RectTransform()).Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(EdgeLength, EdgeLength));
        below.AddComponent(new Image { Color = floor, RaycastTarget = false });
        return root;
    }
}
