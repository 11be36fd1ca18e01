using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Showcase;

/// <summary>Scales a backdrop evenly so that it covers everything the main camera shows, cutting the overflow rather than stretching.</summary>
public sealed class CoverView : Behaviour
{
    /// <summary>The backdrop's size in world units at scale 1.</summary>
    public Vector2 ArtSize { get; set; } = Vector2.One;

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        var view = camera.WorldBounds;
        var scale = MathF.Max(view.Width / ArtSize.X, view.Height / ArtSize.Y);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalPosition = new Vector3(view.Center, 0f);
    }
}
