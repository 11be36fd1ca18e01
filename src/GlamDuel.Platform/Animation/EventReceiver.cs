/*
 * Connects an animation event to the methods it calls by reflection, paying that cost at binding
 * time only. Resolve looks through the object's components for methods matching the key's
 * operation name and argument kind, and stores a delegate beside its component at the same index
 * in two arrays. Invoke then walks both arrays in component order and passes the event's argument
 * to each delegate. The event must have the same argument kind as the key used to resolve, because
 * Invoke casts each delegate by it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace GlamDuel.Platform.Animation;

/// <summary>
/// The operation of one event name, bound once to every component of the animated object that has
/// it; each call afterwards is a plain delegate call.
/// </summary>
internal sealed class EventReceiver
{
    /// <summary>
    /// Shared by all receivers; a failed search is stored as null too, so a type without the
    /// operation is not searched again.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string, EventArgumentKind), MethodInfo?> MethodCache = new();

    readonly Component[] owners;
    readonly Delegate[] handlers;

    EventReceiver(Component[] owners, Delegate[] handlers)
    {
        this.owners = owners;
        this.handlers = handlers;
    }

    /// <summary>The receivers of an operation on the object, or null (with a log line) when no component has it.</summary>
    public static EventReceiver? Resolve(SceneObject obj, in EventKey key, string definition)
    {
        var owners = new List<Component>();
        var handlers = new List<Delegate>();
        foreach (var component in obj.Components)
        {
            if (component.IsDestroyed) continue;
            var method = MethodCache.GetOrAdd((component.GetType(), key.Operation, key.ArgumentKind), static k => FindMethod(k.Item1, k.Item2, k.Item3));
            if (method is null) continue;
            owners.Add(component);
            // The delegate is closed over this component, so calling it needs no target argument
            // and no reflection.
            handlers.Add(method.CreateDelegate(DelegateType(key.ArgumentKind), component));
        }
        if (owners.Count > 0) return new EventReceiver([.. owners], [.. handlers]);
        Diagnostics.DebugLog.Warning($"Animation of '{obj.Path}' ({definition}): no component has the operation '{key.Operation}'{ArgumentText(key.ArgumentKind)}; its events are skipped.");
        return null;
    }

    public void Invoke(AnimationEvent ev, Engine engine)
    {
        for (var i = 0; i < handlers.Length; i++)
        {
            // Checked just before each call, because an earlier handler in this loop may have
            // destroyed a later owner.
            if (owners[i].IsDestroyed) continue;
            try
            {
                switch (ev.ArgumentKind)
                {
                    case EventArgumentKind.None: ((Action)handlers[i])(); break;
                    case EventArgumentKind.Int: ((Action<int>)handlers[i])(ev.IntArgument); break;
                    case EventArgumentKind.Float: ((Action<float>)handlers[i])(ev.FloatArgument); break;
                    default: ((Action<string>)handlers[i])(ev.StringArgument!); break;
                }
            }
            catch (Exception e) when (engine.CatchComponentExceptions)
            {
                // Reporting here lets the remaining handlers run; when the engine does not catch,
                // the exception leaves Invoke and they are skipped.
                engine.ReportException(e, owners[i]);
            }
        }
    }

    static MethodInfo? FindMethod(Type type, string name, EventArgumentKind kind)
    {
        var parameter = kind switch
        {
            EventArgumentKind.Int => typeof(int),
            EventArgumentKind.Float => typeof(float),
            EventArgumentKind.String => typeof(string),
            _ => null,
        };
        // DeclaredOnly makes the loop visit one class at a time, from the most derived up, so an
        // override or redeclaration wins and private methods of base classes are found too.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // The engine's own handlers (creation, frames ...) are not operations an event may call.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                // The parameter type must match exactly: an Int event finds a method taking int,
                // but not one taking float.
                if (parameter is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType == parameter) return m;
            }
        }
        return null;
    }

    static Type DelegateType(EventArgumentKind kind) => kind switch
    {
        EventArgumentKind.Int => typeof(Action<int>),
        EventArgumentKind.Float => typeof(Action<float>),
        EventArgumentKind.String => typeof(Action<string>),
        _ => typeof(Action),
    };

    static string ArgumentText(EventArgumentKind kind) => kind == EventArgumentKind.None ? "" : $" taking a {kind.ToString().ToLowerInvariant()}";
}
