using Raylib_cs;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Feeds quads to raylib's batch, switching texture only when it changes, so that a run of quads
/// from one atlas is one draw call. Takes positions with the origin at the bottom left.
/// </summary>
public sealed class QuadBatch
{
    uint texture;
    bool open;
    float screenHeight;

    /// <summary>How often the texture changed during the last frame.</summary>
    public int TextureSwitches { get; private set; }

    public void Begin(float screenHeightPixels)
    {
        screenHeight = screenHeightPixels;
        TextureSwitches = 0;
        texture = 0;
        open = false;
        Rlgl.DisableBackfaceCulling();
    }

    public void Use(uint textureId)
    {
        if (open && textureId == texture) return;
        if (open) Rlgl.End();
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        texture = textureId;
        open = true;
        TextureSwitches++;
    }

    public static void Color(byte r, byte g, byte b, byte a) => Rlgl.Color4ub(r, g, b, a);

    public void Vertex(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, screenHeight - y);
    }

    public void End()
    {
        if (open) Rlgl.End();
        open = false;
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }
}
