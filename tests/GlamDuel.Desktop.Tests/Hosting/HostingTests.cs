using GlamDuel.Desktop.Hosting;

namespace GlamDuel.Desktop.Tests.Hosting;

public sealed class HostingTests
{
    static Func<string, string?> Env(params (string Key, string Value)[] vars) =>
        key => vars.FirstOrDefault(v => v.Key == key).Value;

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_is_tried_only_with_a_display(string? display, string? wayland, bool expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.HasDisplay(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void Saves_and_logs_go_to_the_config_folder_unless_the_command_line_names_one()
    {
        Assert.Equal("/home/ann/.config/glam-duel", DataFolder.Resolve(null, Env(("HOME", "/home/ann"))));
        Assert.Equal("/xdg/glam-duel", DataFolder.Resolve(null, Env(("HOME", "/home/ann"), ("XDG_CONFIG_HOME", "/xdg"))));
        Assert.Equal("/home/ann/.config/glam-duel", DataFolder.Resolve(" ", Env(("HOME", "/home/ann"), ("XDG_CONFIG_HOME", "relative"))));
        Assert.Equal(Path.GetFullPath("somewhere"), DataFolder.Resolve("somewhere", Env()));
    }

    [Fact]
    public void The_log_keeps_the_previous_run_and_stamps_each_line()
    {
        var folder = Directory.CreateTempSubdirectory("glam-log-").FullName;
        try
        {
            using (var first = new LogFile(folder, echoToStandardError: false)) first.Write("first run");
            using (var second = new LogFile(folder, echoToStandardError: false))
            {
                second.Write("second run");
                second.Dispose();
                second.Write("after close is dropped");
            }
            Assert.Matches(@"^\[\s*\d+\.\d{3}\] second run$", File.ReadAllLines(Path.Combine(folder, LogFile.FileName)).Single());
            Assert.EndsWith("first run", File.ReadAllText(Path.Combine(folder, LogFile.PreviousFileName)).Trim());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
