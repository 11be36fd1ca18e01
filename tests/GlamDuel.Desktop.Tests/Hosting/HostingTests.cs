using GlamDuel.Desktop.Hosting;

namespace GlamDuel.Desktop.Tests.Hosting;

public sealed class HostingTests
{
    static Func<string, string?> Env(params (string Key, string Value)[] vars) =>
        key => vars.FirstOrDefault(v => v.Key == key).Value;

    [Theory]
    [InlineData(null, null, true, "not set")]
    [InlineData("", "  ", true, "not set")]
    [InlineData(null, "wayland-0", true, "DISPLAY is not")]
    [InlineData(":0", null, false, "no X server answers at DISPLAY=:0")]
    [InlineData(":0", "wayland-0", true, null)]
    public void A_window_is_tried_only_with_a_display_server_that_answers(string? display, string? wayland, bool answers, string? problem)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var found = DisplayCheck.Problem(k => env.GetValueOrDefault(k), _ => answers);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found, StringComparison.Ordinal);
    }

    [Fact]
    public void A_display_variable_naming_no_server_is_found_out_by_a_real_connection()
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = ":987" };
        Assert.Contains("no X server answers", DisplayCheck.Problem(k => env.GetValueOrDefault(k)), StringComparison.Ordinal);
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
