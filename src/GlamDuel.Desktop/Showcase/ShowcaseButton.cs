using System.Numerics;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Desktop.Scripting;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Showcase;

/// <summary>
/// A round pink button that gives way under the pointer and counts its taps: a press and a release
/// inside it is a tap, a release outside lets it go.
/// </summary>
public sealed class ShowcaseButton : Renderer, IHasScreenRect
{
    bool pressed;

    public ShowcaseAtlas Atlas { get; set; } = null!;

    /// <summary>The button's rectangle on the reference screen.</summary>
    public RectF ReferenceRect { get; set; } = new(710f, 150f, 500f, 150f);

    public string Label { get; set; } = "Let’s play!";

    public int TapCount { get; private set; }

    public event Action<ShowcaseButton>? Tapped;

    /// <summary>Where the button is on screen now (pixels, origin bottom left).</summary>
    public RectF ScreenRect => new ReferenceSpace(Engine.Input.ScreenSize).ToScreen(ReferenceRect);

    public bool TryGetTapRect(out RectF rect)
    {
        rect = ScreenRect;
        return true;
    }

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        var over = ScreenRect.Contains(input.PointerPosition);
        if (input.PointerPressedThisFrame && over) pressed = true;
        if (!input.PointerReleasedThisFrame || !pressed) return;
        pressed = false;
        if (!over) return;
        TapCount++;
        Label = TapCount == 1 ? "Tapped once ♥" : $"Tapped {TapCount} times ♥";
        Tapped?.Invoke(this);
    }

    protected override void Emit(DrawList list, Camera camera)
    {
        var space = new ReferenceSpace(Engine.Input.ScreenSize);
        var rect = ScreenRect;
        if (pressed) rect = Shrink(rect, 0.95f);
        var pulse = 1f + 0.025f * MathF.Sin((float)Engine.Clock.Time * 4f);
        if (!pressed) rect = Shrink(rect, pulse);
        var shadow = new RectF(rect.X, rect.Y - 10f * space.Scale, rect.Width, rect.Height);
        QuadShapes.Pill(list, Atlas, shadow, ShowcasePalette.DeepPink);
        QuadShapes.Pill(list, Atlas, rect, pressed ? ShowcasePalette.DeepPink : ShowcasePalette.Pink);
        list.AddText(Label, FontLibrary.TitleId, 62f * space.Scale, rect, TextAlign.Center, false, Color.White);
    }

    static RectF Shrink(RectF r, float k)
    {
        var size = r.Size * k;
        var min = r.Center - size * 0.5f;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The button's centre on screen, where a tap lands.</summary>
    public Vector2 ScreenCentre => ScreenRect.Center;
}
