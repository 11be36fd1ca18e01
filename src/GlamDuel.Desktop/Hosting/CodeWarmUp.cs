using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Desktop.Hosting;

/// <summary>
/// Compiles the engine's and the game's methods on a background thread while the splash is shown, so that
/// the first visit of a scene does not spend its frames compiling the code that builds and runs it: without
/// this a station's first visit took 20-160 ms longer to build than the next one, nearly all of it in the
/// compiler. A ReadyToRun build finds most of its code made already and is through in a moment. It starts
/// after the first frame, never on the way to it, and gives way to the frames and the art load.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Starts compiling every method of <paramref name="assemblies"/>, in their order, on a thread of its own,
    /// then runs <paramref name="afterwards"/> there (data the scenes' first builds would otherwise make).
    /// </summary>
    public static Thread Start(Action afterwards, params Assembly[] assemblies)
    {
        var thread = new Thread(() =>
        {
            Run(assemblies);
            try
            {
                afterwards();
            }
            catch (Exception e)
            {
                // Whatever failed here is made again where it is first needed, and fails (or not) there.
                DebugLog.Error($"Warming up the scenes' data failed: {e.Message}");
            }
        }) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
        thread.Start();
        return thread;
    }

    /// <summary>Compiles the methods and constructors of the assemblies; returns how many were prepared.</summary>
    public static int Run(IReadOnlyList<Assembly> assemblies)
    {
        var clock = Stopwatch.StartNew();
        var prepared = 0;
        foreach (var assembly in assemblies)
            foreach (var type in TypesOf(assembly))
            {
                // Open generic code is compiled per instantiation, when it is first used.
                if (type.ContainsGenericParameters || type.IsInterface) continue;
                foreach (var method in type.GetMethods(Declared))
                    if (Prepare(method)) prepared++;
                foreach (var constructor in type.GetConstructors(Declared))
                    if (Prepare(constructor)) prepared++;
            }
        DebugLog.Log($"Code warmed up: {prepared} methods compiled ahead in {clock.Elapsed.TotalSeconds:0.00} s.");
        return prepared;
    }

    static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }

    static bool Prepare(MethodBase method)
    {
        // Abstract and native methods have no code of their own; generic ones are compiled per use.
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or FileNotFoundException or NotSupportedException or InvalidOperationException)
        {
            // A method the runtime cannot compile ahead is simply compiled when first called.
            return false;
        }
    }
}
