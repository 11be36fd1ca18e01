using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Ui;

/// <summary>An invisible graphic that only catches the pointer: a tap area without a picture.</summary>
public sealed class RaycastTarget : Graphic
{
    internal override void Emit(DrawList list, in UiNode node)
    {
    }
}
