using System.Text;

namespace GlamDuel.SettingsCrashProbe;

/// <summary>What the probe saves: a counter and a large text that can be checked against it.</summary>
public static class ProbeSave
{
    public const string CounterKey = "counter";
    public const string PayloadKey = "payload é😀";

    /// <summary>Between 96 and 224 thousand characters, different for each counter, so a mix of two saves or a cut-off save shows.</summary>
    public static string Payload(int counter)
    {
        var line = $"save {counter}: Dress_3#Shoes_12 é ñ 日本 😀 \" \\ \n";
        var builder = new StringBuilder();
        var length = 96_000 + counter % 9 * 16_000;
        while (builder.Length < length) builder.Append(line);
        return builder.ToString();
    }
}
