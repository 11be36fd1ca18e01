/*
 * Links one animated property to the live object that holds it, moving values in and out as a
 * Vector4 whatever their real type. Resolve finds the object by path and then the component for
 * the property, and the constructor decides whether the pair is usable and captures the rest
 * value. Read and Write must agree on how each property is packed into the four floats. Both need
 * a valid binding, since they dereference the target and holder without checking them, so callers
 * test IsValid first.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Animation;

/// <summary>
/// One animated property of one controller, resolved once: the object and component it writes, the
/// value it had when bound (its rest value), and this frame's pose.
/// </summary>
internal sealed class PropertyBinding
{
    readonly TrackProperty property;
    readonly SceneObject? target;
    readonly Component? component;
    /// <summary>
    /// Kept as object because the holder is reached through an interface or a FloatProperty;
    /// component is the same instance when it is a Component, and otherwise null.
    /// </summary>
    readonly object? holder;
    readonly FloatProperty? floatProperty;

    PropertyBinding(TrackProperty property, SceneObject? target, Component? component, object? holder, FloatProperty? floatProperty)
    {
        this.property = property;
        this.target = target;
        this.component = component;
        this.holder = holder;
        this.floatProperty = floatProperty;
        // The other properties live on the object or its transform, so for them a null holder is
        // normal and does not make the binding invalid.
        var needsHolder = property is TrackProperty.AnchoredPosition or TrackProperty.Color or TrackProperty.Alpha or TrackProperty.Float;
        IsValid = target is not null && (holder is not null || !needsHolder);
        // Runs after the fields are set because Read uses them; an invalid binding keeps a Rest of
        // all zeros.
        if (IsValid) Rest = Read();
    }

    /// <summary>False when the object or component was missing at bind time; its tracks are skipped.</summary>
    public bool IsValid { get; }

    public Vector4 Rest { get; }

    /// <summary>The value the layers chose this frame.</summary>
    public Vector4 Pose;

    public bool Driven;
    public bool DrivenLastFrame;

    /// <summary>Binds the key below <paramref name="root"/>; logs a line when its object or component is missing.</summary>
    public static PropertyBinding Resolve(SceneObject root, in BindingKey key, string definition)
    {
        // An empty path means the animated object itself, so no search is made.
        var obj = key.Path.Length == 0 ? root : root.Find(key.Path);
        if (obj is null)
        {
            Diagnostics.DebugLog.Warning($"Animation of '{root.Path}' ({definition}): no object at '{key.Path}'; its {key.Property} track is skipped.");
            // A missing object still yields a binding, with IsValid false, so the caller gets one
            // for each key instead of a null.
            return new PropertyBinding(key.Property, null, null, null, null);
        }
        object? holder = key.Property switch
        {
            TrackProperty.AnchoredPosition => obj.GetComponent<IAnchoredElement>(),
            TrackProperty.Color or TrackProperty.Alpha => obj.GetComponent<IColored>(),
            TrackProperty.Float => key.FloatProperty!.Find(obj),
            _ => null,
        };
        var binding = new PropertyBinding(key.Property, obj, holder as Component, holder, key.FloatProperty);
        if (!binding.IsValid)
        {
            var what = key.Property == TrackProperty.Float ? $"float '{key.FloatProperty}'" : key.Property.ToString();
            Diagnostics.DebugLog.Warning($"Animation of '{root.Path}' ({definition}): '{obj.Path}' has nothing to take its {what} track; skipped.");
        }
        return binding;
    }

    /// <summary>The property's value on its object now.</summary>
    public Vector4 Read()
    {
        var t = target!.Transform;
        switch (property)
        {
            case TrackProperty.LocalPosition: return new Vector4(t.LocalPosition, 0f);
            case TrackProperty.LocalScale: return new Vector4(t.LocalScale, 0f);
            case TrackProperty.Rotation: return new Vector4(t.LocalRotation, 0f, 0f, 0f);
            // Packed as 1 or 0 in x; Write turns it back with a threshold of one half.
            case TrackProperty.Shown: return new Vector4(target.ActiveSelf ? 1f : 0f, 0f, 0f, 0f);
            case TrackProperty.AnchoredPosition: return new Vector4(((IAnchoredElement)holder!).AnchoredPosition, 0f, 0f);
            // Alpha alone goes into x, whereas a Color binding keeps alpha in w, so values of the
            // two kinds are not interchangeable.
            case TrackProperty.Alpha: return new Vector4(((IColored)holder!).Color.A, 0f, 0f, 0f);
            case TrackProperty.Color:
                var c = ((IColored)holder!).Color;
                return new Vector4(c.R, c.G, c.B, c.A);
            default: return new Vector4(floatProperty!.Read(holder!), 0f, 0f, 0f);
        }
    }

    /// <summary>Writes a value, skipping destroyed targets and values that are already there.</summary>
    public void Write(Vector4 v)
    {
        // Tested on each write because the object or its component can be destroyed after binding;
        // the component may go while its object remains.
        if (target!.IsDestroyed || (component is not null && component.IsDestroyed)) return;
        var t = target.Transform;
        switch (property)
        {
            case TrackProperty.LocalPosition:
                var p = new Vector3(v.X, v.Y, v.Z);
                // Exact comparison, so that a held pose does not call the setter again with the
                // same value.
                if (t.LocalPosition != p) t.LocalPosition = p;
                break;
            case TrackProperty.LocalScale:
                var s = new Vector3(v.X, v.Y, v.Z);
                if (t.LocalScale != s) t.LocalScale = s;
                break;
            case TrackProperty.Rotation:
                if (t.LocalRotation != v.X) t.LocalRotation = v.X;
                break;
            case TrackProperty.Shown:
                // A value between 0 and 1 has to become a yes or no: 0.5 shows the object and 0.49
                // hides it.
                target.SetActive(v.X >= 0.5f);
                break;
            case TrackProperty.AnchoredPosition:
                var anchored = (IAnchoredElement)holder!;
                var a = new Vector2(v.X, v.Y);
                if (anchored.AnchoredPosition != a) anchored.AnchoredPosition = a;
                break;
            case TrackProperty.Alpha:
                var tinted = (IColored)holder!;
                var current = tinted.Color;
                // Starts from the colour the object has now, so red, green and blue set by others
                // survive. If a Color binding drives the same object, whichever is written last
                // decides the alpha.
                if (current.A != v.X) tinted.Color = current.WithAlpha(v.X);
                break;
            case TrackProperty.Color:
                var colored = (IColored)holder!;
                var color = new Color(v.X, v.Y, v.Z, v.W);
                if (colored.Color != color) colored.Color = color;
                break;
            default:
                // Passed on without a comparison, so the property's setter runs on every write.
                floatProperty!.Write(holder!, v.X);
                break;
        }
    }
}
