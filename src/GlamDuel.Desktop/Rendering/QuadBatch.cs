using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Fills a vertex array with quads and draws it with raylib's default shader in a few native calls: one
/// upload of the vertices, then one texture bind and one draw per run of quads that share a texture.
/// A quad is its four corners; a fixed index buffer makes each one two triangles, so the GPU (a software
/// one above all) shades four vertices a quad rather than six. Takes positions with the origin at the bottom left.
/// </summary>
public sealed unsafe class QuadBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public float X, Y, U, V;
        public uint Rgba;
    }

    /// <summary>Quads held before the batch is drawn and refilled; their corners stay within 16-bit indices.</summary>
    public const int Capacity = 8192;

    const int VerticesPerQuad = 4, IndicesPerQuad = 6;
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    Vertex* vertices;
    readonly uint[] runTextures = new uint[Capacity];
    readonly int[] runStarts = new int[Capacity + 1];
    uint vertexArray, vertexBuffer, indexBuffer;
    int quads;
    int runs;
    uint lastTexture;
    bool anyQuad;
    float screenHeight;

    public QuadBatch()
    {
        vertices = (Vertex*)NativeMemory.Alloc((nuint)(Capacity * VerticesPerQuad * sizeof(Vertex)));
    }

    /// <summary>How often the texture changed during the last frame.</summary>
    public int TextureSwitches { get; private set; }

    /// <summary>Native draw calls (vertex uploads and draws) in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads drawn in the last frame.</summary>
    public int Quads { get; private set; }

    /// <summary>The colour of the quads that follow, as RGBA bytes.</summary>
    public uint Color { get; set; } = 0xFFFFFFFF;

    public static uint Pack(byte r, byte g, byte b, byte a) => r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;

    public void Begin(float screenHeightPixels)
    {
        screenHeight = screenHeightPixels;
        TextureSwitches = 0;
        DrawCalls = 0;
        Quads = 0;
        anyQuad = false;
        quads = 0;
        runs = 0;
    }

    /// <summary>Adds a quad by corners (bottom-left, bottom-right, top-right, top-left) and their texture coordinates.</summary>
    public void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        if (quads == Capacity) Flush();
        if (!anyQuad || texture != lastTexture)
        {
            TextureSwitches++;
            lastTexture = texture;
            anyQuad = true;
        }
        if (runs == 0 || runTextures[runs - 1] != texture)
        {
            runTextures[runs] = texture;
            runStarts[runs] = quads;
            runs++;
        }
        var v = vertices + quads * VerticesPerQuad;
        Put(v, p0, uv0);
        Put(v + 1, p1, uv1);
        Put(v + 2, p2, uv2);
        Put(v + 3, p3, uv3);
        quads++;
        Quads++;
    }

    void Put(Vertex* v, Vector2 p, Vector2 uv)
    {
        v->X = p.X;
        v->Y = screenHeight - p.Y;
        v->U = uv.X;
        v->V = uv.Y;
        v->Rgba = Color;
    }

    public void End() => Flush();

    /// <summary>Draws what is held: anything raylib has batched first, so the drawing order holds.</summary>
    void Flush()
    {
        if (quads == 0) return;
        if (vertexArray == 0) CreateBuffers();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var shader = Rlgl.GetShaderIdDefault();
        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Multiply(Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview()));
        var white = new Vector4(1f, 1f, 1f, 1f);
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.UpdateVertexBuffer(vertexBuffer, vertices, quads * VerticesPerQuad * sizeof(Vertex), 0);
        DrawCalls++;
        Rlgl.ActiveTextureSlot(0);
        runStarts[runs] = quads;
        for (var r = 0; r < runs; r++)
        {
            Rlgl.EnableTexture(runTextures[r]);
            Rlgl.DrawVertexArrayElements(runStarts[r] * IndicesPerQuad, (runStarts[r + 1] - runStarts[r]) * IndicesPerQuad, null);
            DrawCalls++;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        quads = 0;
        runs = 0;
    }

    void CreateBuffers()
    {
        var locations = Rlgl.GetShaderLocsDefault();
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, Capacity * VerticesPerQuad * sizeof(Vertex), true);
        Attribute(locations[(int)ShaderLocationIndex.VertexPosition], 2, GlFloat, false, 0);
        Attribute(locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, 8);
        Attribute(locations[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, 16);
        var indices = QuadIndices();
        fixed (ushort* data = indices) indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Two triangles a quad, bottom-left, bottom-right, top-right and bottom-left, top-right, top-left: the order the six corners were always drawn in.</summary>
    static ushort[] QuadIndices()
    {
        var indices = new ushort[Capacity * IndicesPerQuad];
        for (var q = 0; q < Capacity; q++)
        {
            var first = q * VerticesPerQuad;
            var i = q * IndicesPerQuad;
            indices[i] = (ushort)first;
            indices[i + 1] = (ushort)(first + 1);
            indices[i + 2] = (ushort)(first + 2);
            indices[i + 3] = (ushort)first;
            indices[i + 4] = (ushort)(first + 2);
            indices[i + 5] = (ushort)(first + 3);
        }
        return indices;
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
            Rlgl.UnloadVertexBuffer(indexBuffer);
            Rlgl.UnloadVertexArray(vertexArray);
            vertexArray = 0;
        }
        if (vertices is null) return;
        NativeMemory.Free(vertices);
        vertices = null;
    }
}
