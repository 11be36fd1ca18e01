using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>
/// An animated pop-up panel: its controller's bool "IsOpen" plays the bounce in (true) and the bounce
/// out (false). A closing panel lets the pointer through at once: it stays on screen only for its
/// bounce out, and the tap a child makes right after closing it belongs to what lies below.
/// </summary>
public sealed class Menu : Behaviour
{
    public const string IsOpenParameter = "IsOpen";

    AnimationController? _animtor;
    CanvasGroup? taps;

    public bool IsOpen
    {
        get => _animtor is not null && _animtor.GetBool(IsOpenParameter);
        set
        {
            _animtor?.SetBool(IsOpenParameter, value);
            CatchTaps(value);
        }
    }

    /// <summary>Shown again, the panel catches taps again, however it was closed before.</summary>
    protected override void OnEnable() => CatchTaps(true);

    void CatchTaps(bool on)
    {
        if (taps is null) return;
        taps.BlocksRaycasts = on;
        taps.Interactable = on;
    }

    protected override void OnCreate()
    {
        _animtor = GetComponent<AnimationController>();
        taps = GetComponent<CanvasGroup>() ?? Object.AddComponent(new CanvasGroup());
        var rect = GetComponent<RectTransform>();
        if (rect is null) return;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    /// <summary>Hides the panel's own object.</summary>
    public void ResetObject() => Object.SetActive(false);

    /// <summary>Hides the shown object of that name anywhere in the loaded scenes.</summary>
    public void DisableObject(string gameObjectName)
    {
        var target = SceneObject.Find(gameObjectName);
        if (target is not null && target.ActiveSelf) target.SetActive(false);
    }
}
