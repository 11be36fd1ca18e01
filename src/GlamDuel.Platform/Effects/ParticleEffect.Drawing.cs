using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Effects;

public sealed partial class ParticleEffect
{
    static readonly RectF WholeTexture = new(0f, 0f, 1f, 1f);


    /// <summary>
    /// Where the effect's own space lies in the world. With <see cref="ParticleScaling.Local"/> the
    /// parents give only their place and turn, so the effect's own scale alone sets how big its
    /// particles are and how far they spread, whatever the object holding it is scaled to.
    /// </summary>
    Matrix3x2 SimulationMatrix()
    {
        var m = Transform.LocalToWorld;
        if (Scaling != ParticleScaling.Local) return m;
        var own = Transform.LocalScale;
        var turn = MathF.Atan2(m.M12, m.M11);
        return Matrix3x2.CreateScale(own.X, own.Y) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(m.Translation);
    }

    /// <summary>Each live particle as a quad centred on it, oldest first.</summary>
    protected internal override void Emit(DrawList list, Camera camera)
    {
        if (count == 0) return;
        var m = SimulationMatrix();
        var view = camera.WorldToScreenMatrix;
        var scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        var turn = WorldSpace ? 0f : MathF.Atan2(m.M12, m.M11);
        var pixels = camera.PixelsPerUnit * scale * 0.5f;
        var aspect = Sprite is { } s && s.Rect.Width > 0f ? s.Rect.Height / s.Rect.Width : 1f;
        var texture = Sprite?.Texture;
        var uv = Sprite?.Uv ?? WholeTexture;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var t = p.LifeFraction;
            var tint = StartColor * ColorOverLife.Evaluate(t);
            if (tint.A <= 0f) continue;
            var halfWidth = p.Size * SizeOverLife.Lerp(t) * pixels;
            if (halfWidth <= 0f) continue;
            var centre = Vector2.Transform(WorldSpace ? p.Position : Vector2.Transform(p.Position, m), view);
            var angle = p.Rotation * DegreesToRadians + turn;
            var (sin, cos) = MathF.SinCos(angle);
            var across = new Vector2(cos, sin) * halfWidth;
            var up = new Vector2(-sin, cos) * (halfWidth * aspect);
            if (Sprite is { } shown) list.NoteShown(shown, centre - across - up, centre + across - up, centre + across + up, centre - across + up);
            list.AddQuad(texture, centre - across - up, centre + across - up, centre + across + up, centre - across + up, uv, tint);
        }
    }
}
