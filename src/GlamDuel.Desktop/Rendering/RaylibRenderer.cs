using System.Numerics;
using GlamDuel.Platform.Rendering;
using Raylib_cs;
using Color = GlamDuel.Platform.Mathematics.Color;
using EngineTexture = GlamDuel.Platform.Rendering.Texture;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list in order: quads with their texture (or plain white) and tint, and
/// texts laid out in their boxes. Consecutive quads of one texture or atlas share a draw call.
/// </summary>
public sealed partial class RaylibRenderer(FontLibrary fonts) : IDisposable
{
    readonly QuadBatch batch = new();

    public GpuTextures Textures { get; } = new();

    /// <summary>Texture changes in the last drawn frame (one per run of quads sharing a texture).</summary>
    public int TextureSwitches => batch.TextureSwitches;

    public void Draw(DrawList list, int screenHeight)
    {
        batch.Begin(screenHeight);
        var white = Rlgl.GetTextureIdDefault();
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind == DrawKind.Quad) DrawQuad(in c, white);
            else if (c.Kind == DrawKind.Text) DrawText(in c);
        }
        batch.End();
        Textures.EndFrame();
    }

    void DrawQuad(in DrawCommand c, uint white)
    {
        if (c.Tint.A <= 0f) return;
        batch.Use(c.Texture is null ? white : Textures.Get(c.Texture));
        SetColor(c.Tint);
        batch.Vertex(c.P0.X, c.P0.Y, c.Uv0.X, c.Uv0.Y);
        batch.Vertex(c.P1.X, c.P1.Y, c.Uv1.X, c.Uv1.Y);
        batch.Vertex(c.P2.X, c.P2.Y, c.Uv2.X, c.Uv2.Y);
        batch.Vertex(c.P3.X, c.P3.Y, c.Uv3.X, c.Uv3.Y);
    }

    static void SetColor(Color tint)
    {
        var (r, g, b, a) = tint.ToBytes();
        QuadBatch.Color(r, g, b, a);
    }

    static Vector2 Rotate(Vector2 p, Vector2 centre, float cos, float sin)
    {
        var d = p - centre;
        return new Vector2(centre.X + d.X * cos - d.Y * sin, centre.Y + d.X * sin + d.Y * cos);
    }

    /// <summary>Puts atlas pages on the GPU now, so that the first frame that draws them does not stall.</summary>
    public void Upload(IReadOnlyList<EngineTexture> pages)
    {
        foreach (var page in pages) Textures.Get(page);
    }

    public void Dispose() => Textures.Dispose();
}
