namespace GlamDuel.Platform.Rendering;

/// <summary>Builds the frame's draw list.</summary>
public sealed class RenderSystem(Engine engine) : EngineSystem(engine)
{
    /// <summary>The first camera of the loaded scenes whose object is shown.</summary>
    public Camera? MainCamera { get; internal set; }

    internal void Build(DrawList list, List<EngineSystem> systems)
    {
        list.Clear();
        foreach (var s in systems) s.BuildDrawList(list);
    }
}
