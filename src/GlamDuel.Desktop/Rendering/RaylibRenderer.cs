using System.Numerics;
using GlamDuel.Platform.Rendering;
using Raylib_cs;
using Color = GlamDuel.Platform.Mathematics.Color;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list: quads with their texture (or plain white) and tint, and texts laid out
/// in their boxes, grouped by GPU texture wherever that leaves the picture unchanged (see <see cref="DrawOrder"/>).
/// Consecutive quads of one texture share a draw call. Until the fonts are in (<see cref="UseFonts"/>) texts
/// draw nothing and plain shapes draw from raylib's own white texture, so a window need not wait for them.
/// </summary>
public sealed partial class RaylibRenderer(FontLibrary? fonts = null) : IDisposable
{
    readonly QuadBatch batch = new();
    readonly DrawOrder drawOrder = new();
    TextureView[] views = new TextureView[1024];
    uint[] textureIds = new uint[1024];
    int notedSwitches, entry;

    public GpuTextures Textures { get; } = new();

    /// <summary>Binds of a different texture in the last drawn frame (one per run of quads sharing a texture).</summary>
    public int TextureSwitches => batch.TextureSwitches;

    /// <summary>The textures the last frame switched to, in order, with their quads.</summary>
    public TextureSwitchLog Switches { get; } = new();

    /// <summary>Quads (glyphs included) in the last drawn frame.</summary>
    public int Quads => batch.Quads;

    /// <summary>Vertex uploads and draws issued in the last drawn frame.</summary>
    public int DrawCalls => batch.DrawCalls;

    /// <summary>The fonts texts draw with from the next frame on.</summary>
    public void UseFonts(FontLibrary library) => fonts = library;

    /// <summary>Draws the list onto a screen (or target) of that size, in pixels.</summary>
    public void Draw(DrawList list, int screenWidth, int screenHeight)
    {
        batch.Begin(screenHeight);
        Switches.Begin();
        notedSwitches = 0;
        var commands = list.Commands;
        ResolveTextures(commands);
        foreach (var index in drawOrder.Arrange(commands, textureIds.AsSpan(0, commands.Length), new Vector2(screenWidth, screenHeight)))
        {
            ref readonly var c = ref commands[index];
            if (c.Kind == DrawKind.Quad) DrawQuad(in c, views[index]);
            else if (c.Kind == DrawKind.Text) DrawText(in c);
        }
        batch.End();
        Textures.EndFrame();
    }

    /// <summary>Where each command's texture is on the GPU (uploading what changed), so that runs group by GPU texture.</summary>
    void ResolveTextures(ReadOnlySpan<DrawCommand> commands)
    {
        if (views.Length < commands.Length)
        {
            views = new TextureView[Math.Max(commands.Length, views.Length * 2)];
            textureIds = new uint[views.Length];
        }
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            views[i] = c.Kind == DrawKind.Text ? fonts is null ? default : TextureView.Whole(fonts.Get(c.FontId).Main.TextureId)
                : c.Texture is null ? fonts?.White ?? TextureView.Whole(Rlgl.GetTextureIdDefault())
                : ReferenceEquals(c.Texture, SpriteLibrary.Pending) ? default
                : Textures.Get(c.Texture);
            textureIds[i] = views[i].Clear ? DrawOrder.Nothing : views[i].Id;
        }
    }

    void DrawQuad(in DrawCommand c, in TextureView view)
    {
        if (c.Tint.A <= 0f) return;
        SetColor(c.Tint);
        batch.Quad(view.Id, c.P0, c.P1, c.P2, c.P3, view.Map(c.Uv0), view.Map(c.Uv1), view.Map(c.Uv2), view.Map(c.Uv3));
        Note(c.Texture is null ? fonts is null || view.Id == Rlgl.GetTextureIdDefault() ? TextureSwitchLog.White : fonts : view.SharedPage ?? c.Texture);
    }

    void Note(object source)
    {
        if (batch.TextureSwitches != notedSwitches)
        {
            notedSwitches = batch.TextureSwitches;
            entry = Switches.Switch(source);
        }
        Switches.Quad(entry);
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
