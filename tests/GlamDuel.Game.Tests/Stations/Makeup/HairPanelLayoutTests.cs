/*
 * Measures the hair step's controls on the screen and relates them to the card through a unit
 * taken from the card's height, so that one set of limits serves every window size. The first test
 * checks the parts against the frame and against each other, the second follows the rows as a
 * style with a single length comes and goes, and the third compares each length button's name with
 * its icon. Styles are changed through the hair list, with a wait afterwards for the panel to
 * settle.
 */
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;
using GlamDuel.Game.Tests.Screens;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>
/// The hair step's card holds the spray, the length and cut buttons with their names and the colour
/// drops inside its drawn frame, none touching another's glowing mark, the list tab or the rate star,
/// and every button big enough for a small finger, at every window shape.
/// </summary>
public sealed class HairPanelLayoutTests : MakeupFixture
{
    /// <summary>The card's drawn frame, in card units (the card is 380 x 720).</summary>
    const float Frame = 34f;
    /// <summary>
    /// The card's height on screen divided by this gives the screen size of one card unit.
    /// </summary>
    const float CardHeight = 720f;
    /// <summary>
    /// Buttons are enlarged by this factor before they are compared, so that the space of the mark
    /// around them is kept free too: 64 units count as 74.24.
    /// </summary>
    const float MarkGrowth = 1.16f;

    public HairPanelLayoutTests() => ScreenArt.Publish(Engine);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(1000, 1000)]
    public void Everything_sits_inside_the_board_with_room_around_it(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenStation();
        Forward(7);
        Seconds(1f);
        var panel = Find(HairAndMakeUpScene.StepPath(HairAndMakeUpScene.Steps.Length - 1));
        var card = Rect(panel.Find(HairAndMakeUpScene.CardName)!);
        // A card 360 high on screen gives 0.5, so the 34-unit frame takes 17 off each side.
        var unit = card.Height / CardHeight;
        var inside = new RectF(card.X + Frame * unit, card.Y + Frame * unit, card.Width - 2 * Frame * unit, card.Height - 2 * Frame * unit);
        var controls = panel.Find(HairAndMakeUpScene.HairControlsName)!;

        var parts = new List<(string Name, RectF Rect)>();
        foreach (var control in Enumerable.Range(0, controls.Transform.ChildCount).Select(controls.Child).Where(c => c.ActiveSelf))
        {
            var rect = Rect(control);
            // Checked before the rectangle is grown, so the mark cannot help a narrow button to
            // pass.
            Assert.True(rect.Width >= 64f * unit, $"{control.Name} is {rect.Width / unit:0} reference px wide");
            parts.Add((control.Name, Grown(rect, MarkGrowth)));
            if (control.Find(HairChoice.LabelName) is { } label) parts.Add((control.Name + " label", Rect(label)));
        }
        // Keeps the checks below from passing on a nearly empty panel. Labels count towards the 13
        // entries as well.
        Assert.True(parts.Count >= 4 + 9, "the length, cut and colour controls are all shown");
        parts.Add(("spray", Rect(panel.Find("HairSprayShimmerHolder")!.Child(0))));

        var problems = new List<string>();
        foreach (var (name, rect) in parts)
            if (rect.X < inside.X || rect.Y < inside.Y || rect.XMax > inside.XMax || rect.YMax > inside.YMax)
                problems.Add($"{name} crosses the board's frame");
        // The tab and the star join only this second list, so they are tested against the parts
        // but neither against the frame nor against each other.
        var others = parts.Append((Name: "list tab", Rect: Rect(panel.Find(HairAndMakeUpScene.ListButtonName)!)))
            .Append((Name: "rate star", Rect: Rect(panel.Find(HairAndMakeUpScene.RateButtonName)!))).ToList();
        // Both lists begin with the same entries in the same order, so starting b at a + 1 tries
        // each pair once and no entry with itself. A name that begins with the other's is let
        // through, because a label such as "Length_0 label" may touch its own button.
        for (var a = 0; a < parts.Count; a++)
            for (var b = a + 1; b < others.Count; b++)
                if (Overlap(parts[a].Rect, others[b].Rect) && !others[b].Name.StartsWith(parts[a].Name, StringComparison.Ordinal))
                    problems.Add($"{parts[a].Name} touches {others[b].Name}");
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    public void A_style_in_one_length_gives_the_length_rows_room_to_the_cuts_and_colours_below(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenStation();
        Forward(7);
        Seconds(1f);
        var controls = Find(HairAndMakeUpScene.StepPath(HairAndMakeUpScene.Steps.Length - 1) + "/" + HairAndMakeUpScene.HairControlsName);
        float Middle(string control) => Rect(controls.Find(control)!).Center.Y;
        // Taken before a style is chosen, as the reference for both the move up and the return.
        var (lengthRow, cutRow, colours) = (Middle("Length_0"), Middle("Cut_0"), Middle("HairColor_0"));

        var bun = Manager.hair.elements.FindIndex(style => style.item!.Name.Contains("Hair8", StringComparison.Ordinal));
        Choose(HairAndMakeUpScene.HairListIndex, bun);
        Seconds(0.5f);

        Assert.False(controls.Find("Length_0")!.ActiveSelf, "the bun comes in one length");
        Assert.Equal(lengthRow, Middle("Cut_0"), 1f);
        // The colours rise by exactly one row. With the lengths at 600, the cuts at 500 and the
        // colours at 300, the cuts go to 600 and the colours to 400.
        Assert.Equal(colours + (lengthRow - cutRow), Middle("HairColor_0"), 1f);

        // Going back to a style with several lengths must undo the move, so that shifts do not add
        // up from one style to the next.
        Choose(HairAndMakeUpScene.HairListIndex, 0);
        Seconds(0.5f);
        Assert.Equal(cutRow, Middle("Cut_0"), 1f);
        Assert.Equal(colours, Middle("HairColor_0"), 1f);
    }

    [Fact]
    public void Each_length_button_is_named_as_its_picture_shows_it()
    {
        OpenStation();
        Forward(7);
        Seconds(0.5f);
        var controls = Find(HairAndMakeUpScene.StepPath(HairAndMakeUpScene.Steps.Length - 1) + "/" + HairAndMakeUpScene.HairControlsName);
        var choice = controls.GetComponent<HairChoice>()!;
        foreach (var style in new[] { 0, 1, 2, 3 })
        {
            Choose(HairAndMakeUpScene.HairListIndex, style);
            Seconds(0.5f);
            for (var i = 0; i < 2; i++)
            {
                var button = controls.Find("Length_" + i)!;
                // A style in one length hides these buttons, which then have no name to check.
                if (!button.ActiveSelf) continue;
                // The icon decides which name is expected, not the index, so the check also holds
                // for a style whose short length comes second. A sprite other than shortIcon calls
                // for LongName.
                var isShort = button.Find("Icon")!.GetComponent<Image>()!.Sprite == choice.shortIcon;
                Assert.Equal(isShort ? HairChoice.ShortName : HairChoice.LongName, button.Find(HairChoice.LabelName)!.GetComponent<Text>()!.Content);
            }
        }
    }

    RectF Rect(SceneObject obj)
    {
        // Stops with the object's path, so no later check works on a rectangle that was not found.
        Assert.True(Engine.Ui.TryGetScreenRect(obj, out var rect), obj.Path + " has no place on screen");
        return rect;
    }

    /// <summary>
    /// Grows about the centre: 100 x 50 by 1.16 becomes 116 x 58, which is 8 more on the left and
    /// right and 4 more above and below.
    /// </summary>
    static RectF Grown(RectF rect, float by)
    {
        var size = rect.Size * by;
        return new RectF(rect.Center.X - size.X * 0.5f, rect.Center.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>
    /// Strict on both axes: parts that stand edge to edge pass.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
