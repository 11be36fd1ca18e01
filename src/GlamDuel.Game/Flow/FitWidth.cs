using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>
/// Sizes its element to the canvas's full width at a fixed aspect, so a drawing that holds lettering
/// is never stretched: a wide window cuts a little off its top and bottom, a tall one shows what lies
/// behind it above and below.
/// </summary>
public sealed class FitWidth : Behaviour
{
    /// <summary>Width over height of the drawing.</summary>
    public float aspect = 16f / 9f;

    RectTransform rect = null!;
    Canvas? canvas;

    protected override void OnCreate() => rect = GetComponent<RectTransform>()!;

    protected override void OnUpdate()
    {
        canvas ??= Canvas.Of(Object);
        if (canvas is null) return;
        var size = new Vector2(canvas.Size.X, canvas.Size.X / aspect);
        if (rect.SizeDelta != size) rect.SizeDelta = size;
    }
}
