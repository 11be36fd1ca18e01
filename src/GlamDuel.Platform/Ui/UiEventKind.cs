/*
 * Selects which handler interface UiSystem calls; a new kind needs cases in both Handles and Send.
 */
namespace GlamDuel.Platform.Ui;

internal enum UiEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
}
