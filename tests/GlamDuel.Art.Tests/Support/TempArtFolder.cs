namespace GlamDuel.Art.Tests.Support;

/// <summary>A throwaway art folder holding the drawings a test writes into it.</summary>
public sealed class TempArtFolder : IDisposable
{
    public TempArtFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "glam-art-tests", Guid.NewGuid().ToString("N"));

    /// <summary>Writes <paramref name="svg"/> as the drawing with art id <paramref name="path"/>.</summary>
    public TempArtFolder Add(string path, string svg)
    {
        var file = Path.Combine(Root, path + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, svg);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
