using GlamDuel.Art;
using GlamDuel.Art.Thumbnails;
using GlamDuel.Desktop.Artwork;
using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Showcase;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Gallery;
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
    public const string DefaultStartScene = SceneNames.Splash;

    public string StartScene => options.Scene ?? DefaultStartScene;

    public EngineOptions EngineOptions(IAudioDevice? audio) => new()
    {
        Seed = options.Seed,
        AudioDevice = audio,
        SettingsBackend = new JsonFileSettingsBackend(dataFolder),
    };

    /// <summary>Registers the scenes; false, with the reason, when the command line names a scene the game does not have.</summary>
    public bool TryRegisterScenes(Engine engine, out string problem)
    {
        GameScenes.Register(engine.Scenes);
        ShowcaseScene.Register(engine.Scenes);
        // The rig gallery is for art review: reachable only with --scene Gallery.
        GalleryScene.Register(engine.Scenes);
        problem = engine.Scenes.IsRegistered(StartScene)
            ? ""
            : $"There is no scene called '{StartScene}'. The scenes are: {string.Join(", ", engine.Scenes.RegisteredNames)}.";
        return problem.Length == 0;
    }

    /// <summary>
    /// Wires the game to this machine, loads its data and starts the art's load. Touches no window, so
    /// the program runs it on the thread pool while the window opens; nothing else may use the engine meanwhile.
    /// </summary>
    public ArtStartup Prepare(Engine engine, float artScale, Action<IReadOnlyList<Texture>>? upload)
    {
        engine.Links.Opener = SystemLinkOpener.Open;
        Analytics.Sdk = new LocalAnalyticsSdk(dataFolder);
        DeploymentSettings.Current = DeploymentSettings.Load(DeploymentFile);
        var templates = new TemplateLibrary();
        ItemTemplates.Register(templates);
        GameData.Load(engine, templates);
        var art = ArtStartup.Begin(engine, AssetFolder.PathOf("art"), artScale, Colourways(), Thumbnails(), upload, SplashSceneBuilder.FirstArt);
        ArtLoading.Progress = art;
        return art;
    }

    /// <summary>Main thread: the first scene is built in the coming frame.</summary>
    public void LoadStartScene(Engine engine) => engine.Scenes.LoadScene(StartScene);

    /// <summary>Store page, privacy page and the like for this build; beside the program, defaults when missing.</summary>
    public static string DeploymentFile => Path.Combine(AppContext.BaseDirectory, DeploymentFileName);

    public const string DeploymentFileName = "deployment.json";

    /// <summary>The girls' and items' colourways, then the data file's named ones, which win where both name one.</summary>
    public static List<Colourway> Colourways()
    {
        var list = new List<Colourway>();
        foreach (var (name, main, second, accent) in CharacterColourways.All) list.Add(new Colourway(name, main, second, accent));
        list.AddRange(ColourwayTable.Load(AssetFolder.PathOf("data/" + ColourwaysFileName)));
        return list;
    }

    public const string ColourwaysFileName = "Colourways.json";

    /// <summary>The item buttons' pictures, composed from each item's own drawings.</summary>
    public static IEnumerable<ThumbnailSpec> Thumbnails()
    {
        foreach (var (id, parts) in ItemTemplates.Thumbnails())
        {
            var list = new List<ThumbnailPart>(parts.Count);
            foreach (var (artId, offset) in parts) list.Add(new ThumbnailPart(artId, offset));
            yield return new ThumbnailSpec(id, list);
        }
    }
}
