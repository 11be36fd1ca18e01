namespace GlamDuel.Platform.Rendering;

/// <summary>The sorting layers, back to front. Scenes may add their own before they build.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static readonly List<string> Order = ["Background", Default, "Character", "Foreground", "UI", "Overlay"];

    public static IReadOnlyList<string> Names => Order;

    /// <summary>Moves whenever the order changes, so that renderers can cache their layer's place.</summary>
    public static int Version { get; private set; }

    /// <summary>The layer's place in the order; unknown layers sort as "Default".</summary>
    public static int IndexOf(string layer)
    {
        var i = Order.IndexOf(layer);
        return i >= 0 ? i : Order.IndexOf(Default);
    }

    /// <summary>Adds a layer just in front of <paramref name="behind"/> (at the back when null), if it is not there yet.</summary>
    public static void Add(string layer, string? behind = null)
    {
        if (Order.Contains(layer)) return;
        var at = behind is null ? 0 : Order.IndexOf(behind) + 1;
        Order.Insert(Math.Clamp(at, 0, Order.Count), layer);
        Version++;
    }
}
