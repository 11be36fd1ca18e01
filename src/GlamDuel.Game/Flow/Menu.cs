using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>An animated pop-up panel: its controller's bool "IsOpen" plays the bounce in (true) and the bounce out (false).</summary>
public sealed class Menu : Behaviour
{
    public const string IsOpenParameter = "IsOpen";

    AnimationController? _animtor;

    public bool IsOpen
    {
        get => _animtor is not null && _animtor.GetBool(IsOpenParameter);
        set => _animtor?.SetBool(IsOpenParameter, value);
    }

    protected override void OnCreate()
    {
        _animtor = GetComponent<AnimationController>();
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
