using System.Diagnostics;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Scenes;
using GlamDuel.Platform.Storage;
using GlamDuel.Platform.Systems;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform;

/// <summary>
/// One engine per run: the scenes, the clock, input, and every facility. The game reaches it
/// statically through <see cref="Current"/>. A host feeds it input and calls <see cref="RunFrame"/>.
/// </summary>
public sealed class Engine : IDisposable
{
    static Engine? current;
    readonly List<EngineSystem> systems = [];

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        current = this;
        CatchComponentExceptions = options.CatchComponentExceptions;
        Random = new RandomSource(options.Seed);
        EffectsRandom = new RandomSource(options.Seed is int seed ? seed ^ EffectsSeedMask : null);
        Sprites = options.Sprites ?? new SpriteLibrary();
        Settings = new SettingsStore(options.SettingsBackend ?? new MemorySettingsBackend(), options.SettingsSaveDelay);
        WorkInProgress = new SettingsStore(options.WorkInProgressBackend ?? new MemorySettingsBackend(), options.SettingsSaveDelay);
        Audio = Add(new AudioSystem(this, options.AudioDevice ?? new SilentAudioDevice()));
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Physics = Add(new Physics2DWorld(this));
        Ui = Add(new UiSystem(this));
        Animation = Add(new AnimationSystem(this));
        Particles = Add(new ParticleWorld(this));
        Rendering = Add(new RenderSystem(this));
    }

    /// <summary>The running engine.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    public static bool IsRunning => current is not null;

    public FrameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public WallClock WallClock { get; } = new();
    public RandomSource Random { get; }

    /// <summary>
    /// The random source of effects (particles), apart from <see cref="Random"/>: how many particles a
    /// frame emits depends on the frame's length, so effects drawing from the game's own source would
    /// make a seeded run's choices depend on the frame rate.
    /// </summary>
    public RandomSource EffectsRandom { get; }

    const int EffectsSeedMask = 0x5EED;
    public ExternalLinks Links { get; } = new();
    public DeviceRequests Device { get; } = new();
    public ResourceStore Resources { get; } = new();

    /// <summary>Sprites by art id; a host may share one library between engines (tests load art once).</summary>
    public SpriteLibrary Sprites { get; }
    public SettingsStore Settings { get; }

    /// <summary>
    /// What the player was in the middle of, put back when the app starts again: a store of its own
    /// beside <see cref="Settings"/>, saved the same way, so that starting afresh can clear it whole
    /// without touching the player's settings.
    /// </summary>
    public SettingsStore WorkInProgress { get; }
    public SceneManager Scenes { get; }
    public Physics2DWorld Physics { get; }
    public UiSystem Ui { get; }
    public AnimationSystem Animation { get; }
    public ParticleWorld Particles { get; }
    public AudioSystem Audio { get; }
    public RenderSystem Rendering { get; }
    public DrawList DrawList { get; } = new();

    /// <summary>Draws a draw list into an image (photos of the scene); none where the host cannot draw.</summary>
    public IOffscreenRenderer? Offscreen { get; set; }

    internal Lifecycle Lifecycle { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>When true, an exception in a component is logged and the frame goes on; tests turn it off to see faults.</summary>
    public bool CatchComponentExceptions { get; set; }

    public int ExceptionCount { get; private set; }

    public event Action<Exception, Component?>? ExceptionReported;

    public bool IsPaused { get; private set; }

    public bool HasQuit { get; private set; }

    public int RunningSequenceCount => Scheduler.RunningCount;

    /// <summary>Milliseconds the last frame spent in first-frame handlers (most of them in the frame a scene is switched in).</summary>
    public double StartsMilliseconds { get; private set; }

    /// <summary>
    /// One frame: input and a pending scene switch; first-frame handlers; trigger contacts; UI events;
    /// updates, sequences, delayed calls, animation, particles, late updates; the draw list (handed
    /// to <paramref name="draw"/>); end-of-frame sequences and destruction; the frame's settings are
    /// committed for the background save. A paused app only redraws.
    /// </summary>
    public void RunFrame(in InputFrame input, float deltaSeconds, Action<DrawList>? draw = null)
    {
        if (IsPaused || HasQuit)
        {
            Rendering.Build(DrawList, systems);
            draw?.Invoke(DrawList);
            return;
        }
        Clock.Advance(deltaSeconds);
        Input.BeginFrame(input);
        Scenes.ApplyPending();
        var startsBegan = Stopwatch.GetTimestamp();
        Lifecycle.RunStarts();
        StartsMilliseconds = Stopwatch.GetElapsedTime(startsBegan).TotalMilliseconds;
        foreach (var s in systems) s.DetectContacts();
        foreach (var s in systems) s.ProcessUiEvents();
        Lifecycle.RunUpdates();
        Scheduler.RunDue();
        foreach (var s in systems) s.Animate();
        foreach (var s in systems) s.Simulate();
        Lifecycle.RunLateUpdates();
        Rendering.Build(DrawList, systems);
        draw?.Invoke(DrawList);
        Scheduler.RunEndOfFrame();
        Lifecycle.RunEndOfFrameDestroys();
        // What this frame set belongs together: the background save may copy it from here on.
        Settings.Commit();
        WorkInProgress.Commit();
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused || HasQuit) return;
        IsPaused = paused;
        if (paused)
        {
            Input.ReleaseAll();
            // A backgrounded app may be killed without warning: what was set reaches the disk now.
            Settings.SaveNow();
            WorkInProgress.SaveNow();
        }
        foreach (var s in systems) s.AppPaused(paused);
        Lifecycle.ForEachCreated(paused ? static c => c.OnAppPause(true) : static c => c.OnAppPause(false));
    }

    /// <summary>The app quits: every component hears it once, then unsaved settings and work in progress are flushed.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        Lifecycle.ForEachCreated(static c => c.OnAppQuit());
        HasQuit = true;
        Settings.SaveNow();
        WorkInProgress.SaveNow();
    }

    internal Scene ActiveSceneForNewObjects() => Scenes.Building ?? Scenes.Active;

    internal void OnSceneSwitched(Scene previous, Scene next)
    {
        foreach (var s in systems) s.SceneSwitched(previous, next);
    }

    /// <summary>Bumps the hierarchy version, so that draw order and hit testing are rebuilt.</summary>
    internal void MarkHierarchyChanged() => HierarchyVersion++;

    public int HierarchyVersion { get; private set; }

    /// <summary>Runs a handler on a component with the engine's exception policy.</summary>
    public void Call(Component component, Action<Component> handler) => Lifecycle.Call(component, handler);

    internal void ReportException(Exception e, Component? source)
    {
        ExceptionCount++;
        DebugLog.Error($"Unhandled exception in {source?.ToString() ?? "the engine"}: {e}");
        ExceptionReported?.Invoke(e, source);
    }

    /// <summary>Builds objects as one batch: none is created until all exist (templates, scene parts).</summary>
    public T BuildBatch<T>(Func<T> build)
    {
        Lifecycle.BeginBatch();
        try
        {
            return build();
        }
        finally
        {
            Lifecycle.EndBatch();
        }
    }

    T Add<T>(T system) where T : EngineSystem
    {
        systems.Add(system);
        return system;
    }

    public void Dispose()
    {
        Audio.Dispose();
        Settings.Dispose();
        WorkInProgress.Dispose();
        if (current == this) current = null;
    }
}
