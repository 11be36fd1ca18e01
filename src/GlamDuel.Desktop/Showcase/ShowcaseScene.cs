using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Scenes;

namespace GlamDuel.Desktop.Showcase;

/// <summary>
/// The first scene: a pastel stage with bubbles, bobbing hearts, the title and a button that bursts
/// into sparkles when tapped. It shows that the window, renderer, fonts and input work together.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const int BuildIndex = 0;

    public static void Register(SceneManager scenes) => scenes.Register(Name, BuildIndex, Build);

    static void Build()
    {
        var atlas = new ShowcaseAtlas();

        var camera = new SceneObject("Main Camera");
        camera.AddComponent(new Camera { Background = ShowcasePalette.Blush });

        new SceneObject("Backdrop").AddComponent(new ShowcaseBackdrop { Atlas = atlas, OrderInLayer = -10 });
        new SceneObject("Hearts").AddComponent(new ShowcaseHearts { Atlas = atlas });

        var canvas = new SceneObject("Canvas");
        new SceneObject("Title", canvas).AddComponent(new ShowcaseTitle
        {
            OrderInLayer = 10,
            Subtitle = "Makeover • Fashion • Fun ★  —  Chloé, Zoë & Renée get ready!",
        });
        var sparkles = new ShowcaseSparkles { Atlas = atlas, OrderInLayer = 20 };
        var button = new ShowcaseButton { Atlas = atlas, OrderInLayer = 10 };
        button.Tapped += b => sparkles.Burst(b.ScreenCentre);
        new SceneObject("PlayButton", canvas).AddComponent(button);
        new SceneObject("Sparkles", canvas).AddComponent(sparkles);
    }
}
