using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Fills a vertex array with quads (two triangles each) and draws it in a few native calls: one upload
/// of the vertices and one draw, with up to <see cref="QuadShader.Slots"/> textures bound side by side
/// and each vertex naming the one it samples. A texture stays bound while the frame goes on, so a frame
/// binds each of its textures once, and the order of its quads costs nothing. Takes positions with the
/// origin at the bottom left.
/// </summary>
public sealed unsafe class QuadBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public float X, Y, U, V;
        public uint Rgba;
        public float Slot;
    }

    /// <summary>Quads held before the batch is drawn and refilled.</summary>
    public const int Capacity = 8192;

    const int Slots = QuadShader.Slots;
    const int VerticesPerQuad = 6;
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    Vertex* vertices;
    QuadShader? shader;
    readonly uint[] slotTexture = new uint[Slots];
    readonly long[] slotLastUse = new long[Slots];
    // What each unit holds in this frame (0: nothing bound by this frame yet).
    readonly uint[] unitTexture = new uint[Slots];
    uint vertexArray, vertexBuffer;
    int quads;
    int slotsUsed;
    int lastSlot = -1;
    long uses;
    float screenHeight;

    public QuadBatch()
    {
        vertices = (Vertex*)NativeMemory.Alloc((nuint)(Capacity * VerticesPerQuad * sizeof(Vertex)));
    }

    /// <summary>Binds of a texture other than the one its unit held, in the last frame (each of the frame's textures counts once at least).</summary>
    public int TextureSwitches { get; private set; }

    /// <summary>Native draw calls (vertex uploads and draws) in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads drawn in the last frame.</summary>
    public int Quads { get; private set; }

    /// <summary>The unit the last quad's texture is bound to.</summary>
    public int LastSlot => lastSlot;

    /// <summary>The last quad's texture took a unit of its own: a switch to it comes with the next draw.</summary>
    public bool LastWasNewTexture { get; private set; }

    /// <summary>The colour of the quads that follow, as RGBA bytes.</summary>
    public uint Color { get; set; } = 0xFFFFFFFF;

    public static uint Pack(byte r, byte g, byte b, byte a) => r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;

    public void Begin(float screenHeightPixels)
    {
        screenHeight = screenHeightPixels;
        TextureSwitches = 0;
        DrawCalls = 0;
        Quads = 0;
        quads = 0;
        slotsUsed = 0;
        lastSlot = -1;
        Array.Clear(unitTexture);
    }

    /// <summary>Adds a quad by corners (bottom-left, bottom-right, top-right, top-left) and their texture coordinates.</summary>
    public void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        if (quads == Capacity) Flush();
        var slot = SlotOf(texture);
        var v = vertices + quads * VerticesPerQuad;
        Put(v, p0, uv0, slot);
        Put(v + 1, p1, uv1, slot);
        Put(v + 2, p2, uv2, slot);
        Put(v + 3, p0, uv0, slot);
        Put(v + 4, p2, uv2, slot);
        Put(v + 5, p3, uv3, slot);
        quads++;
        Quads++;
    }

    int SlotOf(uint texture)
    {
        LastWasNewTexture = false;
        if (lastSlot >= 0 && slotTexture[lastSlot] == texture) return lastSlot;
        var slot = -1;
        for (var s = 0; s < slotsUsed; s++)
        {
            if (slotTexture[s] != texture) continue;
            slot = s;
            break;
        }
        if (slot < 0)
        {
            if (slotsUsed < Slots) slot = slotsUsed++;
            else
            {
                // Every unit is taken: what is held is drawn, and the texture unused the longest makes room.
                Flush();
                slot = 0;
                for (var s = 1; s < Slots; s++)
                    if (slotLastUse[s] < slotLastUse[slot]) slot = s;
            }
            slotTexture[slot] = texture;
            LastWasNewTexture = true;
        }
        slotLastUse[slot] = ++uses;
        lastSlot = slot;
        return slot;
    }

    void Put(Vertex* v, Vector2 p, Vector2 uv, int slot)
    {
        v->X = p.X;
        v->Y = screenHeight - p.Y;
        v->U = uv.X;
        v->V = uv.Y;
        v->Rgba = Color;
        v->Slot = slot;
    }

    public void End() => Flush();

    /// <summary>Draws what is held: anything raylib has batched first, so the drawing order holds.</summary>
    void Flush()
    {
        if (quads == 0) return;
        if (vertexArray == 0) CreateBuffers();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(shader!.Id);
        Rlgl.SetUniformMatrix(shader.Mvp, Matrix4x4.Multiply(Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview()));
        // Raylib's own drawing between two batches may have bound a texture of its own to a unit: all are bound
        // again, and only a texture new to its unit counts as a switch.
        for (var s = 0; s < slotsUsed; s++)
        {
            Rlgl.ActiveTextureSlot(s);
            Rlgl.EnableTexture(slotTexture[s]);
            if (unitTexture[s] == slotTexture[s]) continue;
            unitTexture[s] = slotTexture[s];
            TextureSwitches++;
        }
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.UpdateVertexBuffer(vertexBuffer, vertices, quads * VerticesPerQuad * sizeof(Vertex), 0);
        Rlgl.DrawVertexArray(0, quads * VerticesPerQuad);
        DrawCalls += 2;
        Rlgl.DisableVertexArray();
        for (var s = slotsUsed - 1; s >= 0; s--)
        {
            Rlgl.ActiveTextureSlot(s);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        quads = 0;
    }

    void CreateBuffers()
    {
        shader = new QuadShader();
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, Capacity * VerticesPerQuad * sizeof(Vertex), true);
        Attribute(shader.Position, 2, GlFloat, false, 0);
        Attribute(shader.TexCoord, 2, GlFloat, false, 8);
        Attribute(shader.Color, 4, GlUnsignedByte, true, 16);
        Attribute(shader.Slot, 1, GlFloat, false, 20);
        Rlgl.DisableVertexArray();
    }

    static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    public void Dispose()
    {
        if (vertexArray != 0)
        {
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            Rlgl.UnloadVertexArray(vertexArray);
            vertexArray = 0;
        }
        shader?.Dispose();
        shader = null;
        if (vertices is null) return;
        NativeMemory.Free(vertices);
        vertices = null;
    }
}
