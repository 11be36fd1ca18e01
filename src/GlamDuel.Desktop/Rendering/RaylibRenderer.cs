using System.Numerics;
using GlamDuel.Platform.Rendering;
using Raylib_cs;
using Color = GlamDuel.Platform.Mathematics.Color;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list: quads with their texture (or plain white) and tint, and texts laid out
/// in their boxes, grouped by texture wherever that leaves the picture unchanged (see <see cref="DrawOrder"/>).
/// Consecutive quads of one texture or atlas share a draw call.
/// </summary>
public sealed partial class RaylibRenderer(FontLibrary fonts) : IDisposable
{
    readonly QuadBatch batch = new();
    readonly DrawOrder drawOrder = new();

    public GpuTextures Textures { get; } = new();

    /// <summary>Texture changes in the last drawn frame (one per run of quads sharing a texture).</summary>
    public int TextureSwitches => batch.TextureSwitches;

    /// <summary>Quads (glyphs included) in the last drawn frame.</summary>
    public int Quads => batch.Quads;

    /// <summary>Vertex uploads and draws issued in the last drawn frame.</summary>
    public int DrawCalls => batch.DrawCalls;

    public void Draw(DrawList list, int screenHeight)
    {
        batch.Begin(screenHeight);
        var white = Rlgl.GetTextureIdDefault();
        var commands = list.Commands;
        foreach (var index in drawOrder.Arrange(commands))
        {
            ref readonly var c = ref commands[index];
            if (c.Kind == DrawKind.Quad) DrawQuad(in c, white);
            else if (c.Kind == DrawKind.Text) DrawText(in c);
        }
        batch.End();
        Textures.EndFrame();
    }

    void DrawQuad(in DrawCommand c, uint white)
    {
        if (c.Tint.A <= 0f) return;
        SetColor(c.Tint);
        batch.Quad(c.Texture is null ? white : Textures.Get(c.Texture), c.P0, c.P1, c.P2, c.P3, c.Uv0, c.Uv1, c.Uv2, c.Uv3);
    }

    void SetColor(Color tint)
    {
        var (r, g, b, a) = tint.ToBytes();
        batch.Color = QuadBatch.Pack(r, g, b, a);
    }

    static Vector2 Rotate(Vector2 p, Vector2 centre, float cos, float sin)
    {
        var d = p - centre;
        return new Vector2(centre.X + d.X * cos - d.Y * sin, centre.Y + d.X * sin + d.Y * cos);
    }

    public void Dispose()
    {
        batch.Dispose();
        Textures.Dispose();
    }
}
