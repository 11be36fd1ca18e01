using System.Text.Json;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Desktop.Scripting;

/// <summary>
/// Writes what a QA run may want to compare as JSON: the active scene, the frame and whether the app
/// is paused, the game's class-wide state, every key of the settings store, and the tree of the
/// loaded objects with their shown flags.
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
            WriteGame(json);
            WriteSettings(json, engine);
            json.WriteStartArray("objects");
            foreach (var scene in engine.Scenes.LoadedScenes())
                foreach (var root in scene.RootObjects)
                    WriteObject(json, root);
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

    static void WriteObject(Utf8JsonWriter json, SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        json.WriteStartObject();
        json.WriteString("name", obj.Name);
        json.WriteBoolean("shown", obj.ActiveInHierarchy);
        if (obj.Transform.ChildCount > 0)
        {
            json.WriteStartArray("children");
            foreach (var child in obj.Transform.Children) WriteObject(json, child.Object);
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }
}
