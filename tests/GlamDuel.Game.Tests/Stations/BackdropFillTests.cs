/*
 * Checks that a stage's three room drawings, the picture and the pieces above and below it, cover
 * windows from portrait to ultrawide. The constructor fills the item templates and then loads the
 * game data with them, before any scene opens. The test measures the laid-out screen rectangles,
 * allowing half a pixel at the edges.
 */
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State.Data;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Tests.Flow;
using GlamDuel.Game.Tests.Screens;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations;

/// <summary>The stages drawn wider than 16:9 fill any window with their room: picture, wall above, floor below, none stretched.</summary>
public sealed class BackdropFillTests : FlowFixture
{
    public BackdropFillTests()
    {
        var templates = new TemplateLibrary();
        ItemTemplates.Register(templates);
        GameData.Load(Engine, templates);
        ScreenArt.Publish(Engine);
    }

    [Theory]
    [InlineData(SceneNames.Battle, 1080, 1920)]
    [InlineData(SceneNames.Battle, 1000, 1000)]
    [InlineData(SceneNames.Accessories, 1080, 1920)]
    [InlineData(SceneNames.AccessoriesPunk, 1000, 1000)]
    [InlineData(SceneNames.AccessoriesPunk, 2560, 1080)]
    public void The_rooms_drawings_cover_the_window_each_in_its_own_shape(string scene, int width, int height)
    {
        Host.SetScreenSize(width, height);
        Host.LoadScene(scene);
        Seconds(1f);

        var picture = Find(StageBackdrop.CanvasName + "/" + StageBackdrop.PictureName);
        var parts = new[] { picture, picture.Find(StageBackdrop.AboveName)!, picture.Find(StageBackdrop.BelowName)! };
        // Starting from the opposite extremes lets the first drawing set both values; after the
        // loop they hold the highest and lowest edges of the three.
        var top = float.MinValue;
        var bottom = float.MaxValue;
        foreach (var part in parts)
        {
            var image = part.GetComponent<Image>()!;
            Assert.True(image.Sprite is not null, $"'{part.Path}' shows no drawing");
            Assert.True(Engine.Ui.TryGetScreenRect(part, out var rect));
            // Each drawing must span the full width by itself, whereas the height is reached by
            // the three together.
            Assert.True(rect.X <= 0.5f && rect.XMax >= width - 0.5f, $"'{part.Name}' at {rect} leaves the sides of the {width}x{height} window bare");
            var drawn = image.Sprite!.Rect;
            // Width over height must match the sprite's own to two decimals, so a drawing of 1.78
            // shown at 1.60 counts as stretched.
            Assert.Equal(drawn.Width / drawn.Height, rect.Width / rect.Height, 2);
            top = MathF.Max(top, rect.YMax);
            bottom = MathF.Min(bottom, rect.Y);
        }
        Assert.True(top >= height - 0.5f && bottom <= 0.5f, $"the room's drawings reach only from {bottom} to {top} of the {height} px window");
    }
}
