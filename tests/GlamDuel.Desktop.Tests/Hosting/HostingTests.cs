/*
 * Checks what the desktop program settles at its start: whether a window can be opened, which
 * folder holds its data, and how its log behaves. The code under test takes its surroundings as
 * arguments, so environment variables come from lambdas, and the display probe and the log's
 * stream can be replaced. The log tests write to a temporary folder or to a memory stream that
 * runs out of room. The last one also redirects the process-wide standard error stream, which has
 * to be put back afterwards.
 */
using System.Text;
using GlamDuel.Desktop.Hosting;

namespace GlamDuel.Desktop.Tests.Hosting;

public sealed class HostingTests
{
    /// <summary>
    /// A name that is not listed falls to the default tuple, whose Value is null, so it reads as an
    /// unset variable.
    /// </summary>
    static Func<string, string?> Env(params (string Key, string Value)[] vars) =>
        key => vars.FirstOrDefault(v => v.Key == key).Value;

    /// <summary>
    /// The rows that lack DISPLAY pass answers as true, so their problem can come only from the
    /// variables. A null problem means that a window may be tried.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, "not set")]
    [InlineData("", "  ", true, "not set")]
    [InlineData(null, "wayland-0", true, "DISPLAY is not")]
    [InlineData(":0", null, false, "no X server answers at DISPLAY=:0")]
    [InlineData(":0", "wayland-0", true, null)]
    public void A_window_is_tried_only_with_a_display_server_that_answers(string? display, string? wayland, bool answers, string? problem)
    {
        // On other systems the test returns before it asserts anything and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        // The second lambda stands in for the connection attempt, so the result does not depend on
        // a display running on the test machine.
        var found = DisplayCheck.Problem(k => env.GetValueOrDefault(k), _ => answers);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found, StringComparison.Ordinal);
    }

    [Fact]
    public void A_display_variable_naming_no_server_is_found_out_by_a_real_connection()
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = ":987" };
        // Without a second argument DisplayCheck makes its own connection attempt, here to display
        // 987, where no server is expected to listen.
        Assert.Contains("no X server answers", DisplayCheck.Problem(k => env.GetValueOrDefault(k)), StringComparison.Ordinal);
    }

    [Fact]
    public void Saves_and_logs_go_to_the_config_folder_unless_the_command_line_names_one()
    {
        Assert.Equal("/home/ann/.config/glam-duel", DataFolder.Resolve(null, Env(("HOME", "/home/ann"))));
        Assert.Equal("/xdg/glam-duel", DataFolder.Resolve(null, Env(("HOME", "/home/ann"), ("XDG_CONFIG_HOME", "/xdg"))));
        // A blank argument counts as none, and a relative XDG_CONFIG_HOME is passed over, so the
        // answer falls back to HOME.
        Assert.Equal("/home/ann/.config/glam-duel", DataFolder.Resolve(" ", Env(("HOME", "/home/ann"), ("XDG_CONFIG_HOME", "relative"))));
        Assert.Equal(Path.GetFullPath("somewhere"), DataFolder.Resolve("somewhere", Env()));
    }

    [Fact]
    public void The_log_keeps_the_previous_run_and_stamps_each_line()
    {
        var folder = Directory.CreateTempSubdirectory("glam-log-").FullName;
        try
        {
            // The first log must be closed before the second opens on the same folder, because
            // that opening moves the first run's file to PreviousFileName.
            using (var first = new LogFile(folder, echoToStandardError: false)) first.Write("first run");
            using (var second = new LogFile(folder, echoToStandardError: false))
            {
                second.Write("second run");
                // The using block disposes the log again after this, so a second Dispose must do
                // no harm, and neither must the write between the two.
                second.Dispose();
                second.Write("after close is dropped");
            }
            // Single also fails if the line written after closing reached the file.
            Assert.Matches(@"^\[\s*\d+\.\d{3}\] second run$", File.ReadAllLines(Path.Combine(folder, LogFile.FileName)).Single());
            Assert.EndsWith("first run", File.ReadAllText(Path.Combine(folder, LogFile.PreviousFileName)).Trim());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_log_on_a_disk_that_fills_up_goes_on_on_the_standard_error_stream_and_never_stops_the_game()
    {
        var disk = new FillingStream(room: 40);
        var errors = new StringWriter();
        var before = Console.Error;
        Console.SetError(errors);
        try
        {
            using var log = new LogFile(disk, "/data/glam-duel.log", echoToStandardError: false);
            log.Write("fits");
            log.Write("this line finds the disk full");
            log.Write("and so does this one");
        }
        finally
        {
            // Console.Error belongs to the whole process, so it is restored even when a write
            // throws.
            Console.SetError(before);
        }

        Assert.Contains("fits", Encoding.UTF8.GetString(disk.Written), StringComparison.Ordinal);
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two writes fail, but the notice may appear only once, while both lost lines must show
        // up.
        Assert.Single(lines, l => l.StartsWith("The log /data/glam-duel.log cannot be written any more", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("this line finds the disk full", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("and so does this one", StringComparison.Ordinal));
    }

    /// <summary>A file on a disk with room for <paramref name="room"/> bytes: past them every write fails as a full disk does.</summary>
    sealed class FillingStream(int room) : MemoryStream
    {
        /// <summary>
        /// ToArray still works on a closed MemoryStream, so the bytes can be read after the log is
        /// disposed.
        /// </summary>
        public byte[] Written => ToArray();

        public override void Write(byte[] buffer, int offset, int count)
        {
            // The check comes before the write, so a refused write leaves no partial line behind.
            // Filling the room exactly is allowed.
            if (Length + count > room) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }
}
