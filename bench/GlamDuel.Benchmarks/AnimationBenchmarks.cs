using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Benchmarks;

/// <summary>
/// Frames of a scene full of animated rigs: a looping idle on the base layer with an event every
/// loop, a holding pose on a second layer, and a pop-up that a bool opens and closes. A steady frame
/// should allocate nothing. At the end the frames are checked: every rig blinked once a loop, the
/// holding pose turned the hands, and the pop-ups scaled.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    Engine engine = null!;
    readonly List<AnimationController> popUps = [];
    readonly List<Blinker> blinkers = [];
    readonly List<Transform> hands = [];
    readonly List<Transform> bodies = [];
    readonly HashSet<float> popUpScales = [];
    int frame;

    [Params(40)]
    public int Rigs { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { Seed = 1 });
        var rig = RigDefinition();
        var popUp = PopUpDefinition();
        engine.Scenes.Register("Bench", 0, () =>
        {
            for (var i = 0; i < Rigs; i++)
            {
                var root = new SceneObject("Rig" + i);
                blinkers.Add(root.AddComponent<Blinker>());
                var arm = new SceneObject("Arm", root);
                hands.Add(new SceneObject("Hand", arm).Transform);
                new SceneObject("EyeOpen", root);
                root.AddComponent(new AnimationController { Definition = rig }).Play("Holding", 1, 0f);

                var panel = new SceneObject("PopUp" + i);
                bodies.Add(new SceneObject("Body", panel).Transform);
                popUps.Add(panel.AddComponent(new AnimationController { Definition = popUp }));
            }
        });
        engine.Scenes.LoadScene("Bench");
        for (var i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The idle loops once a second (60 frames): each loop's event is one blink.
        var loops = frame / 60;
        foreach (var b in blinkers)
            if (b.Blinks < loops - 1) throw new InvalidOperationException($"A rig blinked {b.Blinks} times in {loops} loops of its idle.");
        foreach (var h in hands)
            if (h.LocalRotation is < 30f or > 40f) throw new InvalidOperationException($"A hand is turned {h.LocalRotation} degrees, outside the holding pose's 30..40.");
        if (popUpScales.Count < 2) throw new InvalidOperationException("The pop-ups never changed their scale.");
        engine.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        if (frame % 30 == 0)
        {
            var open = frame % 60 == 0;
            foreach (var p in popUps) p.SetBool("IsOpen", open);
        }
        engine.RunFrame(new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 }, 1f / 60f);
        if (frame % 15 == 0) popUpScales.Add(MathF.Round(bodies[0].LocalScale.X, 2));
    }

    static AnimatorDefinition RigDefinition()
    {
        var idle = new AnimationClipBuilder("Idle").Looping().Event(0.5f, "Blink");
        idle.LocalPosition().Key(0f, Vector3.Zero).Key(0.5f, new Vector3(0f, 0.1f, 0f), EasingCurve.EaseInOut).Key(1f, Vector3.Zero, EasingCurve.EaseInOut);
        idle.Rotation("Arm").Key(0f, 0f).Key(1f, 5f);
        idle.Shown("EyeOpen").Key(0f, true).Key(0.45f, false).Key(0.55f, true);
        var holding = new AnimationClipBuilder("Holding").Looping();
        holding.Rotation("Arm/Hand").Key(0f, 30f).Key(1f, 40f);
        var b = new AnimatorDefinitionBuilder("Rig");
        b.Layer("Base").State("Idle", idle.Build());
        b.Layer("Bag").State("New State").State("Holding", holding.Build());
        return b.Build();
    }

    static AnimatorDefinition PopUpDefinition()
    {
        var open = new AnimationClipBuilder("Open");
        open.LocalScale("Body").Key(0f, Vector3.Zero).Key(0.3f, Vector3.One, EasingCurve.Overshoot);
        var close = new AnimationClipBuilder("Close");
        close.LocalScale("Body").Key(0f, Vector3.One).Key(0.3f, Vector3.Zero);
        var b = new AnimatorDefinitionBuilder("PopUp").Bool("IsOpen");
        var layer = b.Layer("Base").State("Closed", close.Build()).State("Open", open.Build());
        layer.Transition("Closed", "Open").WhenBool("IsOpen", true);
        layer.Transition("Open", "Closed").WhenBool("IsOpen", false);
        return b.Build();
    }

    /// <summary>The receiver of the idle's blink event.</summary>
    public sealed class Blinker : Component
    {
        public int Blinks { get; private set; }

        public void Blink() => Blinks++;
    }
}
