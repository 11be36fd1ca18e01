namespace GlamDuel.Platform.Ui;

/// <summary>The running engine's UI event state, for game code that asks which element was just pressed.</summary>
public static class UiEvents
{
    /// <summary>
    /// The selectable element (a button) that the player pressed last, or none. Pressing an element
    /// that is not selectable clears it; a destroyed element counts as none.
    /// </summary>
    public static SceneObject? Selected
    {
        get => Engine.Current.Ui.Selected;
        set => Engine.Current.Ui.Selected = value;
    }
}
