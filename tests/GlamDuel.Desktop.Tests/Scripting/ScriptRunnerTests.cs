/*
 * Runs parsed scripts against a small scene in a headless engine and checks what the engine saw
 * and what the runner reported. The constructor builds the "Stage" scene with a canvas, three
 * elements and a probe that records the input of each frame. Most tests go through Run, which
 * parses the text and drives runner and engine frame by frame, then compare the probe's samples or
 * the runner's counts, exit code and error. Game state is static, so it is reset before and after
 * each test.
 */
using System.Numerics;
using System.Text.Json;
using GlamDuel.Desktop.Scripting;
using GlamDuel.Game;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Desktop.Tests.Scripting;

public sealed class ScriptRunnerTests : IDisposable
{
    /// <summary>
    /// With component exceptions not caught, a fault in a component fails the test. At 1920 by 1080
    /// one reference pixel of a script is one screen pixel, so expected positions can be worked out
    /// by hand.
    /// </summary>
    readonly HeadlessHost host = new(new EngineOptions { Seed = 1, CatchComponentExceptions = false }, screenWidth: 1920, screenHeight: 1080);
    readonly List<string> shots = [];
    /// <summary>
    /// Set by the scene's build function, so it is usable only once the constructor has loaded
    /// "Stage".
    /// </summary>
    Probe probe = null!;

    /// <summary>Records the pointer and the back key as the engine saw them each frame.</summary>
    sealed class Probe : Component
    {
        public List<(Vector2 Pointer, bool Held)> Seen { get; } = [];
        public int Backs { get; private set; }

        /// <summary>
        /// Samples from inside the frame, so the tests judge the input a component really receives
        /// and not what the runner returned.
        /// </summary>
        protected override void OnUpdate()
        {
            Seen.Add((Engine.Input.PointerPosition, Engine.Input.PointerHeld));
            if (Engine.Input.BackPressedThisFrame) Backs++;
        }
    }

    public ScriptRunnerTests()
    {
        // Clears static game state left by an earlier test before the scene is built on it.
        ClassState.ResetAll();
        host.Engine.Scenes.Register("Stage", 0, () =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent(new RectTransform());
            canvas.AddComponent(new Canvas());
            Element(canvas, "Button", new Vector2(100, 100), new Vector2(200, 100)).AddComponent(new Button());
            Element(canvas, "Target", new Vector2(900, 500), new Vector2(100, 100));
            Element(canvas, "Hidden", new Vector2(0, 0), new Vector2(50, 50)).SetActive(false);
            probe = new SceneObject("Probe").AddComponent(new Probe());
        });
        host.LoadScene("Stage");
    }

    /// <summary>
    /// The zero vectors make the corner count from the canvas's bottom left, so the centre is the
    /// corner plus half the size: the button at (100, 100) sized (200, 100) is centred at (200,
    /// 150).
    /// </summary>
    static SceneObject Element(SceneObject canvas, string name, Vector2 corner, Vector2 size)
    {
        var obj = new SceneObject(name, canvas);
        obj.AddComponent(new RectTransform()).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, corner, size);
        obj.AddComponent(new Image());
        return obj;
    }

    /// <summary>
    /// Plays a whole script on the shared host and returns the finished runner. The engine keeps
    /// its state between calls, so one test can run several scripts in a row. The budget turns a
    /// script that never ends into a failed assertion: 600 frames are ten seconds at 60 frames a
    /// second.
    /// </summary>
    ScriptRunner Run(string text, int frameBudget = 600)
    {
        var runner = new ScriptRunner(ScriptParser.Parse(text), host.Engine, host.Input, file =>
        {
            shots.Add(file);
            // The result tells the runner whether the picture was written; a name containing
            // "unwritable" plays the failing case.
            return !file.Contains("unwritable");
        });
        for (var i = 0; i < frameBudget && !runner.IsFinished; i++)
        {
            // The order matters: the runner chooses the input, the engine uses it in its frame,
            // and only then may the runner do what needs a finished frame, such as a screenshot.
            var input = runner.NextFrame(host.FrameSeconds, 1920, 1080);
            host.Engine.RunFrame(input, host.FrameSeconds);
            runner.AfterDraw();
        }
        Assert.True(runner.IsFinished, "the script did not finish within its frame budget");
        return runner;
    }

    [Fact]
    public void A_tap_presses_and_releases_on_separate_frames_at_the_centre()
    {
        // Drops samples from before the script, so that index 0 is its first frame.
        probe.Seen.Clear();
        Run("tap Canvas/Button");
        var centre = new Vector2(200, 150);
        Assert.Equal([(centre, true), (centre, false)], probe.Seen.Take(2));
    }

    [Fact]
    public void A_drag_presses_on_the_first_object_moves_and_lets_go_on_the_second()
    {
        probe.Seen.Clear();
        Run("drag Canvas/Button Canvas/Target 0.5");
        var held = probe.Seen.Where(s => s.Held).ToList();
        Assert.Equal(new Vector2(200, 150), held[0].Pointer);
        Assert.Equal(new Vector2(950, 550), held[^1].Pointer);
        // Half a second at 60 frames a second is 30 frames of movement, plus the frame that
        // presses: 31.
        Assert.Equal(31, held.Count);
        Assert.Contains((new Vector2(950, 550), false), probe.Seen);
    }

    [Fact]
    public void A_drag_with_an_offset_ends_that_many_reference_pixels_right_and_down_of_the_second_object()
    {
        probe.Seen.Clear();
        Run("drag Canvas/Button Canvas/Target 0.5 30 -20");
        var held = probe.Seen.Where(s => s.Held).ToList();
        Assert.Equal(new Vector2(200, 150), held[0].Pointer);
        // Script offsets count downwards while the pointer's y counts upwards, so (30, -20) from
        // the centre (950, 550) gives 950 + 30 = 980 and 550 + 20 = 570.
        Assert.Equal(new Vector2(980, 570), held[^1].Pointer);
        Assert.Contains((new Vector2(980, 570), false), probe.Seen);
    }

    [Fact]
    public void Press_and_release_use_reference_pixels_from_the_top_left()
    {
        probe.Seen.Clear();
        Run("press 960 270\nrelease 0 1080");
        // The y axis is flipped: 1080 - 270 = 810. The release first moves the held pointer to its
        // own point and lets go a frame later, so the engine sees (0, 0) both held and not held.
        Assert.Equal([(new Vector2(960, 810), true), (Vector2.Zero, true), (Vector2.Zero, false)], probe.Seen.Take(3));
    }

    [Fact]
    public void A_swipe_holds_the_pointer_from_one_point_to_the_other()
    {
        probe.Seen.Clear();
        Run("swipe 0 1080 960 0 0.5");
        var held = probe.Seen.Where(s => s.Held).ToList();
        Assert.Equal(Vector2.Zero, held[0].Pointer);
        Assert.Equal(new Vector2(960, 1080), held[^1].Pointer);
        Assert.Contains((new Vector2(960, 1080), false), probe.Seen);
    }

    [Theory]
    [InlineData("tap-any-button 0.99", true)]
    [InlineData("wait 0\nkey back", false)]
    public void A_tap_on_any_button_finds_the_shown_buttons_itself(string text, bool pressed)
    {
        probe.Seen.Clear();
        Run(text);
        // The button's centre is (200, 150), so a held pointer there shows that the button was
        // found without a path. The row without the command shows that the position does not turn
        // up by itself.
        Assert.Equal(pressed, probe.Seen.Contains((new Vector2(200, 150), true)));
    }

    [Fact]
    public void A_real_input_line_hands_the_frames_to_the_window_for_its_time()
    {
        var runner = new ScriptRunner(ScriptParser.Parse("wait 0.1\nreal-input 0.5\nwait 0.1"), host.Engine, host.Input, _ => true);
        var handed = 0;
        while (!runner.IsFinished)
        {
            host.Engine.RunFrame(runner.NextFrame(host.FrameSeconds, 1920, 1080), host.FrameSeconds);
            // The flag is read for each frame after NextFrame, which decides whether that frame
            // belongs to the real input.
            if (runner.PassesRealInput) handed++;
        }
        // Half a second is 30 frames, with one to spare either way for rounding; the waits before
        // and after must not be counted.
        Assert.InRange(handed, 29, 31);
    }

    [Fact]
    public void Waits_take_their_time_and_the_back_key_lasts_one_frame()
    {
        var before = host.Engine.Clock.FrameCount;
        Run("wait 1\nkey back");
        // One second is 60 frames; the few above that leave room for the key command and the
        // frames between commands.
        Assert.InRange(host.Engine.Clock.FrameCount - before, 60, 63);
        Assert.Equal(1, probe.Backs);
    }

    [Fact]
    public void Waiting_for_a_scene_or_an_object_ends_as_soon_as_it_is_there_and_names_the_line_when_it_never_comes()
    {
        host.Engine.Scenes.Register("Later", 1, () => new SceneObject("Marker"));
        var before = host.Engine.Clock.FrameCount;
        var runner = Run("wait-scene Stage 5\nwait-shown Canvas/Button 5\nexpect-scene Stage");
        // Waits that succeed are not counted as held expectations, so only the expect-scene line
        // adds to Held.
        Assert.Equal((1, 0), (runner.Held, runner.ExitCode));
        Assert.InRange(host.Engine.Clock.FrameCount - before, 0, 3);

        host.Engine.Scenes.LoadScene("Later");
        Assert.Equal(0, Run("wait-scene Later 2\nexpect-shown Marker").ExitCode);

        var late = Run("wait 0\nwait-shown Canvas/Hidden 0.5");
        Assert.Equal(1, late.ExitCode);
        Assert.Contains("line 2", late.Error);
    }

    [Fact]
    public void Every_expectation_held_gives_exit_code_zero()
    {
        var runner = Run("expect-scene Stage\nexpect-shown Canvas/Button\nexpect-shown Probe");
        Assert.Equal((3, 0, 0), (runner.Held, runner.Failed, runner.ExitCode));
    }

    [Theory]
    [InlineData("expect-scene HomeScreen")]
    [InlineData("expect-shown Canvas/Hidden")]
    [InlineData("expect-shown Canvas/Nothing")]
    public void A_failed_expectation_gives_exit_code_one_and_the_script_goes_on(string expectation)
    {
        var runner = Run($"{expectation}\nexpect-scene Stage");
        // The second expectation is true and still counted, so the failure before it did not stop
        // the script, yet the exit code stays 1.
        Assert.Equal((1, 1, 1), (runner.Held, runner.Failed, runner.ExitCode));
    }

    [Theory]
    [InlineData("wait 0\ntap Canvas/Missing", "line 2", "Canvas/Missing")]
    [InlineData("drag Canvas/Button Canvas/Hidden 1", "line 1", "hidden")]
    [InlineData("wait 0.1\n\ntap Elsewhere/Button", "line 3", "Elsewhere")]
    [InlineData("screenshot unwritable.png", "line 1", "could not be written")]
    [InlineData("wait 0\ndump-state /dev/null/inside/state.json", "line 2", "could not be written")]
    public void A_missing_object_stops_the_script_with_its_line(string text, string line, string mention)
    {
        // The added expectation would hold if it were reached, so a Held of 0 proves that the
        // script stopped at the faulty line.
        var runner = Run(text + "\nexpect-scene Stage");
        Assert.Equal(1, runner.ExitCode);
        Assert.Equal(0, runner.Held);
        Assert.Contains(line, runner.Error);
        Assert.Contains(mention, runner.Error);
    }

    [Fact]
    public void Pause_and_resume_reach_the_app_and_quit_ends_the_script_early()
    {
        Run("pause");
        Assert.True(host.Engine.IsPaused);
        // Frames still have to run while the app is paused, or the resume line would never be
        // reached. The expectation after quit is false, so Failed staying at 0 proves it was
        // skipped.
        var runner = Run("resume\nquit\nexpect-scene Elsewhere");
        Assert.False(host.Engine.IsPaused);
        Assert.Equal((0, 0), (runner.Failed, runner.ExitCode));
    }

    [Fact]
    public void Screenshots_are_taken_after_the_frame_and_the_state_dump_holds_scene_game_and_settings()
    {
        var file = Path.Combine(Path.GetTempPath(), $"glam-state-{Guid.NewGuid():N}.json");
        try
        {
            host.Engine.Settings.SetInt("experience", 70);
            host.Engine.Settings.SetString("VideoUnlockedItems", "Dress1#Hair2");
            GlobalVariables.currentLvl = 3;
            GlobalVariables.selectedCharacterName = ["Zoë", "Renée"];
            Run($"screenshot a.png\nscreenshot b.png\ndump-state {file}");
            Assert.Equal(["a.png", "b.png"], shots);
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            var root = json.RootElement;
            Assert.Equal("Stage", root.GetProperty("scene").GetProperty("name").GetString());
            Assert.Equal(70, root.GetProperty("settings").GetProperty("experience").GetInt32());
            Assert.Equal("Dress1#Hair2", root.GetProperty("settings").GetProperty("VideoUnlockedItems").GetString());
            var game = root.GetProperty("game");
            Assert.Equal(3, game.GetProperty("currentLvl").GetInt32());
            // The accented name has to survive being written to the file and read back.
            Assert.Equal("Renée", game.GetProperty("selectedCharacterName")[1].GetString());
            Assert.Equal(2, game.GetProperty("contestVotes").GetArrayLength());
            var canvas = root.GetProperty("objects")[0];
            Assert.Equal("Canvas", canvas.GetProperty("name").GetString());
            // Children are listed in the order they were created, so index 2 is "Hidden"; inactive
            // objects are dumped too, marked as not shown.
            Assert.False(canvas.GetProperty("children")[2].GetProperty("shown").GetBoolean());
            // Centres on screen, origin bottom left, for tools that point at objects from outside.
            var button = canvas.GetProperty("children")[0].GetProperty("screen");
            Assert.Equal((200f, 150f), (button[0].GetSingle(), button[1].GetSingle()));
            Assert.Equal(1920, root.GetProperty("screenSize")[0].GetInt32());
        }
        finally
        {
            File.Delete(file);
        }
    }

    public void Dispose()
    {
        host.Dispose();
        // Keeps the level, names and other statics set here from reaching the next test.
        ClassState.ResetAll();
    }
}
