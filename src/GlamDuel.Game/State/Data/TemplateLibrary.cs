using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.State.Data;

/// <summary>Object templates by name ("Dress1", "Hair1S"), so that data files can name what an item puts on.</summary>
public sealed class TemplateLibrary
{
    readonly Dictionary<string, ObjectTemplate> templates = new(StringComparer.Ordinal);

    public void Add(ObjectTemplate template) => templates[template.Name] = template;

    public ObjectTemplate? Get(string name)
    {
        if (templates.TryGetValue(name, out var t)) return t;
        DebugLog.Warning($"No object template is named \"{name}\".");
        return null;
    }

    public IEnumerable<ObjectTemplate> All => templates.Values;
}
