using System.Text;
using Raylib_cs;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The shader quads are drawn with: raylib's default one (texel times vertex colour), except that each
/// vertex names which of <see cref="Slots"/> bound textures it samples, so quads of different textures
/// share one draw. Every OpenGL 3.3 driver gives a fragment shader at least 16 texture units.
/// </summary>
internal sealed unsafe class QuadShader : IDisposable
{
    public const int Slots = 16;

    const string VertexCode = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in float vertexSlot;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out int fragSlot;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragSlot = int(vertexSlot + 0.5);
            gl_Position = mvp * vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    // A slot is the same for the whole of a triangle, so the branch is uniform over every block of
    // pixels the GPU shades together and the texture's filtering (mip level included) is as without it.
    static readonly string FragmentCode = BuildFragmentCode();

    static string BuildFragmentCode()
    {
        var code = new StringBuilder("""
            #version 330
            in vec2 fragTexCoord;
            in vec4 fragColor;
            flat in int fragSlot;
            uniform sampler2D textures[16];
            out vec4 finalColor;
            void main()
            {
                vec4 texel;
                switch (fragSlot)
                {

            """);
        for (var s = 0; s < Slots; s++)
            code.Append("        case ").Append(s).Append(": texel = texture(textures[").Append(s).Append("], fragTexCoord); break;\n");
        code.Append("""
                    default: texel = vec4(1.0);
                }
                finalColor = texel * fragColor;
            }
            """);
        return code.ToString();
    }

    public QuadShader()
    {
        Id = Load(VertexCode, FragmentCode);
        if (Id == 0) throw new InvalidOperationException("The quad shader could not be built.");
        Position = Attribute("vertexPosition");
        TexCoord = Attribute("vertexTexCoord");
        Color = Attribute("vertexColor");
        Slot = Attribute("vertexSlot");
        Mvp = Uniform("mvp");
        Rlgl.EnableShader(Id);
        var units = stackalloc int[Slots];
        for (var s = 0; s < Slots; s++) units[s] = s;
        Rlgl.SetUniform(Uniform("textures"), units, (int)ShaderUniformDataType.Int, Slots);
        Rlgl.DisableShader();
    }

    public uint Id { get; private set; }
    public int Position { get; }
    public int TexCoord { get; }
    public int Color { get; }
    public int Slot { get; }
    public int Mvp { get; }

    static uint Load(string vertex, string fragment)
    {
        fixed (byte* vs = Zero(vertex))
        fixed (byte* fs = Zero(fragment))
            return Rlgl.LoadShaderCode((sbyte*)vs, (sbyte*)fs);
    }

    int Attribute(string name)
    {
        fixed (byte* n = Zero(name)) return Rlgl.GetLocationAttrib(Id, (sbyte*)n);
    }

    int Uniform(string name)
    {
        fixed (byte* n = Zero(name)) return Rlgl.GetLocationUniform(Id, (sbyte*)n);
    }

    static byte[] Zero(string text) => Encoding.UTF8.GetBytes(text + "\0");

    public void Dispose()
    {
        if (Id == 0) return;
        Rlgl.UnloadShaderProgram(Id);
        Id = 0;
    }
}
