using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Stations.Wardrobe;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Tests.Stations.Wardrobe;

/// <summary>The wardrobe at every window shape: the buttons and the open list whole on screen, clear of the girl, and the girl large.</summary>
public sealed class LayoutTests : WardrobeFixture
{
    const string Column = DressUpScene.ContentPath + "/CategoriesLeftHolder";
    const string Hip = RigPaths.BonesHolder + "/B_Hip";
    const string Foot = Hip + "/B_LegUpper_L/B_LegLower_L/B_Foot_L";

    /// <summary>Her eyes, head, hands and hip, the places a menu must not lie over.</summary>
    static readonly string[] Body =
    [
        RigPaths.FaceSprites + "/" + RigPaths.LeftEye, RigPaths.FaceSprites + "/" + RigPaths.RightEye, RigPaths.Head,
        RigPaths.HandL, RigPaths.HandR, Hip, Foot,
    ];

    void OpenAt(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenWardrobe();
        ShowCategory("Dress");
        Seconds(0.5f);
    }

    Vector2 OnScreen(string bone)
    {
        var at = Manager.character!.Find(bone)!.Transform.Position;
        return Engine.Rendering.ViewCamera.WorldToScreen(new Vector2(at.X, at.Y));
    }

    const string Card = DressUpScene.CategoriesPath + "/DressPanel/AnimationHolder/Card";

    void AssertOnScreen(string path, int width, int height)
    {
        var rect = Rect(path);
        Assert.True(rect.X >= -0.5f && rect.XMax <= width + 0.5f && rect.Y >= -0.5f && rect.YMax <= height + 0.5f, $"'{path}' at {rect} leaves the {width}x{height} screen");
    }

    RectF Rect(string path)
    {
        Assert.True(Engine.Ui.TryGetScreenRect(Find(path), out var rect), $"'{path}' is not laid out");
        return rect;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(1440, 1920)]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    public void Buttons_and_the_open_list_are_whole_on_screen_large_enough_and_cover_none_of_the_girl(int width, int height)
    {
        OpenAt(width, height);
        var referencePixel = MathF.Min(width, height) / 1080f;
        foreach (var path in new[] { Column, Card })
        {
            var rect = Rect(path);
            AssertOnScreen(path, width, height);
            foreach (var bone in Body)
            {
                var point = OnScreen(bone);
                Assert.True(point.X > 0f && point.X < width && point.Y > 0f && point.Y < height, $"{bone} is off the screen at {point}");
                Assert.False(rect.Contains(point), $"'{path}' at {rect} covers her {bone} at {point}");
            }
        }
        var button = Rect(Icons + "/CategoryPants");
        Assert.True(button.Width >= 64f * referencePixel, $"a category button is {button.Width / referencePixel} reference pixels wide");

        // A list slides in from, and leaves to, its place moved right by the slide: past the right edge, so it never pops in or out on screen.
        var card = Rect(Card);
        var pixelsPerUnit = MathF.Min(width / 1920f, height / 1080f);
        Assert.True(card.X + WardrobeAnimations.PanelOut * pixelsPerUnit >= width, $"the list at {card} comes and goes on screen");
    }

    /// <summary>Her height on screen, head to foot, against the window's shorter side.</summary>
    float GirlSize(int width, int height) => Vector2.Distance(OnScreen(RigPaths.Head), OnScreen(Foot)) / MathF.Min(width, height);

    [Fact]
    public void A_phone_held_upright_shows_her_as_large_as_a_wide_window_with_the_menus_below_her()
    {
        OpenAt(1920, 1080);
        var wide = GirlSize(1920, 1080);
        OpenAt(1080, 1920);
        Assert.InRange(GirlSize(1080, 1920) / wide, 0.9f, 1.1f);
        var feet = OnScreen(Foot).Y;
        foreach (var path in new[] { Column, Card })
            Assert.True(Rect(path).YMax < feet, $"'{path}' at {Rect(path)} is not below her feet at {feet}");
    }

    /// <summary>
    /// Before a list is opened an upright window has only the button column below her: she stands larger,
    /// whole on screen and clear of the column, and steps back to her place above the menus once a list slides in.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1440, 1920)]
    [InlineData(1080, 2400)]
    public void In_an_upright_window_she_has_the_room_to_herself_until_a_list_opens(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenWardrobe();
        Seconds(0.5f);
        var alone = GirlSize(width, height);
        var column = Rect(Column);
        foreach (var bone in Body)
        {
            var point = OnScreen(bone);
            Assert.True(point.X > 0f && point.X < width && point.Y > 0f && point.Y < height, $"{bone} is off the screen at {point}");
            Assert.False(column.Contains(point), $"the column at {column} covers her {bone} at {point}");
        }

        ShowCategory("Dress");
        Seconds(1f);
        var withList = GirlSize(width, height);
        Assert.True(alone > 1.3f * withList, $"alone in the room she is {alone:F2} of the shorter side, with the list {withList:F2}");
        var feet = OnScreen(Foot).Y;
        Assert.True(Rect(Card).YMax < feet, "with the list shown she stands above the menus");
    }
}
