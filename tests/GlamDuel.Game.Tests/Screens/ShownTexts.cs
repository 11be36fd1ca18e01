/*
 * Walks the active Text components of the loaded scenes and finds the draw command behind each
 * one, so the text checks have both an object to name and a command to measure. A text with no
 * matching command is left out of the list.
 */
using System.Numerics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Screens;

/// <summary>Pairs each text the last frame drew with its object, so a problem names the object's path.</summary>
static class ShownTexts
{
    public static List<ShownText> Of(ScreenView view)
    {
        var shown = new List<ShownText>();
        var commands = view.DrawList.Commands;
        // A claimed command is not matched again, so two equal texts at one spot get a command
        // each.
        var taken = new bool[commands.Length];
        foreach (var scene in view.Engine.Scenes.LoadedScenes())
            foreach (var root in scene.RootObjects)
                foreach (var text in root.GetComponentsInChildren<Text>())
                {
                    if (!text.IsActiveAndEnabled || text.Content.Length == 0) continue;
                    if (!view.Engine.Ui.TryGetScreenRect(text.Object, out var rect)) continue;
                    var index = CommandOf(commands, taken, text.Content, rect.Center);
                    if (index < 0) continue;
                    taken[index] = true;
                    shown.Add(new ShownText(text, index));
                }
        return shown;
    }

    /// <summary>
    /// Compares the string instance, not its letters, then uses the centre, within one pixel, to
    /// tell apart labels sharing an instance. Returns -1 when nothing matches.
    /// </summary>
    static int CommandOf(ReadOnlySpan<DrawCommand> commands, bool[] taken, string content, Vector2 centre)
    {
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (taken[i] || c.Kind != DrawKind.Text || !ReferenceEquals(c.Text, content)) continue;
            if (Vector2.Distance(c.Box.Center, centre) < 1f) return i;
        }
        return -1;
    }
}
