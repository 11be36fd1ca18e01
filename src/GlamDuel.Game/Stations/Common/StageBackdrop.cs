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

    static readonly Vector2 PictureSize = new(1920f, 1080f);

    public static SceneObject Build(string artId, Color wall, Color floor)
    {
        var root = new SceneObject(CanvasName);
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas { SortingLayer = "Background" });
        UiParts.Stretched(root, "Wall").AddComponent(new Image { Color = wall, RaycastTarget = false });
        var below = new SceneObject("Floor", root);
        below.AddComponent(new RectTransform()).Set(Vector2.Zero, new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        below.AddComponent(new Image { Color = floor, RaycastTarget = false });
        var picture = UiParts.Rect(root, "Background", Vector2.Zero, PictureSize);
        UiParts.Picture(picture, artId, wall);
        return root;
    }
}
