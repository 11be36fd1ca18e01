using System.Numerics;
using GlamDuel.Desktop.Scripting;
using GlamDuel.Platform;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Desktop.Tests.Scripting;

public sealed class ScriptRunnerTests : IDisposable
{
    const float Step = 1f / 60f;
    readonly Engine engine = new(new EngineOptions { Seed = 1, CatchComponentExceptions = false });
    readonly List<string> shots = [];

    /// <summary>A target with a fixed screen rectangle that records the pointer as the engine saw it each frame.</summary>
    sealed class Probe : Component, IHasScreenRect
    {
        public RectF Rect { get; set; }
        public List<(Vector2 Pointer, bool Held)> Seen { get; } = [];
        public int Backs { get; private set; }

        public bool TryGetTapRect(out RectF rect)
        {
            rect = Rect;
            return true;
        }

        protected override void OnUpdate()
        {
            Seen.Add((Engine.Input.PointerPosition, Engine.Input.PointerHeld));
            if (Engine.Input.BackPressedThisFrame) Backs++;
        }
    }

    Probe button = null!, target = null!;

    public ScriptRunnerTests()
    {
        engine.Scenes.Register("Stage", 0, () =>
        {
            var canvas = new SceneObject("Canvas");
            button = new SceneObject("Button", canvas).AddComponent(new Probe { Rect = new RectF(100, 100, 200, 100) });
            target = new SceneObject("Target", canvas).AddComponent(new Probe { Rect = new RectF(900, 500, 100, 100) });
            new SceneObject("Hidden", canvas).SetActive(false);
        });
        engine.Scenes.LoadScene("Stage");
        engine.RunFrame(Screen(), Step);
    }

    static InputFrame Screen() => new() { ScreenWidth = 1920, ScreenHeight = 1080 };

    ScriptRunner Run(string text, int frameBudget = 600)
    {
        var runner = new ScriptRunner(ScriptParser.Parse(text), engine, file =>
        {
            shots.Add(file);
            return !file.Contains("unwritable");
        });
        for (var i = 0; i < frameBudget && !runner.IsFinished; i++)
        {
            var input = Screen();
            runner.BeforeFrame(ref input, Step);
            engine.RunFrame(input, Step);
            runner.AfterDraw();
        }
        Assert.True(runner.IsFinished, "the script did not finish within its frame budget");
        return runner;
    }

    [Fact]
    public void A_tap_hovers_then_presses_and_releases_on_separate_frames_at_the_centre()
    {
        button.Seen.Clear();
        Run("tap Canvas/Button");
        var centre = new Vector2(200, 150);
        Assert.Equal([(centre, false), (centre, true), (centre, false)], button.Seen.Take(3));
    }

    [Fact]
    public void A_drag_presses_on_the_first_object_moves_and_lets_go_on_the_second()
    {
        button.Seen.Clear();
        Run("drag Canvas/Button Canvas/Target 0.5");
        var held = button.Seen.Where(s => s.Held).ToList();
        Assert.Equal(new Vector2(200, 150), held[0].Pointer);
        Assert.Equal(new Vector2(950, 550), held[^1].Pointer);
        Assert.InRange(held.Count, 30, 33);
        Assert.Equal((new Vector2(950, 550), false), button.Seen[^1]);
    }

    [Fact]
    public void Press_and_release_use_reference_pixels_from_the_top_left()
    {
        button.Seen.Clear();
        Run("press 960 270\nrelease 0 1080");
        Assert.Equal([(new Vector2(960, 810), true), (new Vector2(0, 0), false)], button.Seen.Take(2));
    }

    [Fact]
    public void Waits_take_their_time_and_the_back_key_lasts_one_frame()
    {
        var before = engine.Clock.FrameCount;
        Run("wait 1\nkey back");
        Assert.InRange(engine.Clock.FrameCount - before, 60, 63);
        Assert.Equal(1, button.Backs);
    }

    [Fact]
    public void Every_expectation_held_gives_exit_code_zero()
    {
        var runner = Run("expect-scene Stage\nexpect-shown Canvas/Button\nexpect-shown Target");
        Assert.Equal((3, 0, 0), (runner.Held, runner.Failed, runner.ExitCode));
    }

    [Theory]
    [InlineData("expect-scene HomeScreen")]
    [InlineData("expect-shown Canvas/Hidden")]
    [InlineData("expect-shown Canvas/Nothing")]
    public void A_failed_expectation_gives_exit_code_one_and_the_script_goes_on(string expectation)
    {
        var runner = Run($"{expectation}\nexpect-scene Stage");
        Assert.Equal((1, 1, 1), (runner.Held, runner.Failed, runner.ExitCode));
    }

    [Theory]
    [InlineData("wait 0\ntap Canvas/Missing", "line 2", "Canvas/Missing")]
    [InlineData("drag Canvas/Button Canvas/Hidden 1", "line 1", "Canvas/Hidden")]
    [InlineData("tap Canvas", "line 1", "nothing on screen")]
    [InlineData("screenshot unwritable.png", "line 1", "could not be written")]
    public void A_missing_object_stops_the_script_with_its_line(string text, string line, string mention)
    {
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
        Assert.True(engine.IsPaused);
        var runner = Run("resume\nquit\nexpect-scene Elsewhere");
        Assert.False(engine.IsPaused);
        Assert.Equal((0, 0), (runner.Failed, runner.ExitCode));
    }

    [Fact]
    public void Screenshots_are_taken_after_the_frame_and_state_is_written_as_json()
    {
        var file = Path.Combine(Path.GetTempPath(), $"glam-state-{Guid.NewGuid():N}.json");
        try
        {
            Run($"screenshot a.png\nscreenshot b.png\ndump-state {file}");
            Assert.Equal(["a.png", "b.png"], shots);
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            Assert.Equal("Stage", json.RootElement.GetProperty("scene").GetProperty("name").GetString());
            var canvas = json.RootElement.GetProperty("objects")[0];
            Assert.Equal("Canvas", canvas.GetProperty("name").GetString());
            Assert.False(canvas.GetProperty("children")[2].GetProperty("shown").GetBoolean());
        }
        finally
        {
            File.Delete(file);
        }
    }

    public void Dispose() => engine.Dispose();
}
