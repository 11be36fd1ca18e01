using System.Text.Json;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Hosting;

namespace GlamDuel.Desktop.Scripting;

/// <summary>
/// Writes what a QA run may want to compare as JSON: the active scene, the frame and whether the app
/// is paused, the game's class-wide state, every key of the settings store, and the tree of the
/// loaded objects with their shown flags and, for those on screen, their centres in screen pixels
/// (origin bottom left, as the engine counts them), so that a tool outside the game can point at them.
/// </summary>
public static partial class StateDump
{
    public static void Write(Engine engine, string file)
    {
        var path = Path.GetFullPath(file);
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using (var stream = File.Create(path))
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("scene");
            json.WriteString("name", engine.Scenes.Active.Name);
            json.WriteNumber("buildIndex", engine.Scenes.Active.BuildIndex);
            json.WriteEndObject();
            json.WriteNumber("frame", engine.Clock.FrameCount);
            json.WriteNumber("time", engine.Clock.Time);
            json.WriteBoolean("paused", engine.IsPaused);
            json.WriteStartArray("screenSize");
            json.WriteNumberValue(engine.Input.ScreenWidth);
            json.WriteNumberValue(engine.Input.ScreenHeight);
            json.WriteEndArray();
            WriteGame(json);
            WriteSettings(json, engine);
            json.WriteStartArray("objects");
            foreach (var scene in engine.Scenes.LoadedScenes())
                foreach (var root in scene.RootObjects)
                    WriteObject(json, root, engine);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        DebugLog.Log($"State written to {path}");
    }

    /// <summary>Keys in ordinal order; ints as numbers, strings as strings.</summary>
    static void WriteSettings(Utf8JsonWriter json, Engine engine)
    {
        var snapshot = engine.Settings.Snapshot();
        var keys = new List<string>(snapshot.Keys);
        keys.Sort(StringComparer.Ordinal);
        json.WriteStartObject("settings");
        foreach (var key in keys)
        {
            var value = snapshot[key];
            if (value.TryGetInt(out var number)) json.WriteNumber(key, number);
            else if (value.TryGetString(out var text)) json.WriteString(key, text);
        }
        json.WriteEndObject();
    }

    static void WriteObject(Utf8JsonWriter json, SceneObject obj, Engine engine)
    {
        if (obj.IsDestroyed) return;
        json.WriteStartObject();
        json.WriteString("name", obj.Name);
        json.WriteBoolean("shown", obj.ActiveInHierarchy);
        if (obj.ActiveInHierarchy && TryScreenCentre(engine, obj, out var centre))
        {
            json.WriteStartArray("screen");
            json.WriteNumberValue(MathF.Round(centre.X, 1));
            json.WriteNumberValue(MathF.Round(centre.Y, 1));
            json.WriteEndArray();
        }
        if (obj.Transform.ChildCount > 0)
        {
            json.WriteStartArray("children");
            foreach (var child in obj.Transform.Children) WriteObject(json, child.Object, engine);
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    static bool TryScreenCentre(Engine engine, SceneObject obj, out System.Numerics.Vector2 centre)
    {
        try
        {
            centre = ObjectLocator.ScreenCentre(engine, obj);
            return float.IsFinite(centre.X) && float.IsFinite(centre.Y);
        }
        catch (InvalidOperationException)
        {
            // Not on screen: a canvas element of a hidden canvas, or a world object with no camera.
            centre = default;
            return false;
        }
    }
}
