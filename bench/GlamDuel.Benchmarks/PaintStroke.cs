using System.Numerics;
using GlamDuel.Platform.Painting;

namespace GlamDuel.Benchmarks;

/// <summary>
/// A stroke that keeps painting new pixels: the point sweeps along a line a few pixels a frame, pass
/// after pass, and at each new pass the surfaces swap between their colour brush and an eraser, so
/// every frame stamps over pixels the last pass left the other way. It counts the frames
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

    /// <summary>Frames in which some surface did not upload: each should have painted new pixels.</summary>
    public int FramesWithoutUpload { get; private set; }

    /// <summary>Where the pointer goes this frame; at the start of each pass the brushes swap.</summary>
    public Vector2 NextPointer()
    {
        var lap = frame / lapFrames;
        var step = frame % lapFrames;
        if (step == 0)
            for (var i = 0; i < surfaces.Length; i++) surfaces[i].SetVectorBrush((lap & 1) == 0 ? colours[i] : eraser);
        frame++;
        return Vector2.Lerp(from, to, (float)step / (lapFrames - 1));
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
