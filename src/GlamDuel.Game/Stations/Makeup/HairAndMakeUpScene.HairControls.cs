using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Makeup;

public static partial class HairAndMakeUpScene
{
    public const string HairControlsName = "HairControls";
    public const string HairStepName = "Hair";

    /// <summary>
    /// The hair step's card, top to bottom inside its frame: the rate star and the spray either side of
    /// the bow, a row of lengths, a row of cuts (each button named under it) and the colours. Every
    /// control keeps clear of the frame and its neighbours' glowing marks.
    /// </summary>
    static readonly (Vector2 At, float Size) HairSprayPlace = (new Vector2(95f, 262f), 104f);

    const float HairButtonSide = 86f;
    const float HairButtonApart = 150f;
    const float HairButtonsX = 0f;
    const float LengthRowY = 150f;
    const float CutRowY = 22f;
    const float HairLabelSize = 24f;
    const float SwatchSide = 74f;
    const float SwatchApart = 88f;

    /// <summary>The colours' grid, below the rows of lengths and cuts.</summary>
    static readonly Vector2 SwatchGridTopCentre = new(0f, -100f);
    const int SwatchColumns = 3;

    /// <summary>
    /// The length and cut buttons show a girl with long or short hair, and with her own fringe or a
    /// parting; a style whose own length is the short one shows them the other way round.
    /// </summary>
    static readonly string[] LengthIcons = ["ui/icon_hair_long", "ui/icon_hair_short"];
    static readonly string[] CutIcons = ["ui/icon_cut_fringe", "ui/icon_cut_parted"];
    static readonly string[] LengthNames = [HairChoice.LongName, HairChoice.ShortName];
    static readonly string[] CutNames = ["Fringe", "Parted"];

    /// <summary>The hair controls on the hair step's panel, wired to a <see cref="HairChoice"/> as scene events.</summary>
    static void HairControls(SceneObject panel, HairAndMakeUpManager manager, int player)
    {
        var holder = UiParts.Rect(panel, HairControlsName, CardPlace, CardSize, Right);
        var choice = holder.AddComponent(new HairChoice
        {
            manager = manager,
            palette = MakeUpPalettes.Load(HairStyles.ColourPaletteFor(player)),
            sprayTool = panel.Find("HairSprayShimmerHolder")?.GetComponent<ItemDragHandeler>(),
            longIcon = Engine.Current.Sprites.Get(LengthIcons[0]),
            shortIcon = Engine.Current.Sprites.Get(LengthIcons[1]),
        });
        choice.lengthButtons = ButtonRow(holder, "Length", LengthRowY, LengthIcons, LengthNames, UiColors.Pink, i => choice.ChangeHairLenght(i));
        choice.cutButtons = ButtonRow(holder, "Cut", CutRowY, CutIcons, CutNames, UiColors.Neutral, i => choice.ChangeHairStructure(i));
        var colours = choice.palette.colors;
        choice.colourEntries = new SceneObject[colours.Count];
        for (var i = 0; i < colours.Count; i++)
        {
            var at = SwatchGridTopCentre + new Vector2((i % SwatchColumns - 1) * SwatchApart, -(i / SwatchColumns) * SwatchApart);
            var entry = i;
            choice.colourEntries[i] = HairSwatch(holder, "HairColor_" + i, at, colours[i], () => choice.ChangeHairColor(entry));
        }
    }

    /// <summary>A row of round buttons with their pictures, each named in a word under it for the grown-ups reading along.</summary>
    static SceneObject[] ButtonRow(SceneObject holder, string name, float y, string[] icons, string[] names, Tone tone, Action<int> change)
    {
        var buttons = new SceneObject[icons.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            var at = new Vector2(HairButtonsX + (i - (icons.Length - 1) * 0.5f) * HairButtonApart, y);
            var index = i;
            var button = UiParts.RoundButton(holder, name + "_" + i, icons[i], (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), tone, at, HairButtonSide);
            button.AddSceneListener(() => change(index));
            // The face fills more of the button than a plain icon would, so long and short hair read apart.
            if (button.Object.Find("Icon")?.GetComponent<RectTransform>() is { } icon) icon.SizeDelta = new Vector2(HairButtonSide, HairButtonSide) * 0.78f;
            Mark(button.Object, HairButtonSide);
            UiParts.Label(button.Object, HairChoice.LabelName, names[i], HairLabelSize,
                new Vector2(0f, -HairButtonSide * 0.5f - HairLabelSize * 0.5f - 4f), new Vector2(HairButtonApart - 10f, HairLabelSize * 1.1f));
            buttons[i] = button.Object;
        }
        return buttons;
    }

    /// <summary>A drop of hair colour in its frame, with the mark of the colour she wears.</summary>
    static SceneObject HairSwatch(SceneObject holder, string name, Vector2 at, Color colour, Action choose)
    {
        var entry = UiParts.Rect(holder, name, at, new Vector2(SwatchSide, SwatchSide));
        Mark(entry, SwatchSide);
        var swatch = UiParts.Rect(entry, "Swatch", new Vector2(0f, 2f), new Vector2(SwatchSide * 0.62f, SwatchSide * 0.72f));
        swatch.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(SwatchArt), PreserveAspect = true, RaycastTarget = false, Color = colour });
        var frame = UiParts.Stretched(entry, "Frame");
        frame.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(FrameArt), RaycastTarget = false });
        EntryButton(entry, choose);
        return entry;
    }

    /// <summary>A glowing frame behind a control, shown while it is what she wears.</summary>
    static void Mark(SceneObject control, float side)
    {
        var mark = UiParts.Rect(control, HairChoice.MarkName, Vector2.Zero, new Vector2(side, side) * 1.16f);
        mark.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/selection_frame"), RaycastTarget = false });
        mark.Transform.SetAsFirstSibling();
        mark.SetActive(false);
    }
}
