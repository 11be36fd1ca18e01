using System.Buffers;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// A pressable element. A click (the pointer going down and coming up again over it) runs the
/// scene-bound listeners first, then the listeners added by code, each group in the order added.
/// A press makes it the selected element (<see cref="UiEvents.Selected"/>) and squashes it a little
/// while the pointer is down. A button that is disabled, hidden, not interactable or inside a group
/// that is not interactable does nothing.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    const float PressedSquash = 0.93f;
    const float SquashSeconds = 0.08f;

    readonly List<Action> sceneListeners = [];
    readonly List<Action> codeListeners = [];

    public bool Interactable { get; set; } = true;

    /// <summary>Listens, reacts to the pointer and is not locked by a canvas group.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    /// <summary>The visual scale of the press, 1 at rest.</summary>
    internal float Squash { get; private set; } = 1f;

    internal bool IsHeld { get; private set; }

    public int SceneListenerCount => sceneListeners.Count;

    public int ListenerCount => codeListeners.Count;

    /// <summary>Wires a listener the way the scene has it: only scene builders call this, and no code removes it.</summary>
    public void AddSceneListener(Action listener) => sceneListeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void AddListener(Action listener) => codeListeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes one code-added listener equal to this one (the latest added), if there is one.</summary>
    public void RemoveListener(Action listener)
    {
        var i = codeListeners.LastIndexOf(listener);
        if (i >= 0) codeListeners.RemoveAt(i);
    }

    /// <summary>Removes every listener added by code; the scene-bound ones stay.</summary>
    public void RemoveAllListeners() => codeListeners.Clear();

    /// <summary>
    /// Presses the button as a tap would (the back key and tests use this): when it is interactable it
    /// becomes the selected element and its listeners run. Returns whether it reacted.
    /// </summary>
    public bool Press()
    {
        if (!IsInteractable) return false;
        Engine.Ui.Selected = Object;
        Squash = PressedSquash;
        Engine.Ui.Animate(this);
        RunListeners();
        return true;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable) return;
        Engine.Ui.Selected = Object;
        IsHeld = true;
        Engine.Ui.Animate(this);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData data) => IsHeld = false;

    void IPointerClickHandler.OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable) return;
        // A handler below the button may have taken the press; the clicked button is still the one selected.
        Engine.Ui.Selected = Object;
        RunListeners();
    }

    /// <summary>Eases the squash toward its goal; returns false once it is at rest.</summary>
    internal bool StepSquash(float seconds)
    {
        var goal = IsHeld && IsActiveAndEnabled ? PressedSquash : 1f;
        var step = (1f - PressedSquash) * seconds / SquashSeconds;
        Squash = Squash < goal ? MathF.Min(goal, Squash + step) : MathF.Max(goal, Squash - step);
        return IsHeld || Squash != 1f;
    }

    internal void ReleaseHold() => IsHeld = false;

    void RunListeners()
    {
        // Listeners may add or remove listeners: run the ones present at the click.
        var count = sceneListeners.Count + codeListeners.Count;
        if (count == 0) return;
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        try
        {
            sceneListeners.CopyTo(snapshot, 0);
            codeListeners.CopyTo(snapshot, sceneListeners.Count);
            for (var i = 0; i < count; i++)
            {
                try
                {
                    snapshot[i]();
                }
                catch (Exception e) when (Engine.CatchComponentExceptions)
                {
                    Engine.ReportException(e, this);
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}
