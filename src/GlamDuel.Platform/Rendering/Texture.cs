using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Rendering;

public enum FilterMode
{
    Bilinear,
    Point,
}

/// <summary>
/// An 8-bit RGBA picture held on the CPU. Pixel (0, 0) is the bottom-left corner; rows run upward.
/// Writing pixels changes nothing on screen until <see cref="Apply"/> bumps the change counter; a host
/// uploads a texture at most once a frame, when that counter moved.
/// </summary>
public sealed class Texture
{
    static int nextId;

    public Texture(int width, int height, bool mipChain = false, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} x {height}.");
        Width = width;
        Height = height;
        MipChain = mipChain;
        Name = name;
        Pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref nextId);
    }

    Texture(int width, int height, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width} x {height}.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = [];
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>
    /// A picture that lives on the GPU alone (an atlas page): whoever made its pixels hands them to the host,
    /// which uploads them and lets them go. It has no pixels here to read or write.
    /// </summary>
    public static Texture GpuOnly(int width, int height, string name = "") => new(width, height, name);

    /// <summary>False for a GPU-only texture, whose pixels cannot be read.</summary>
    public bool HasPixels => Pixels.Length != 0;

    /// <summary>Wraps pixels made elsewhere (the art loader); the array is taken, not copied.</summary>
    public Texture(int width, int height, byte[] rgba, string name = "")
        : this(width, height, false, name)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixel array does not match the size.", nameof(rgba));
        Pixels = rgba;
    }

    public int Id { get; }
    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public bool MipChain { get; }
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>RGBA bytes, row by row from the bottom.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>Moves on each <see cref="Apply"/>; hosts compare it with what they uploaded.</summary>
    public int ChangeCount { get; private set; }

    public void Apply() => ChangeCount++;

    public int IndexOf(int x, int y) => (y * Width + x) * 4;

    /// <summary>The pixel, clamped to the edges; transparent for a GPU-only texture.</summary>
    public Color GetPixel(int x, int y)
    {
        if (!HasPixels) return default;
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = IndexOf(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || !HasPixels) return;
        var (r, g, b, a) = c.ToBytes();
        var i = IndexOf(x, y);
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        var p = Pixels;
        for (var i = 0; i < p.Length; i += 4)
        {
            p[i] = r;
            p[i + 1] = g;
            p[i + 2] = b;
            p[i + 3] = a;
        }
    }

    public Texture Clone(string? name = null)
    {
        var t = new Texture(Width, Height, MipChain, name ?? Name) { Filter = Filter };
        Pixels.AsSpan().CopyTo(t.Pixels);
        return t;
    }

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
