using System.Runtime.InteropServices;

namespace GlamDuel.Art.Svg.Subset;

/// <summary>
/// One element of a drawing as read: its name, its attributes in file order and its children. A load reads
/// tens of thousands of elements, so each holds its attributes in an array of their own count and makes a
/// list only when it has children.
/// </summary>
internal sealed class SvgNode(string name, SvgNode? parent, (string Name, string Value)[] attributes)
{
    List<SvgNode>? children;

    public string Name { get; } = name;
    public SvgNode? Parent { get; } = parent;

    public ReadOnlySpan<SvgNode> Children => CollectionsMarshal.AsSpan(children);

    public void Add(SvgNode child) => (children ??= []).Add(child);

    public string? this[string attribute]
    {
        get
        {
            foreach (var (name, value) in attributes)
                if (name == attribute) return value;
            return null;
        }
    }

    /// <summary>The attributes in file order.</summary>
    public ReadOnlySpan<(string Name, string Value)> Attributes => attributes;
}
