using GlamDuel.Desktop.Artwork;
using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Showcase;
using GlamDuel.Game.Services;
using GlamDuel.Game.State.Data;
using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Desktop.Hosting;

/// <summary>
/// What the game needs from the machine before its first scene: progress saved in the data folder,
/// local analytics, the data files, the scenes, and the art loading in the background.
/// </summary>
public sealed class GameSetup(ProgramOptions options, string dataFolder)
{
    /// <summary>The scene the program opens when the command line names none.</summary>
    public const string DefaultStartScene = ShowcaseScene.Name;

    public string StartScene => options.Scene ?? DefaultStartScene;

    public EngineOptions EngineOptions(IAudioDevice? audio) => new()
    {
        Seed = options.Seed,
        AudioDevice = audio,
        SettingsBackend = new JsonFileSettingsBackend(dataFolder),
    };

    /// <summary>
    /// Wires the game to this machine and loads the first scene; the art then arrives over the next
    /// frames. False, with the reason, when the command line names a scene the game does not have.
    /// </summary>
    public bool TryStart(Engine engine, float artScale, Action<IReadOnlyList<Texture>>? upload, out ArtStartup art, out string problem)
    {
        RegisterScenes(engine);
        art = null!;
        if (!engine.Scenes.IsRegistered(StartScene))
        {
            problem = $"There is no scene called '{StartScene}'. The scenes are: {string.Join(", ", engine.Scenes.RegisteredNames)}.";
            return false;
        }
        problem = "";
        engine.Links.Opener = SystemLinkOpener.Open;
        Analytics.Sdk = new LocalAnalyticsSdk(dataFolder);
        GameData.Load(engine, new TemplateLibrary());
        art = ArtStartup.Begin(engine, AssetFolder.PathOf("art"), ColourwayTable.Read(AssetFolder.PathOf("data/" + ColourwayTable.FileName)), artScale, upload);
        engine.Scenes.LoadScene(StartScene);
        return true;
    }

    static void RegisterScenes(Engine engine) => ShowcaseScene.Register(engine.Scenes);
}
