using GlamDuel.Art;
using GlamDuel.Art.Loading;
using GlamDuel.Art.Thumbnails;
using GlamDuel.Desktop.Artwork;
using GlamDuel.Desktop.CommandLine;
using GlamDuel.Desktop.Showcase;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Gallery;
using GlamDuel.Game.Services;
using GlamDuel.Game.State.Data;
using GlamDuel.Game.State.Saves;
using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Desktop.Hosting;

/// <summary>
/// What the game needs from the machine before its first scene: progress saved in the data folder,
/// local analytics, the data files, the scenes, and the art loading in the background.
/// </summary>
public sealed class GameSetup(ProgramOptions options, DataFolderState dataFolder)
{
    JsonFileSettingsBackend? savedProgress;
    JsonFileSettingsBackend? savedMakeover;

    /// <summary>The makeover in progress has a file of its own beside the settings.</summary>
    public const string MakeoverFileName = "makeover";

    /// <summary>The scene the program opens when the command line names none.</summary>
    public const string DefaultStartScene = SceneNames.Splash;

    public string StartScene => options.Scene ?? DefaultStartScene;

    /// <summary>
    /// The scene built first. In a window a scene named on the command line comes after the splash, which
    /// waits for the art as it does for the home screen, so the scene never opens without its pictures;
    /// without a window the art is made before the first frame, and the named scene opens at once.
    /// </summary>
    string FirstLoaded => options.RunsHeadless ? StartScene : DefaultStartScene;

    /// <summary>
    /// The engine's options for this machine. Progress and the makeover in progress are saved in the
    /// data folder; when the folder cannot be written, what was found there is played on in memory only.
    /// </summary>
    public EngineOptions EngineOptions(IAudioDevice? audio)
    {
        savedProgress = new JsonFileSettingsBackend(dataFolder.Path);
        // A makeover the game cannot play on is no better than a damaged file: the save before it is tried.
        savedMakeover = new JsonFileSettingsBackend(dataFolder.Path, name: MakeoverFileName, unusable: SavedMakeover.Unplayable);
        return new EngineOptions
        {
            Seed = options.Seed,
            AudioDevice = audio,
            SettingsBackend = InFolder(savedProgress),
            WorkInProgressBackend = InFolder(savedMakeover),
        };
    }

    ISettingsBackend InFolder(JsonFileSettingsBackend backend) => dataFolder.IsWritable ? backend : new MemorySettingsBackend(backend.Load());

    /// <summary>
    /// Once the engine has loaded its stores: tells the player on the standard error stream when a save could
    /// not be used, unless the log, which says it too, goes there already.
    /// </summary>
    public void ReportSavedProgress()
    {
        if (options.Verbose || !dataFolder.IsWritable) return;
        if (savedProgress?.LoadNotice is { } notice) Console.Error.WriteLine(notice);
        if (savedMakeover?.LoadNotice is { } makeover) Console.Error.WriteLine(makeover);
    }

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
    /// Wires the game to this machine and loads its data. Touches no window, so the program runs it on the
    /// thread pool while the window opens; nothing else may use the engine meanwhile.
    /// </summary>
    public void Prepare(Engine engine)
    {
        // A run without a window plays by itself (scripts, the monkey): it leaves the browser alone.
        engine.Links.Opener = options.Headless ? static address => DebugLog.Log($"Without a window the link is not opened: {address}") : SystemLinkOpener.Open;
        // Two readers of JSON, each with its own first-use cost: side by side.
        var deployment = Task.Run(static () => DeploymentSettings.Load(DeploymentFile));
        Analytics.Sdk = new LocalAnalyticsSdk(dataFolder.IsWritable ? dataFolder.Path : null);
        var templates = new TemplateLibrary();
        ItemTemplates.Register(templates);
        GameData.Load(engine, templates);
        DeploymentSettings.Current = deployment.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Starts making the splash's own drawings, so that its logo and bar show moments after the window opens
    /// while the rest of the art is made behind them; none when the program opens another scene. Of all the
    /// splash shows they take longest, so the program starts them before anything else.
    /// </summary>
    public Task<ArtLibrary>? StartFirstArt() => FirstLoaded == SceneNames.Splash
        ? Task.Run(() => ArtStartup.StartFirst(AssetFolder.PathOf("art"), FirstArtScale, Colourways(), SplashSceneBuilder.FirstArt))
        : null;

    /// <summary>Main thread, after <see cref="Prepare"/>: the drawings of <see cref="StartFirstArt"/> join the sprite library.</summary>
    public static void PublishFirstArt(Engine engine, Task<ArtLibrary>? firstArt)
    {
        if (firstArt is not null) ArtStartup.PublishFirst(engine, firstArt);
    }

    /// <summary>
    /// A window's art (after <see cref="Prepare"/>): the drawings of <see cref="StartFirstArt"/> join the
    /// sprite library when they are made, then the rest is made on pages of at most <paramref name="pageSize"/>
    /// pixels (asked once the window is open), which the window uploads.
    /// </summary>
    public static StartupArt StartWindowArt(Engine engine, Task<ArtLibrary>? firstArt, Func<int> pageSize)
    {
        var art = new StartupArt(engine, firstArt, () => BeginArt(engine, pageSize(), hostUploads: true));
        ArtLoading.Progress = art;
        ArtLoading.CurtainWaitsForPictures = true;
        return art;
    }

    /// <summary>Art pixels per reference pixel of the UI in the window the program opens (full screen: one).</summary>
    float FirstArtScale => options.Fullscreen
        ? 1f
        : Math.Clamp(MathF.Min(options.Window.Width / 1920f, options.Window.Height / 1080f), 0.5f, 2f);

    /// <summary>
    /// Starts making the art (after <see cref="Prepare"/>, whose data ask for it) on pages of at most
    /// <paramref name="pageSize"/> pixels; with <paramref name="hostUploads"/> the window uploads them.
    /// </summary>
    public static ArtStartup StartArt(Engine engine, int pageSize, bool hostUploads)
    {
        var art = BeginArt(engine, pageSize, hostUploads);
        ArtLoading.Progress = art;
        ArtLoading.CurtainWaitsForPictures = hostUploads;
        return art;
    }

    static ArtStartup BeginArt(Engine engine, int pageSize, bool hostUploads) =>
        ArtStartup.Begin(engine, AssetFolder.PathOf("art"), Colourways(), Thumbnails(), pageSize, hostUploads);

    /// <summary>Main thread: the first scene is built in the coming frame.</summary>
    public void LoadStartScene(Engine engine)
    {
        if (FirstLoaded != StartScene) SplashScene.FirstScene = StartScene;
        engine.Scenes.LoadScene(FirstLoaded);
    }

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
