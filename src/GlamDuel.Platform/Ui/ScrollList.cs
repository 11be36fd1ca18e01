using System.Numerics;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// A vertical list the player drags up and down. <see cref="Content"/> (a direct child of the viewport)
/// moves inside <see cref="Viewport"/> (this element when none is set), which clips it. The position
/// stays between the content's top at the viewport's top (1) and its bottom at the viewport's bottom (0).
/// A fling keeps going for a moment after the pointer comes up. The mouse wheel moves it a row of its
/// grid a notch. A disabled list cannot be dragged or wheeled, but its position can still be set by code.
/// </summary>
public sealed class ScrollList : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const float StopSpeed = 1f;

    float velocity;
    bool dragging;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    /// <summary>Keeps scrolling after a fling.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the fling speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    RectTransform? ViewportRect => Viewport ?? GetComponent<RectTransform>();

    /// <summary>0 with the content's bottom at the viewport's bottom, 1 with its top at the viewport's top. Content that fits reads 1.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Measure(out var viewMin, out var contentMin, out var hidden) || hidden <= 0f) return 1f;
            return Math.Clamp((viewMin - contentMin) / hidden, 0f, 1f);
        }
        set
        {
            if (float.IsNaN(value) || !Measure(out var viewMin, out var contentMin, out var hidden) || hidden <= 0f) return;
            var wantedMin = viewMin - Math.Clamp(value, 0f, 1f) * hidden;
            MoveContent(wantedMin - contentMin);
        }
    }

    /// <summary>Viewport units of one row of a grid content (cell and gap), or 0 when the content is not a grid.</summary>
    public float RowPitch => Content?.GetComponent<GridLayout>() is { } grid ? (grid.CellSize.Y + grid.Spacing.Y) * Content.Transform.LocalScale.Y : 0f;

    /// <summary>A row of a grid, or a quarter of the viewport for other content.</summary>
    float Step => RowPitch > 0f ? RowPitch : (ViewportRect?.Rect.Height ?? 0f) * 0.25f;

    /// <summary>
    /// The position <paramref name="rows"/> whole rows further down (above 0) or up (below 0) from here,
    /// each step landing with a row's top at the viewport's top, or at the list's end. Without rows it
    /// steps a quarter of the viewport.
    /// </summary>
    public float PositionAfterRows(int rows)
    {
        if (rows == 0 || !Measure(out _, out _, out var hidden) || hidden <= 0f) return VerticalNormalizedPosition;
        var pitch = Step;
        if (pitch <= 0f) return VerticalNormalizedPosition;
        var first = Content?.GetComponent<GridLayout>()?.Padding.Top * Content!.Transform.LocalScale.Y ?? 0f;
        var offset = (1f - VerticalNormalizedPosition) * hidden;
        // A hair past a boundary counts as on it, so an eased move that stopped just short still steps a whole row.
        const float Slack = 0.5f;
        for (var i = 0; i < Math.Abs(rows); i++)
        {
            var k = rows > 0 ? MathF.Max(1f, MathF.Floor((offset + Slack - first) / pitch) + 1f) : MathF.Ceiling((offset - Slack - first) / pitch) - 1f;
            offset = k <= 0f ? 0f : Math.Clamp(first + k * pitch, 0f, hidden);
        }
        return 1f - offset / hidden;
    }

    /// <summary>
    /// Turns the list by wheel notches (positive up): a notch of a clicking wheel is a whole row of a grid,
    /// a smooth wheel's fraction moves it smoothly. False when it is off or could not move, so an outer list may take them.
    /// </summary>
    internal bool Wheel(float notches)
    {
        if (!IsActiveAndEnabled || dragging) return false;
        var before = VerticalNormalizedPosition;
        var whole = MathF.Round(notches);
        if (RowPitch > 0f && whole != 0f && MathF.Abs(notches - whole) < 0.01f) VerticalNormalizedPosition = PositionAfterRows(-(int)whole);
        else MoveContentClamped(-notches * Step);
        if (VerticalNormalizedPosition == before) return false;
        velocity = 0f;
        return true;
    }

    protected internal override void OnCreate()
    {
        var viewport = ViewportRect;
        if (viewport is not null && viewport.GetComponent<RectMask>() is null) viewport.Object.AddComponent<RectMask>();
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = 0f;
    }

    protected internal override void OnAppPause(bool paused)
    {
        if (paused) dragging = false;
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData data)
    {
        dragging = true;
        velocity = 0f;
    }

    void IDragHandler.OnDrag(PointerEventData data)
    {
        if (!dragging) return;
        var before = VerticalNormalizedPosition;
        var moved = data.Delta.Y * UnitsPerPixel();
        MoveContentClamped(moved);
        var dt = Engine.Clock.UnscaledDeltaTime;
        if (dt > 0f && VerticalNormalizedPosition != before) velocity = Lerp(velocity, moved / dt, 0.5f);
        else if (dt > 0f) velocity = 0f;
    }

    void IEndDragHandler.OnEndDrag(PointerEventData data)
    {
        dragging = false;
        if (!Inertia) velocity = 0f;
    }

    protected internal override void OnUpdate()
    {
        if (dragging || velocity == 0f) return;
        var dt = Engine.Clock.UnscaledDeltaTime;
        if (!MoveContentClamped(velocity * dt)) velocity = 0f;
        velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
        if (MathF.Abs(velocity) < StopSpeed) velocity = 0f;
    }

    /// <summary>
    /// Scrolls the least distance, as far as the ends allow, that brings <paramref name="item"/> (an element
    /// of the content) wholly into view, as a player scrolls to an entry before tapping it; false when it
    /// was in view already or the list could not move.
    /// </summary>
    public bool ScrollIntoView(SceneObject item)
    {
        var viewport = ViewportRect;
        if (viewport is null || !Engine.Ui.TryGetScreenRect(viewport.Object, out var view) || !Engine.Ui.TryGetScreenRect(item, out var rect)) return false;
        // Screen rows run upward: an entry above the view needs the content lower, one below it higher.
        var pixels = rect.YMax > view.YMax ? view.YMax - rect.YMax : rect.Y < view.Y ? view.Y - rect.Y : 0f;
        if (pixels == 0f || !MoveContentClamped(pixels * UnitsPerPixel())) return false;
        velocity = 0f;
        return true;
    }

    /// <summary>Moves the content up by <paramref name="dy"/> units, as far as the ends allow; false when it could not move.</summary>
    bool MoveContentClamped(float dy)
    {
        if (!Measure(out var viewMin, out var contentMin, out var hidden) || hidden <= 0f) return false;
        var lowest = viewMin - hidden;
        var target = Math.Clamp(contentMin + dy, lowest, viewMin);
        if (target == contentMin) return false;
        MoveContent(target - contentMin);
        return true;
    }

    void MoveContent(float dy)
    {
        if (Content is null || dy == 0f) return;
        Content.AnchoredPosition += new Vector2(0f, dy);
    }

    /// <summary>The viewport's bottom, the content's bottom (both in viewport units) and how much of the content is out of view.</summary>
    bool Measure(out float viewMin, out float contentMin, out float hidden)
    {
        viewMin = contentMin = hidden = 0f;
        var viewport = ViewportRect;
        if (Content is null || viewport is null) return false;
        var view = viewport.Rect;
        var content = Content.Rect;
        var scale = Content.Transform.LocalScale.Y;
        contentMin = Content.Transform.LocalPosition.Y + content.Y * scale;
        viewMin = view.Y;
        hidden = content.Height * scale - view.Height;
        return true;
    }

    /// <summary>Viewport units per screen pixel.</summary>
    float UnitsPerPixel()
    {
        var viewport = ViewportRect;
        var canvas = viewport is null ? null : Canvas.Of(viewport.Object);
        if (viewport is null || canvas is null) return 1f;
        var pixels = canvas.ScreenPixelsPerUnit(viewport.Object);
        return pixels > 0f ? 1f / pixels : 1f;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
