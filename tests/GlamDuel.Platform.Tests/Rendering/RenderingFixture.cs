using System.Numerics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Tests.Core;

namespace GlamDuel.Platform.Tests.Rendering;

/// <summary>
/// A 1280 x 720 screen watched by a camera at the origin that shows 100 pixels per world unit,
/// so world (0, 0) is screen (640, 360) and sprites of 100 pixels per unit keep their pixel size.
/// </summary>
public abstract class RenderingFixture : EngineFixture
{
    protected const float ViewSize = 3.6f;

    protected static Sprite MakeSprite(int width, int height, float pivotX, float pivotY, string name = "") =>
        Sprite.Create(new Texture(width, height, name: name), new Vector2(pivotX, pivotY), 100f, name);

    protected static Camera AddCamera(string name = "Main Camera") =>
        new SceneObject(name).AddComponent(new Camera { OrthographicSize = ViewSize });

    protected static SpriteRenderer AddSprite(string name, SceneObject? parent = null, string layer = SortingLayers.Default, int order = 0) =>
        new SceneObject(name, parent).AddComponent(new SpriteRenderer
        {
            Sprite = MakeSprite(100, 50, 0.5f, 0.5f, name),
            SortingLayer = layer,
            OrderInLayer = order,
        });

    /// <summary>The names of the textures drawn this frame, in draw order.</summary>
    protected List<string> DrawnTextureNames()
    {
        var names = new List<string>();
        foreach (var c in Engine.DrawList.Commands) names.Add(c.Texture?.Name ?? "");
        return names;
    }

    protected static Vector2[] Corners(in DrawCommand c) => [c.P0, c.P1, c.P2, c.P3];

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
