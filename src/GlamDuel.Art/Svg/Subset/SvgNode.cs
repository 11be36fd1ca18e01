namespace GlamDuel.Art.Svg.Subset;

/// <summary>One element of a drawing as read: its name, its attributes in file order and its children.</summary>
internal sealed class SvgNode(string name, SvgNode? parent)
{
    readonly List<(string Name, string Value)> attributes = [];

    public string Name { get; } = name;
    public SvgNode? Parent { get; } = parent;
    public List<SvgNode> Children { get; } = [];

    public void Set(string attribute, string value) => attributes.Add((attribute, value));

    public string? this[string attribute]
    {
        get
        {
            foreach (var (name, value) in attributes)
                if (name == attribute) return value;
            return null;
        }
    }

    /// <summary>The attributes in file order; a list, so that walking them allocates nothing.</summary>
    public List<(string Name, string Value)> Attributes => attributes;
}
