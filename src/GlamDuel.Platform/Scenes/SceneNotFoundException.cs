/*
 * Signals an unregistered scene name, carrying it in message and property.
 */
namespace GlamDuel.Platform.Scenes;

public sealed class SceneNotFoundException(string name)
    : Exception($"No scene is registered under the name '{name}'.")
{
    public string SceneName { get; } = name;
}
