namespace GlamDuel.Platform.Ui;

/// <summary>Canvases, hit testing and pointer events.</summary>
public sealed class UiSystem(Engine engine) : EngineSystem(engine)
{
}
