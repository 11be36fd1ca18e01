/*
 * Builds small canvases, sound or with one fault each, and runs the full set of screen checks on
 * them. Problems does the shared work: it loads a throwaway scene, draws it and hands back the
 * list of what was found. The pass case wants that list empty, while the theory builds the named
 * fault and looks for a message starting with the object's path.
 */
using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Screens;

/// <summary>The screen checks catch each kind of fault, naming the object and the figure, and pass what is right.</summary>
public sealed class ScreenChecksTests : GameFixture
{
    /// <summary>
    /// xUnit makes a new instance for each case, so this runs before any fixture scene asks for a
    /// sprite.
    /// </summary>
    public ScreenChecksTests() => ScreenArt.Publish(Engine);

    List<string> Problems(Action<SceneObject> build)
    {
        LoadScene("Fixture", () =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent(new RectTransform());
            canvas.AddComponent(new Canvas { SortingLayer = "UI" });
            UiParts.Stretched(canvas, "Sky").AddComponent(new Image { Color = new Color(0.2f, 0.3f, 0.6f) });
            build(canvas);
        });
        // The builder has run by now and asked for its sprites. The checks read the last drawn
        // frame, so frames must pass before the view is made.
        ScreenArt.MakeRequested(Engine);
        Frames(2);
        var view = new ScreenView(Engine, "fixture");
        ScreenChecks.Run(view);
        return view.Problems;
    }

    static void Card(SceneObject canvas, string name, Color colour, Vector2 at, Vector2 size, string text, float fontSize, Color ink)
    {
        var card = UiParts.Rect(canvas, name, at, size);
        card.AddComponent(new Image { Color = colour });
        UiParts.FillLabel(card, "Text", text, fontSize, ink);
    }

    [Fact]
    public void Readable_texts_that_fit_big_targets_on_screen_and_real_art_pass()
    {
        var problems = Problems(canvas =>
        {
            Card(canvas, "Note", UiColors.Cream, new Vector2(0f, 200f), new Vector2(800f, 120f), "Hello there", 46f, UiColors.Ink);
            UiParts.PillButton(canvas, "ButtonYes", "Yes", UiColors.Yes, new Vector2(0f, -200f), new Vector2(340f, 130f), "ui/icon_yes");
        });

        Assert.Empty(problems);
    }

    [Theory]
    [InlineData("pale", "'Canvas/Pale/Text' text \"Pale words\" has contrast 1.")]
    [InlineData("long", "'Canvas/Long/Text' text \"A sentence far too long for its little b...\" needs")]
    [InlineData("word", "'Canvas/Word/Text' text \"Supercalifragilistic\" is ")]
    [InlineData("spill", "'Canvas/Spill/Text' text \"Spilling over the edge\" (")]
    [InlineData("tiny", "'Canvas/Tiny' is a target 40 x 40 reference px, under 64")]
    [InlineData("edge", "'Canvas/Edge' is a target partly off the 1280 x 720 screen")]
    [InlineData("placeholder", "'Canvas/Missing' shows the placeholder picture for \"ui/no_such_drawing\"")]
    [InlineData("colourway", "'Canvas/Recoloured' shows the placeholder picture for \"ui/button_pill#no_such_colour\" (no colourway \"no_such_colour\")")]
    public void Each_fault_is_reported_with_the_objects_path_and_its_figure(string fault, string expected)
    {
        var problems = Problems(canvas =>
        {
            switch (fault)
            {
                case "pale": Card(canvas, "Pale", new Color(1f, 0.85f, 0.9f), Vector2.Zero, new Vector2(600f, 120f), "Pale words", 46f, Color.White); break;
                // A box 60 high holds one line at size 46 but not two, so the height message
                // applies. The report cuts the text after 40 characters, just past the "b" of
                // "box".
                case "long": Card(canvas, "Long", UiColors.Cream, Vector2.Zero, new Vector2(300f, 60f), "A sentence far too long for its little box", 46f, UiColors.Ink); break;
                // The word is measured whole, so it is reported even where wrapping would cut it
                // between letters.
                case "word": Card(canvas, "Word", UiColors.Cream, Vector2.Zero, new Vector2(200f, 200f), "Supercalifragilistic", 46f, UiColors.Ink); break;
                case "spill":
                    var frame = UiParts.Rect(canvas, "Spill", Vector2.Zero, new Vector2(600f, 200f));
                    // The backdrop search skips images without a sprite, and Card sets none, so
                    // this case needs a real picture.
                    frame.AddComponent(new Image { Sprite = Engine.Sprites.Get("ui/popup_text_bg"), PreserveAspect = true });
                    // The fit check tries width, height and then spill, stopping at the first hit.
                    // The extra 400 of width lets the text fit its own box and get as far as the
                    // picture.
                    UiParts.FillLabel(frame, "Text", "Spilling over the edge", 80f, UiColors.Ink).Object.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400f, 0f);
                    break;
                case "tiny": UiParts.Rect(canvas, "Tiny", Vector2.Zero, new Vector2(40f, 40f)).AddComponent(new RaycastTarget()).Object.AddComponent(new Button()); break;
                // Centred 950 right of the middle with 60 on each side, it reaches 1010, past the
                // 960 of half the layout.
                case "edge": UiParts.Rect(canvas, "Edge", new Vector2(950f, 0f), new Vector2(120f, 120f)).AddComponent(new RaycastTarget()).Object.AddComponent(new Button()); break;
                case "placeholder": UiParts.Rect(canvas, "Missing", Vector2.Zero, new Vector2(200f, 200f)).AddComponent(new Image { Sprite = Engine.Sprites.Get("ui/no_such_drawing") }); break;
                case "colourway": UiParts.Rect(canvas, "Recoloured", Vector2.Zero, new Vector2(200f, 100f)).AddComponent(new Image { Sprite = Engine.Sprites.Get("ui/button_pill#no_such_colour") }); break;
            }
        });

        // Matching only the start leaves font-dependent figures open, and other problems in the
        // list do not fail the case.
        Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }
}
