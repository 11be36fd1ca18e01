using SkiaSharp;

namespace GlamDuel.Art.Svg.Subset;

/// <summary>
/// Draws a tree read by <see cref="SvgSubsetReader"/> into a Skia picture or straight onto pixels, in the
/// drawing's own units, as SVG paints it: each shape's fill, then its stroke; group opacity through a
/// layer; clip paths in the user space of the element that names them; gradients over the shape's box or
/// in user space; patterns as repeated tiles. What it cannot draw as the full package would, it refuses.
/// </summary>
internal sealed class SvgSubsetPainter : IDisposable
{
    readonly Dictionary<string, SvgNode> byId = new(StringComparer.Ordinal);
    readonly Dictionary<string, SKPath> clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, SKShader?> patterns = new(StringComparer.Ordinal);
    readonly HashSet<string> patternsBeingDrawn = new(StringComparer.Ordinal);
    readonly List<IDisposable> owned = [];
    readonly Tools tools;
    readonly SKPaint paint;

    /// <summary>
    /// The outline every shape is built into in turn, its storage kept from shape to shape: a rectangle,
    /// circle or ellipse built here makes no Skia object at all.
    /// </summary>
    readonly SKPath outline;

    /// <summary>
    /// A paint, an outline and dash effects a thread keeps from drawing to drawing. Every Skia object made
    /// and disposed is registered and released under locks all the threads of a load share, so a pair for
    /// every drawing queued them behind each other.
    /// </summary>
    sealed class Tools : IDisposable
    {
        /// <summary>The art dashes its lines in a handful of ways; a thread keeps that many effects.</summary>
        const int MaxDashes = 32;

        readonly List<(float[] Dashes, float Offset, SKPathEffect Effect)> dashes = [];

        public readonly SKPaint Paint = new();
        public readonly SKPath Outline = new();
        public bool InUse;

        /// <summary>The dash effect of these lengths from this offset, kept for the next line dashed the same way.</summary>
        public SKPathEffect Dash(float[] lengths, float offset)
        {
            foreach (var (kept, keptOffset, effect) in dashes)
            {
                if (keptOffset == offset && kept.AsSpan().SequenceEqual(lengths)) return effect;
            }
            var made = SKPathEffect.CreateDash(lengths, offset);
            if (dashes.Count == MaxDashes)
            {
                dashes[0].Effect.Dispose();
                dashes.RemoveAt(0);
            }
            dashes.Add((lengths, offset, made));
            return made;
        }

        public void Dispose()
        {
            Paint.Dispose();
            Outline.Dispose();
            foreach (var (_, _, effect) in dashes) effect.Dispose();
        }
    }

    [ThreadStatic] static Tools? threadTools;

    /// <summary>The canvas draws pixels, not a picture that is optimised when it is recorded.</summary>
    bool toPixels;

    SvgSubsetPainter(SvgNode root, bool toPixels)
    {
        this.toPixels = toPixels;
        // The thread's tools, unless a drawing on this thread is using them already.
        tools = threadTools is { InUse: false } kept ? kept : threadTools is null ? threadTools = new Tools() : new Tools();
        tools.InUse = true;
        (paint, outline) = (tools.Paint, tools.Outline);
        paint.Reset();
        paint.IsAntialias = true;
        Index(root);
    }

    /// <summary>The picture of a drawing, its cull rectangle the view box's size.</summary>
    public static SKPicture Paint(SvgNode root, SvgArtHeader header)
    {
        using var recorder = new SKPictureRecorder();
        Draw(recorder.BeginRecording(SKRect.Create(header.Size.X, header.Size.Y)), root, toPixels: false);
        return recorder.EndRecording();
    }

    /// <summary>
    /// Draws a drawing onto a canvas of pixels in the drawing's own units, with the same pixels as its
    /// picture would have. The shapes drawn before a refusal stay drawn: the caller starts again.
    /// </summary>
    public static void Draw(SKCanvas canvas, SvgNode root) => Draw(canvas, root, toPixels: true);

    static void Draw(SKCanvas canvas, SvgNode root, bool toPixels)
    {
        var origin = root["viewBox"] is { } viewBox ? SvgValues.Numbers(viewBox) : [0f, 0f];
        using var painter = new SvgSubsetPainter(root, toPixels);
        var saved = canvas.Save();
        canvas.Translate(-origin[0], -origin[1]);
        painter.Element(canvas, root, SvgStyle.Initial);
        canvas.RestoreToCount(saved);
    }

    void Index(SvgNode node)
    {
        if (node["id"] is { } id) byId.TryAdd(id, node);
        foreach (var child in node.Children) Index(child);
    }

    void Element(SKCanvas canvas, SvgNode node, SvgStyle inherited)
    {
        switch (node.Name)
        {
            // Definitions draw only where something names them.
            case "defs" or "clipPath" or "pattern" or "linearGradient" or "radialGradient" or "stop":
                return;
            case "svg" when node.Parent is not null:
                throw new SvgOutsideSubsetException("a drawing nested in the drawing is not drawn");
        }
        var style = inherited.With(node);
        var opacity = SvgValues.Opacity(node["opacity"], 1f);
        if (opacity <= 0f) return;
        var saved = canvas.SaveCount;
        if (node["transform"] is { } transform)
        {
            canvas.Save();
            canvas.Concat(SvgValues.Transform(transform));
        }
        if (node["clip-path"] is { } clip && clip.Trim() != "none" && ClipOf(clip) is { } clipPath)
        {
            canvas.Save();
            canvas.ClipPath(clipPath, SKClipOperation.Intersect, antialias: true);
        }
        if (opacity >= 1f) Content(canvas, node, style);
        else if (toPixels) LayerThroughPicture(canvas, node, style, opacity);
        else Layer(canvas, node, style, opacity);
        canvas.RestoreToCount(saved);
    }

    void Content(SKCanvas canvas, SvgNode node, SvgStyle style)
    {
        if (node.Name is "svg" or "g")
        {
            foreach (var child in node.Children) Element(canvas, child, style);
        }
        else
        {
            Shape(canvas, node, style);
        }
    }

    void Layer(SKCanvas canvas, SvgNode node, SvgStyle style, float opacity)
    {
        using var layer = new SKPaint { Color = SKColors.Black.WithAlpha(Alpha(opacity)) };
        canvas.SaveLayer(layer);
        Content(canvas, node, style);
    }

    /// <summary>
    /// A recorded picture folds a layer that holds a single shape into that shape's paint, and blends
    /// the edges a level apart from a real layer. A drawing drawn straight onto pixels records its
    /// layers the same way, so it comes out exactly as the recorded picture of it does.
    /// </summary>
    void LayerThroughPicture(SKCanvas canvas, SvgNode node, SvgStyle style, float opacity)
    {
        using var recorder = new SKPictureRecorder();
        var layerCanvas = recorder.BeginRecording(Unbounded);
        toPixels = false;
        try
        {
            Layer(layerCanvas, node, style, opacity);
        }
        finally
        {
            toPixels = true;
        }
        using var picture = recorder.EndRecording();
        canvas.DrawPicture(picture);
    }

    static readonly SKRect Unbounded = new(-1e7f, -1e7f, 1e7f, 1e7f);

    void Shape(SKCanvas canvas, SvgNode node, SvgStyle style)
    {
        if (node.Children.Length > 0) throw new SvgOutsideSubsetException($"<{node.Name}> holds elements");
        // A pattern's tile is drawn before the shape's outline is built: drawing it builds outlines too.
        DrawTile(style.Fill);
        DrawTile(style.Stroke);
        var path = Geometry(node, outline);
        if (path is null) return;
        try
        {
            Paint(canvas, path, style);
        }
        finally
        {
            if (!ReferenceEquals(path, outline)) path.Dispose();
        }
    }

    void DrawTile(SvgPaint fill)
    {
        if (fill is { None: false, Server: { } id } && byId.TryGetValue(id, out var server) && server.Name == "pattern") PatternOf(id, server);
    }

    void Paint(SKCanvas canvas, SKPath path, SvgStyle style)
    {
        path.FillType = style.FillRule;
        if (!style.Fill.None && Use(style.Fill, style.FillOpacity, path))
        {
            paint.Style = SKPaintStyle.Fill;
            canvas.DrawPath(path, paint);
        }
        if (!style.Stroke.None && style.StrokeWidth > 0f && Use(style.Stroke, style.StrokeOpacity, path))
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = style.StrokeWidth;
            paint.StrokeCap = style.Cap;
            paint.StrokeJoin = style.Join;
            paint.StrokeMiter = style.MiterLimit;
            paint.PathEffect = style.Dashes is { } dashes ? tools.Dash(dashes, style.DashOffset) : null;
            canvas.DrawPath(path, paint);
            paint.PathEffect = null;
        }
        paint.Shader = null;
    }

    // The outline is built in place: a path builder would hand out a new path object for every shape.
#pragma warning disable CS0618
    /// <summary>
    /// The outline of a shape in its own user space, built into <paramref name="into"/> (or, for path data
    /// only Skia's reader reads, into a new path for the caller to dispose); null for a shape SVG does not
    /// draw (no area, no data).
    /// </summary>
    static SKPath? Geometry(SvgNode node, SKPath into)
    {
        into.Rewind();
        switch (node.Name)
        {
            case "path":
                if (node["d"] is not { } d || string.IsNullOrWhiteSpace(d)) return null;
                if (SvgPathData.TryRead(d, into)) return into;
                return SKPath.ParseSvgPathData(d) ?? throw new SvgOutsideSubsetException("the path data does not read");
            case "rect":
            {
                var (width, height) = (SvgValues.Number(node["width"], 0f), SvgValues.Number(node["height"], 0f));
                if (!(width > 0f && height > 0f)) return null;
                var rect = SKRect.Create(SvgValues.Number(node["x"], 0f), SvgValues.Number(node["y"], 0f), width, height);
                var rx = node["rx"] is { } rxText ? SvgValues.Number(rxText) : -1f;
                var ry = node["ry"] is { } ryText ? SvgValues.Number(ryText) : -1f;
                if (rx < 0f) rx = ry;
                if (ry < 0f) ry = rx;
                if (rx > 0f && ry > 0f) into.AddRoundRect(rect, MathF.Min(rx, width / 2f), MathF.Min(ry, height / 2f), SKPathDirection.Clockwise);
                else into.AddRect(rect, SKPathDirection.Clockwise);
                return into;
            }
            case "circle":
            {
                var r = SvgValues.Number(node["r"], 0f);
                if (!(r > 0f)) return null;
                into.AddCircle(SvgValues.Number(node["cx"], 0f), SvgValues.Number(node["cy"], 0f), r, SKPathDirection.Clockwise);
                return into;
            }
            case "ellipse":
            {
                var (rx, ry) = (SvgValues.Number(node["rx"], 0f), SvgValues.Number(node["ry"], 0f));
                if (!(rx > 0f && ry > 0f)) return null;
                var (cx, cy) = (SvgValues.Number(node["cx"], 0f), SvgValues.Number(node["cy"], 0f));
                into.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
                return into;
            }
            default:
                throw new SvgOutsideSubsetException($"<{node.Name}> is not a shape");
        }
    }
#pragma warning restore CS0618

    /// <summary>Sets the paint's colour or shader; false when the paint draws nothing on this shape.</summary>
    bool Use(SvgPaint fill, float opacity, SKPath path)
    {
        paint.Shader = null;
        if (fill.Server is not { } id)
        {
            paint.Color = fill.Colour.WithAlpha(Alpha(opacity * fill.Colour.Alpha / 255f));
            return true;
        }
        if (!byId.TryGetValue(id, out var server)) throw new SvgOutsideSubsetException($"url(#{id}) names nothing in the drawing");
        switch (server.Name)
        {
            case "pattern":
                // The tile is drawn first: drawing it uses the paint.
                var tile = PatternOf(id, server);
                paint.Color = SKColors.Black.WithAlpha(Alpha(opacity));
                paint.Shader = tile;
                return tile is not null;
            case "linearGradient" or "radialGradient":
                paint.Color = SKColors.Black.WithAlpha(Alpha(opacity));
                return Gradient(server, path, opacity);
            default:
                throw new SvgOutsideSubsetException($"url(#{id}) names a <{server.Name}>, which does not paint");
        }
    }

    bool Gradient(SvgNode gradient, SKPath path, float opacity)
    {
        var colours = new List<SKColor>();
        var offsets = new List<float>();
        foreach (var stop in gradient.Children)
        {
            if (stop.Name != "stop") throw new SvgOutsideSubsetException($"<{stop.Name}> in a gradient");
            // Offsets never go back: a stop before the one ahead of it sits on it.
            var offset = Math.Clamp(SvgValues.Fraction(stop["offset"], 0f), offsets.Count > 0 ? offsets[^1] : 0f, 1f);
            var colour = SvgValues.Colour(stop["stop-color"] ?? "#000000");
            colours.Add(colour.WithAlpha(Alpha(SvgValues.Opacity(stop["stop-opacity"], 1f))));
            offsets.Add(offset);
        }
        if (colours.Count == 0) return false;
        if (colours.Count == 1)
        {
            paint.Color = colours[0].WithAlpha(Alpha(opacity * colours[0].Alpha / 255f));
            return true;
        }
        var userSpace = (gradient["gradientUnits"]?.Trim() ?? "objectBoundingBox") switch
        {
            "objectBoundingBox" => false,
            "userSpaceOnUse" => true,
            var units => throw new SvgOutsideSubsetException($"gradientUnits=\"{units}\""),
        };
        var matrix = SKMatrix.Identity;
        if (!userSpace)
        {
            var box = path.TightBounds;
            if (!(box.Width > 0f && box.Height > 0f)) return false;
            matrix = SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top);
        }
        float Coordinate(string name, float absent)
        {
            var text = gradient[name];
            if (userSpace && text is not null && text.TrimEnd().EndsWith('%')) throw new SvgOutsideSubsetException("a percentage in user space");
            return SvgValues.Fraction(text, absent);
        }
        var shader = gradient.Name == "linearGradient"
            ? SKShader.CreateLinearGradient(new SKPoint(Coordinate("x1", 0f), Coordinate("y1", 0f)), new SKPoint(Coordinate("x2", 1f), Coordinate("y2", 0f)),
                [.. colours], [.. offsets], SKShaderTileMode.Clamp, matrix)
            : SKShader.CreateRadialGradient(new SKPoint(Coordinate("cx", 0.5f), Coordinate("cy", 0.5f)), Coordinate("r", 0.5f),
                [.. colours], [.. offsets], SKShaderTileMode.Clamp, matrix);
        owned.Add(shader);
        paint.Shader = shader;
        return true;
    }

    /// <summary>A pattern's tile, drawn once and repeated; null for a tile without area.</summary>
    SKShader? PatternOf(string id, SvgNode pattern)
    {
        if (patterns.TryGetValue(id, out var cached)) return cached;
        if (pattern["patternUnits"]?.Trim() != "userSpaceOnUse") throw new SvgOutsideSubsetException("a pattern sized by the shape's box");
        if (!patternsBeingDrawn.Add(id)) throw new SvgOutsideSubsetException("a pattern that paints with itself");
        var (x, y) = (SvgValues.Number(pattern["x"], 0f), SvgValues.Number(pattern["y"], 0f));
        var (width, height) = (SvgValues.Number(pattern["width"], 0f), SvgValues.Number(pattern["height"], 0f));
        SKShader? shader = null;
        if (width > 0f && height > 0f)
        {
            var tile = SKRect.Create(width, height);
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(tile);
            var style = StyleAt(pattern);
            foreach (var child in pattern.Children) Element(canvas, child, style);
            using var picture = recorder.EndRecording();
            shader = SKShader.CreatePicture(picture, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKMatrix.CreateTranslation(x, y), tile);
            owned.Add(shader);
        }
        patternsBeingDrawn.Remove(id);
        patterns[id] = shader;
        return shader;
    }

    /// <summary>The style an element inherits from where it stands (a pattern's content paints with its own ancestry).</summary>
    static SvgStyle StyleAt(SvgNode node)
    {
        var chain = new Stack<SvgNode>();
        for (var n = node; n is not null; n = n.Parent) chain.Push(n);
        var style = SvgStyle.Initial;
        foreach (var n in chain) style = style.With(n);
        return style;
    }

    /// <summary>
    /// The union of a clip path's shapes, in the user space of the element that names it; null when the
    /// reference names no clip path, which clips nothing (as the package and browsers treat it).
    /// </summary>
    SKPath? ClipOf(string reference)
    {
        var id = SvgValues.Reference(reference) ?? throw new SvgOutsideSubsetException($"clip-path=\"{reference}\"");
        if (clips.TryGetValue(id, out var cached)) return cached;
        if (!byId.TryGetValue(id, out var clipPath) || clipPath.Name != "clipPath") return null;
        if ((clipPath["clipPathUnits"]?.Trim() ?? "userSpaceOnUse") != "userSpaceOnUse" || clipPath["clip-path"] is not null)
            throw new SvgOutsideSubsetException("a clip path sized by the shape's box, or clipped itself");
        var rule = clipPath["clip-rule"];
        SKPath? union = null;
        foreach (var child in clipPath.Children)
        {
            if (child["clip-path"] is not null || child["opacity"] is not null) throw new SvgOutsideSubsetException("a clip path's shape with its own clip or opacity");
            var shape = Geometry(child, outline);
            if (shape is null) continue;
            try
            {
                shape.FillType = SvgStyle.Rule(child["clip-rule"] ?? rule ?? "nonzero");
                if (child["transform"] is { } transform)
                {
                    var matrix = SvgValues.Transform(transform);
                    shape.Transform(in matrix);
                }
                var joined = union is null ? new SKPath(shape) : union.Op(shape, SKPathOp.Union) ?? throw new SvgOutsideSubsetException("clip shapes that do not join");
                union?.Dispose();
                union = joined;
            }
            finally
            {
                if (!ReferenceEquals(shape, outline)) shape.Dispose();
            }
        }
        union ??= new SKPath();
        if (clipPath["transform"] is { } own)
        {
            var matrix = SvgValues.Transform(own);
            union.Transform(in matrix);
        }
        clips[id] = union;
        owned.Add(union);
        return union;
    }

    static byte Alpha(float opacity) => (byte)MathF.Round(Math.Clamp(opacity, 0f, 1f) * 255f);

    public void Dispose()
    {
        (paint.Shader, paint.PathEffect) = (null, null);
        if (ReferenceEquals(tools, threadTools)) tools.InUse = false;
        else tools.Dispose();
        foreach (var item in owned) item.Dispose();
    }
}
