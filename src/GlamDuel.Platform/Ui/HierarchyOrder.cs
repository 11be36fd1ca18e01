namespace GlamDuel.Platform.Ui;

/// <summary>Orders objects as the hierarchy lists them: depth first, parents before children, siblings by position.</summary>
internal static class HierarchyOrder
{
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (a == b) return 0;
        if (a.Scene != b.Scene) return SceneRank(a) - SceneRank(b);
        var da = Depth(a);
        var db = Depth(b);
        var x = a;
        var y = b;
        while (da > db) { x = x.Parent!; da--; }
        while (db > da) { y = y.Parent!; db--; }
        if (x == y) return Depth(a) - Depth(b);
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.Transform.SiblingIndex - y.Transform.SiblingIndex;
    }

    /// <summary>The active scene draws before the objects kept across loads.</summary>
    static int SceneRank(SceneObject o) => o.Scene == o.Engine.Scenes.KeptScene ? 1 : 0;

    static int Depth(SceneObject o)
    {
        var d = 0;
        for (var p = o.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}
