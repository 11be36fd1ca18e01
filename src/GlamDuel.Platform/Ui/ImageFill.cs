namespace GlamDuel.Platform.Ui;

/// <summary>How an image shows only part of itself by its fill amount.</summary>
public enum ImageFill
{
    /// <summary>The whole image; the fill amount is not used.</summary>
    None,

    /// <summary>A band from the left (or right) edge.</summary>
    Horizontal,

    /// <summary>A band from the bottom (or top) edge.</summary>
    Vertical,

    /// <summary>A sector swept around the centre from the origin edge, a full turn at 1.</summary>
    Radial360,
}
