using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// The hair step's length, cut and colour buttons. Each button's scene event goes to the hair piece of
/// the style she wears now (a hair preset changes which one), so a change fades or blends on her head
/// as the piece does it, and the choice goes into her outfit record at once. The buttons' marks follow
/// her hair, and a length or cut her style does not come in has no button; a row left without buttons
/// gives up its room, so the rows below close up. While the hair spray is held, the hair under it darkens.
/// </summary>
public sealed class HairChoice : Behaviour
{
    public const string MarkName = "SelectionMark";
    public const string LabelName = "Label";
    public const string LongName = "Long";
    public const string ShortName = "Short";

    public HairAndMakeUpManager? manager;
    public ColorPalette palette = new();
    public SceneObject[] lengthButtons = [];

    /// <summary>The pictures of a long and a short length; each length button shows the one its length is.</summary>
    public Sprite? longIcon;
    public Sprite? shortIcon;
    public SceneObject[] cutButtons = [];
    public SceneObject[] colourEntries = [];

    /// <summary>The tool whose holding turns the hair pieces' pointer highlight on.</summary>
    public ItemDragHandeler? sprayTool;

    HairPiece? shownPiece;
    int shownLength = -1;
    int shownCut = -1;
    int shownLengths = -1;
    int shownCuts = -1;
    Color? shownColour;

    /// <summary>Where the builder put each row's controls, so a hidden row's room can be given and taken back.</summary>
    Vector2[] cutHomes = [];
    Vector2[] colourHomes = [];
    float rowPitch;

    static CharacterDressUpData? Record
    {
        get
        {
            var records = GlobalVariables.mainCharacterDressUpData;
            var player = GlobalVariables.currentPlayerIndex;
            return records is not null && player >= 0 && player < records.Length ? records[player] : null;
        }
    }

    /// <summary>The hair piece of the style on her head now, or none before she has arrived.</summary>
    HairPiece? Piece()
    {
        var holder = manager?.characterHolder;
        if (holder is null || !holder.IsAlive() || holder.Transform.ChildCount == 0) return null;
        return holder.Child(0).GetComponent<CharacterSetUp>()?.CurrentHairPiece();
    }

    public void ChangeHairLenght(int length)
    {
        var piece = Piece();
        if (piece is null) return;
        piece.ChangeHairLenght(length);
        if (Record is { } record) record.hairLenghtIndex = piece.GetLenght();
    }

    public void ChangeHairStructure(int cut)
    {
        var piece = Piece();
        if (piece is null) return;
        piece.ChangeHairStructure(cut);
        if (Record is { } record) record.hairStructureIndex = piece.GetStructure();
    }

    /// <summary>Blends her hair into palette entry <paramref name="entry"/>; the record keeps the colour she chose, not the blend.</summary>
    public void ChangeHairColor(int entry)
    {
        var piece = Piece();
        if (piece is null || entry < 0 || entry >= palette.colors.Count) return;
        var colour = palette.colors[entry];
        piece.ChangeHairColor(colour);
        if (Record is { } record) record.hairColor = colour;
    }

    protected override void OnCreate()
    {
        cutHomes = Homes(cutButtons);
        colourHomes = Homes(colourEntries);
        var lengthHomes = Homes(lengthButtons);
        rowPitch = lengthHomes.Length > 0 && cutHomes.Length > 0 ? lengthHomes[0].Y - cutHomes[0].Y : 0f;
    }

    static Vector2[] Homes(SceneObject[] controls)
    {
        var homes = new Vector2[controls.Length];
        for (var i = 0; i < controls.Length; i++) homes[i] = controls[i].GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        return homes;
    }

    /// <summary>The cuts move up into a hidden length row's place, and the colours up by every hidden row above them.</summary>
    void CloseUpRows(bool lengthsShown, bool cutsShown)
    {
        var lift = lengthsShown ? 0f : rowPitch;
        Place(cutButtons, cutHomes, lift);
        Place(colourEntries, colourHomes, lift + (cutsShown ? 0f : rowPitch));
    }

    static void Place(SceneObject[] controls, Vector2[] homes, float lift)
    {
        for (var i = 0; i < controls.Length && i < homes.Length; i++)
            if (controls[i].GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = homes[i] + new Vector2(0f, lift);
    }

    protected override void OnStart()
    {
        if (sprayTool is null) return;
        sprayTool.OnPickedUp += HighlightOn;
        sprayTool.OnReleased += HighlightOff;
    }

    protected override void OnDestroy()
    {
        if (sprayTool is not null && sprayTool.IsAlive())
        {
            sprayTool.OnPickedUp -= HighlightOn;
            sprayTool.OnReleased -= HighlightOff;
        }
        HighlightOff();
    }

    static void HighlightOn() => HairPiece.itemPickedUp = true;

    /// <summary>Letting go over her hair gives it back its colour before the highlight goes off.</summary>
    static void HighlightOff()
    {
        HairPiece.GetCurrentHairPiece()?.OnPointerExitPiece();
        HairPiece.itemPickedUp = false;
    }

    /// <summary>The marks and buttons follow her hair: a preset, a repeat or a button may have changed it.</summary>
    protected override void OnUpdate()
    {
        var piece = Piece();
        var colour = Record?.hairColor;
        if (piece is null) return;
        var length = piece.GetLenght();
        var cut = piece.GetStructure();
        var lengths = piece.LenghtCount;
        var cuts = piece.StructureCount(length);
        if (piece == shownPiece && length == shownLength && cut == shownCut && lengths == shownLengths && cuts == shownCuts && colour == shownColour) return;
        (shownPiece, shownLength, shownCut, shownLengths, shownCuts, shownColour) = (piece, length, cut, lengths, cuts, colour);
        Mark(lengthButtons, length, lengths);
        ShowLengthIcons(piece);
        Mark(cutButtons, cut, cuts);
        CloseUpRows(lengths > 1, cuts > 1);
        for (var i = 0; i < colourEntries.Length; i++)
            SetMark(colourEntries[i], colour is { } c && i < palette.colors.Count && palette.colors[i] == c);
    }

    void ShowLengthIcons(HairPiece piece)
    {
        var type = HairTypes.OfStyleObject(piece.Object.Name);
        if (type is null) return;
        for (var i = 0; i < lengthButtons.Length && i < type.Lengths.Length; i++)
        {
            var isShort = type.IsShort(i);
            if (lengthButtons[i].Find("Icon")?.GetComponent<Image>() is { } icon) icon.Sprite = isShort ? shortIcon : longIcon;
            if (lengthButtons[i].Find(LabelName)?.GetComponent<Text>() is { } label) label.Content = isShort ? ShortName : LongName;
        }
    }

    static void Mark(SceneObject[] buttons, int chosen, int offered)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].SetActive(i < offered && offered > 1);
            SetMark(buttons[i], i == chosen);
        }
    }

    static void SetMark(SceneObject button, bool chosen) => button.Find(MarkName)?.SetActive(chosen);
}
