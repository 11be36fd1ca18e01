using System.Numerics;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Tests.Core;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Animation;

/// <summary>An engine with a loaded scene holding one animated object "Panel", and the debug log captured.</summary>
public abstract class AnimationFixture : EngineFixture, IDisposable
{
    protected AnimationFixture() => DebugLog.SetSink(Log.Add);

    protected List<string> Log { get; } = [];

    /// <summary>Frames of a quarter second, so that clip times land exactly on frames.</summary>
    protected void Quarters(int n = 1) => Frames(n, 0.25f);

    /// <summary>Loads a scene with "Panel" (the controller) and whatever <paramref name="children"/> adds below it; runs its first frame.</summary>
    protected AnimationController Spawn(AnimatorDefinition definition, Action<SceneObject>? children = null)
    {
        AnimationController controller = null!;
        LoadScene("Animated", () =>
        {
            var panel = new SceneObject("Panel");
            children?.Invoke(panel);
            controller = panel.AddComponent(new AnimationController { Definition = definition });
        });
        return controller;
    }

    /// <summary>A definition with one base layer whose first state plays <paramref name="clip"/>.</summary>
    protected static AnimatorDefinition OneState(AnimationClip clip, string state = "Play")
    {
        var b = new AnimatorDefinitionBuilder(clip.Name);
        b.Layer("Base").State(state, clip);
        return b.Build();
    }

    protected static float X(SceneObject obj) => obj.Transform.LocalPosition.X;

    void IDisposable.Dispose()
    {
        DebugLog.SetSink(null);
        Dispose();
    }
}

/// <summary>A coloured drawable stand-in.</summary>
public sealed class Tinted : Component, IColored
{
    public Color Color { get; set; } = Color.White;
}

/// <summary>A UI rectangle stand-in.</summary>
public sealed class Anchored : Component, IAnchoredElement
{
    public Vector2 AnchoredPosition { get; set; }
}

/// <summary>A bar whose fill a float track drives.</summary>
public sealed class Bar : Component
{
    public static readonly FloatProperty<Bar> Fill = new("Fill", static b => b.Amount, static (b, v) => b.Amount = v);

    public float Amount { get; set; }
}

/// <summary>Operations that animation events call, writing each call to a log.</summary>
public sealed class EventSink : Component
{
    public List<string> Calls { get; } = [];

    /// <summary>Runs inside the next call of <see cref="Reached"/>, then is cleared.</summary>
    public Action? OnReached { get; set; }

    public void Reached()
    {
        Calls.Add("Reached");
        var once = OnReached;
        OnReached = null;
        once?.Invoke();
    }

    public void Step(int n) => Calls.Add("Step" + n);

    void Say(string text) => Calls.Add("Say " + text);
}
