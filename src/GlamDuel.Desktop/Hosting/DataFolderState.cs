namespace GlamDuel.Desktop.Hosting;

/// <summary>The data folder of this run; <see cref="WriteProblem"/> says why the game cannot write there, null when it can.</summary>
public sealed record DataFolderState(string Path, string? WriteProblem)
{
    public bool IsWritable => WriteProblem is null;
}
