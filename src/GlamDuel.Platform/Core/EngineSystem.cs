using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Scenes;

namespace GlamDuel.Platform;

/// <summary>
/// One facility of the engine (physics, UI, animation, rendering, particles, audio) with the frame
/// phases it takes part in. The engine calls the phases in the frame order written on <see cref="Component"/>.
/// </summary>
public abstract class EngineSystem
{
    protected EngineSystem(Engine engine) => Engine = engine;

    protected Engine Engine { get; }

    /// <summary>Step 3: 2D trigger contacts.</summary>
    protected internal virtual void DetectContacts() { }

    /// <summary>Step 4: pointer and key events of the UI.</summary>
    protected internal virtual void ProcessUiEvents() { }

    /// <summary>Step 5, after sequences and delayed calls: animation controllers.</summary>
    protected internal virtual void Animate() { }

    /// <summary>Step 5, after animation and before late updates: particles and sounds.</summary>
    protected internal virtual void Simulate() { }

    /// <summary>Step 6: add what this system draws (the render system sorts and fills the list).</summary>
    protected internal virtual void BuildDrawList(DrawList list) { }

    /// <summary>The old scene's objects are gone and the new one is about to be created.</summary>
    protected internal virtual void SceneSwitched(Scene previous, Scene next) { }

    protected internal virtual void AppPaused(bool paused) { }
}
