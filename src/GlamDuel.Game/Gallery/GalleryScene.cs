using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Scenes;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Gallery;

/// <summary>
/// The rig gallery scene, outside the game's chain: registered only when asked for (art review, QA
/// screenshots). The three girls stand side by side at full size, a caption under each, the page's
/// title on top, the item's card as its list shows it in the top left corner and arrows at the sides.
/// </summary>
public static class GalleryScene
{
    public const string SceneName = "Gallery";
    public const int BuildIndex = 50;
    public const string NextButtonPath = "Canvas/ButtonNext";
    public const string PreviousButtonPath = "Canvas/ButtonPrevious";

    static readonly Tone Tone = UiColors.Pink;

    /// <summary>The arrows' drawing in their colourway.</summary>
    public static readonly string ButtonArt = Tone.Of("ui/button_round");

    /// <summary>Canvas units per world unit: the reference height over the camera's reference view.</summary>
    const float CanvasPerWorld = 1080f / (2f * HalfHeight);
    const float HalfHeight = 4.4f;
    const float Spacing = 5f;
    const float ItemCardSize = 180f;

    /// <summary>The girls' hips; their feet are 2.78 below, the tops of their heads about 3.2 above.</summary>
    const float HipHeight = -0.7f;

    static readonly Color Backdrop = new(0.93f, 0.91f, 0.95f);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, BuildIndex, Build);

    static void Build()
    {
        var camera = SceneBasics.MainCamera(Backdrop);
        camera.OrthographicSize = HalfHeight;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Object.AddComponent(new GalleryCameraFit { halfHeight = HalfHeight });

        // The level and the saved video unlocks, so each item's card shows its lock as the player would see it.
        new SceneObject("GlobalVariables").AddComponent(new GlobalVariables());
        var gallery = new SceneObject("Gallery").AddComponent(new RigGallery());
        var row = new SceneObject("Girls");
        var count = CharacterTemplates.All.Length;
        gallery.stands = new SceneObject[count];
        gallery.captions = new Text[count];

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortingLayer = "UI" });
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) * 0.5f) * Spacing;
            var stand = new SceneObject("Stand" + i, row);
            stand.Transform.LocalPosition = new Vector3(x, HipHeight, 0f);
            gallery.stands[i] = stand;
            gallery.captions[i] = UiParts.Label(canvas, "Caption" + i, "", 34f,
                new Vector2(x, HipHeight - 3.3f) * CanvasPerWorld, new Vector2(Spacing * CanvasPerWorld - 20f, 50f));
        }

        var top = new Vector2(0.5f, 1f);
        gallery.title = UiParts.Rect(canvas, "Title", new Vector2(0f, -60f), new Vector2(1760f, 80f), top)
            .AddComponent(new Text { FontSize = 52f, Color = UiColors.Header });
        gallery.pageNumber = UiParts.Rect(canvas, "PageNumber", new Vector2(0f, -125f), new Vector2(800f, 50f), top)
            .AddComponent(new Text { FontSize = 34f, Color = UiColors.Ink });

        gallery.itemCard = UiParts.Rect(canvas, "ItemCard", new Vector2(120f, -120f), new Vector2(ItemCardSize, ItemCardSize), new Vector2(0f, 1f));

        UiParts.RoundButton(canvas, "ButtonPrevious", "ui/icon_arrow_left", "<", Tone, new Vector2(110f, 0f), 150f, new Vector2(0f, 0.5f))
            .AddSceneListener(gallery.PreviousPage);
        UiParts.RoundButton(canvas, "ButtonNext", "ui/icon_arrow_right", ">", Tone, new Vector2(-110f, 0f), 150f, new Vector2(1f, 0.5f))
            .AddSceneListener(gallery.NextPage);
    }
}
