using System.Numerics;
using GlamDuel.Platform.Painting;

namespace GlamDuel.Benchmarks;

/// <summary>
/// A stroke that keeps painting new pixels: the point sweeps along a line a few pixels a frame, there
/// and back, and at each turn the surfaces swap between their colour brush and an eraser, so every
/// frame stamps over pixels the last pass left the other way. It never jumps: a surface that joins its
/// strokes up would otherwise wipe the whole line in the frame of the jump. It counts the frames
/// in which every surface uploaded its texture.
/// </summary>
sealed class PaintStroke
{
    readonly PaintSurface[] surfaces;
    readonly VectorBrush[] colours;
    readonly VectorBrush eraser;
    readonly Vector2 from;
    readonly Vector2 to;
    readonly int lapFrames;
    readonly int[] uploadsSeen;
    int frame;

    public PaintStroke(PaintSurface[] surfaces, VectorBrush eraser, Vector2 from, Vector2 to, int lapFrames)
    {
        this.surfaces = surfaces;
        this.eraser = eraser;
        this.from = from;
        this.to = to;
        this.lapFrames = lapFrames;
        colours = new VectorBrush[surfaces.Length];
        uploadsSeen = new int[surfaces.Length];
        for (var i = 0; i < surfaces.Length; i++)
        {
            colours[i] = surfaces[i].Brush ?? throw new InvalidOperationException($"The surface {surfaces[i].Name} has no brush.");
            uploadsSeen[i] = surfaces[i].DrawingTexture!.ChangeCount;
        }
    }

    public int Frames { get; private set; }

    /// <summary>Where the stroke begins: the pointer is held there before the first frame.</summary>
    public Vector2 Start => from;

    /// <summary>Frames in which some surface did not upload: each should have painted new pixels.</summary>
    public int FramesWithoutUpload { get; private set; }

    /// <summary>Where the pointer goes this frame; at each turn the brushes swap.</summary>
    public Vector2 NextPointer()
    {
        var lap = frame / lapFrames;
        var step = frame % lapFrames;
        if (step == 0)
            for (var i = 0; i < surfaces.Length; i++) surfaces[i].SetVectorBrush((lap & 1) == 0 ? colours[i] : eraser);
        frame++;
        // Out and back without standing still at the turns: a replacing brush paints only when it moved.
        var t = (float)step / lapFrames;
        return Vector2.Lerp(from, to, (lap & 1) == 0 ? t : 1f - t);
    }

    /// <summary>After the frame: did every surface upload its texture once more?</summary>
    public void CountUploads()
    {
        Frames++;
        var all = true;
        for (var i = 0; i < surfaces.Length; i++)
        {
            var count = surfaces[i].DrawingTexture!.ChangeCount;
            all &= count != uploadsSeen[i];
            uploadsSeen[i] = count;
        }
        if (!all) FramesWithoutUpload++;
    }

    /// <summary>Fails unless (after the first frame, which may start the stroke) every frame uploaded every surface.</summary>
    public void Check(string what)
    {
        if (Frames == 0 || FramesWithoutUpload > 1)
            throw new InvalidOperationException($"{what}: {FramesWithoutUpload} of {Frames} frames painted no new pixels on some surface.");
    }
}
