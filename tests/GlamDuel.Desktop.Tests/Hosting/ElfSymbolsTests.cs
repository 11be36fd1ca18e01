/*
 * Runs ElfSymbols.Functions over the native library in the output folder, whole and cut in half,
 * and over made-up buffers. Damaged input must give an empty result rather than an exception.
 */
using GlamDuel.Desktop.Input;

namespace GlamDuel.Desktop.Tests.Hosting;

/// <summary>Function addresses read from a library's full symbol table, and nothing from what is not one.</summary>
public sealed class ElfSymbolsTests
{
    static readonly string[] Names = ["glfwSetMouseButtonCallback", "PollInputEvents", "NoSuchFunction"];

    [Fact]
    public void The_window_library_shipped_with_the_program_names_its_button_listener_setter()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(library), library);
        var found = ElfSymbols.Functions(File.ReadAllBytes(library), Names);
        // The name that does not exist is simply absent from the result. Ordinal order puts
        // capital P before small g.
        Assert.Equal(["PollInputEvents", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.NotEqual(found["PollInputEvents"], found["glfwSetMouseButtonCallback"]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(4096)]
    public void A_file_that_is_not_a_whole_library_gives_no_address(int length)
    {
        var bytes = new byte[length];
        // The longer buffers pass for a 64-bit little-endian ELF file, and the longest also points
        // to a section table at 0xF0, yet everything behind the header is zero.
        if (length >= 4) "\u007FELF"u8.CopyTo(bytes);
        if (length >= 6) (bytes[4], bytes[5]) = (2, 1);
        if (length > 0x40) bytes[0x28] = 0xF0;
        Assert.Empty(ElfSymbols.Functions(bytes, Names));
    }

    [Fact]
    public void A_library_cut_short_gives_no_address()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        // The header at the start survives the cut, so only checks against the real length can
        // notice that data is gone.
        var bytes = File.ReadAllBytes(library);
        Assert.Empty(ElfSymbols.Functions(bytes.AsSpan(0, bytes.Length / 2), Names));
    }
}
