using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// A text in its element's rectangle. The canvas hands the host the box on screen, the size in screen
/// pixels and the rotation; the host lays the text out. Inside a clipped list a text is drawn while its
/// box's centre is inside the clip.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    /// <summary>The font the host knows by this id; empty for the host's default font.</summary>
    public string FontId { get; set; } = "";

    /// <summary>Size in canvas units (reference pixels on a canvas at its reference resolution).</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Breaks lines at the box's width; otherwise one line that may run over.</summary>
    public bool Wrap { get; set; } = true;

    internal override void Emit(DrawList list, in UiNode node)
    {
        if (Content.Length == 0) return;
        var m = node.ToScreen;
        var r = node.LocalRect;
        var axisX = new Vector2(m.M11, m.M12);
        var axisY = new Vector2(m.M21, m.M22);
        var scaleX = axisX.Length();
        var scaleY = axisY.Length();
        if (scaleX <= 0f || scaleY <= 0f) return;
        var centre = Vector2.Transform(r.Center, m);
        if (node.Clipped && !node.Clip.Contains(centre)) return;
        var w = r.Width * scaleX;
        var h = r.Height * scaleY;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = Content,
            FontId = FontId,
            FontSize = FontSize * scaleY,
            Box = new RectF(centre.X - w * 0.5f, centre.Y - h * 0.5f, w, h),
            Align = Alignment,
            Wrap = Wrap,
            Tint = TintFor(node),
            Rotation = MathF.Atan2(axisX.Y, axisX.X) * (180f / MathF.PI),
        });
    }
}
