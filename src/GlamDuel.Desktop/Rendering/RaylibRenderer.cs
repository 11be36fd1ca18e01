using System.Numerics;
using GlamDuel.Platform.Rendering;
using Raylib_cs;
using Color = GlamDuel.Platform.Mathematics.Color;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list in its own order: quads with their texture (or plain white) and tint, and
/// texts laid out in their boxes. What cannot show is left out (see <see cref="VisibleDraws"/>); the rest
/// shares a few draw calls, whatever the order of its textures (see <see cref="QuadBatch"/>).
/// </summary>
public sealed partial class RaylibRenderer(FontLibrary fonts) : IDisposable
{
    readonly QuadBatch batch = new();
    readonly VisibleDraws visible = new();
    readonly int[] entryOfSlot = new int[QuadShader.Slots];

    public GpuTextures Textures { get; } = new();

    /// <summary>Binds of a different texture in the last drawn frame: one per texture it drew from, at least.</summary>
    public int TextureSwitches => batch.TextureSwitches;

    /// <summary>The textures the last frame switched to, in order, with their quads.</summary>
    public TextureSwitchLog Switches { get; } = new();

    /// <summary>Quads (glyphs included) in the last drawn frame.</summary>
    public int Quads => batch.Quads;

    /// <summary>Vertex uploads and draws issued in the last drawn frame.</summary>
    public int DrawCalls => batch.DrawCalls;

    /// <summary>Draws the list onto a screen (or target) of that size, in pixels.</summary>
    public void Draw(DrawList list, int screenWidth, int screenHeight)
    {
        batch.Begin(screenHeight);
        Switches.Begin();
        var commands = list.Commands;
        foreach (var index in visible.Select(commands, new Vector2(screenWidth, screenHeight)))
        {
            ref readonly var c = ref commands[index];
            if (c.Kind == DrawKind.Quad) DrawQuad(in c);
            else if (c.Kind == DrawKind.Text) DrawText(in c);
        }
        batch.End();
        Textures.EndFrame();
    }

    void DrawQuad(in DrawCommand c)
    {
        if (c.Tint.A <= 0f) return;
        SetColor(c.Tint);
        if (c.Texture is null)
        {
            var white = fonts.White;
            batch.Quad(white.Id, c.P0, c.P1, c.P2, c.P3, white.Map(c.Uv0), white.Map(c.Uv1), white.Map(c.Uv2), white.Map(c.Uv3));
            Note(white.Id == Rlgl.GetTextureIdDefault() ? TextureSwitchLog.White : fonts);
            return;
        }
        var view = Textures.Get(c.Texture);
        batch.Quad(view.Id, c.P0, c.P1, c.P2, c.P3, view.Map(c.Uv0), view.Map(c.Uv1), view.Map(c.Uv2), view.Map(c.Uv3));
        Note(view.SharedPage ?? c.Texture);
    }

    void Note(object source)
    {
        if (batch.LastWasNewTexture) entryOfSlot[batch.LastSlot] = Switches.Switch(source);
        Switches.Quad(entryOfSlot[batch.LastSlot]);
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
