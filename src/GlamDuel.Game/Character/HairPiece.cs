using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

/// <summary>
/// A hair object that changes its length, its cut and its colour softly: the piece it leaves fades
/// out over 2 seconds while the new one fades in, and a new colour blends in over 1 second. Child i
/// of the object is length i; child j of a length is its structure j; each piece is a skinned sprite
/// mesh tinted with the hair colour; a piece drawn in several parts (the back behind her, the front
/// over her brow, a ponytail) carries the first part's mesh itself and the others as children, which
/// take the same tint. While <see cref="itemPickedUp"/> is set, the piece under the pointer darkens
/// and becomes the current hair piece.
/// </summary>
public sealed partial class HairPiece : Behaviour
{
    public const float FadeSeconds = 2f;
    public const float BlendSeconds = 1f;
    public const float HighlightFactor = 0.7f;

    public int currentHairLenghtIndex;
    public int currentHairStructureIndex;
    public Color currentHairColor = Color.White;

    public static bool itemPickedUp;
    public static HairPiece? currentHairPice;

    Collider2D? pieceCollider;
    bool pointerInside;

    /// <summary>The fade running on each piece: a new fade on the same piece stops it first.</summary>
    readonly Dictionary<SceneObject, Sequence> fades = [];

    public static HairPiece? GetCurrentHairPiece() => currentHairPice;

    public static void ResetCurrentHairPiece() => currentHairPice = null;

    /// <summary>Forgets the class-wide highlight state, for a fresh start.</summary>
    internal static void ResetClassState()
    {
        itemPickedUp = false;
        currentHairPice = null;
    }

    public int GetLenght() => currentHairLenghtIndex;

    public int GetStructure() => currentHairStructureIndex;

    /// <summary>The hair colour as "RRGGBBAA" in upper-case hexadecimal, without "#".</summary>
    public string GetColorHtml() => currentHairColor.ToHtmlRgba();

    /// <summary>Makes (length, structure) the current piece in the colour, switching it off and on again.</summary>
    public void InitializeHair(int lenghtIndex, int structIndex, Color newColor)
    {
        var piece = Piece(lenghtIndex, structIndex);
        if (piece is not null)
        {
            piece.SetActive(false);
            piece.SetActive(true);
        }
        currentHairLenghtIndex = lenghtIndex;
        currentHairStructureIndex = structIndex;
        currentHairColor = newColor;
        SetTint(piece, newColor);
    }

    public void ChangeHairLenght(int newHairLenghtIndex)
    {
        SetTint(CurrentPiece, currentHairColor);
        if (newHairLenghtIndex < 0 || newHairLenghtIndex >= Transform.ChildCount || newHairLenghtIndex == currentHairLenghtIndex) return;
        if (!SwapTo(Piece(newHairLenghtIndex, currentHairStructureIndex))) return;
        currentHairLenghtIndex = newHairLenghtIndex;
    }

    public void ChangeHairStructure(int newHairStructureIndex)
    {
        SetTint(CurrentPiece, currentHairColor);
        var length = LengthChild(currentHairLenghtIndex);
        if (length is null || newHairStructureIndex < 0 || newHairStructureIndex >= length.Transform.ChildCount || newHairStructureIndex == currentHairStructureIndex) return;
        if (!SwapTo(Piece(currentHairLenghtIndex, newHairStructureIndex))) return;
        currentHairStructureIndex = newHairStructureIndex;
    }

    /// <summary>
    /// Shows exactly the piece (length, structure) in the colour, as a girl sat down with that hair:
    /// fades and blends still running stop, every other piece is hidden, then <see cref="InitializeHair"/>.
    /// </summary>
    public void ShowHair(int lenghtIndex, int structIndex, Color newColor)
    {
        StopAllSequences();
        fades.Clear();
        for (var l = 0; l < Transform.ChildCount; l++)
        {
            var length = Transform.Child(l);
            for (var s = 0; s < length.ChildCount; s++)
                if (l != lenghtIndex || s != structIndex) length.Child(s).Object.SetActive(false);
        }
        InitializeHair(lenghtIndex, structIndex, newColor);
    }

    /// <summary>The number of lengths, and of cuts at a length (0 for a length it does not have).</summary>
    public int LenghtCount => Transform.ChildCount;

    public int StructureCount(int lenghtIndex) => LengthChild(lenghtIndex)?.Transform.ChildCount ?? 0;

    /// <summary>Blends the current piece into the new colour; the colour is kept once the blend is over.</summary>
    public void ChangeHairColor(Color newColor) => StartSequence(ColorBlend(newColor));

    SceneObject? CurrentPiece => Piece(currentHairLenghtIndex, currentHairStructureIndex);

    SceneObject? LengthChild(int length) =>
        length >= 0 && length < Transform.ChildCount ? Transform.Child(length).Object : null;

    SceneObject? Piece(int length, int structure)
    {
        var lengthChild = LengthChild(length);
        return lengthChild is not null && structure >= 0 && structure < lengthChild.Transform.ChildCount
            ? lengthChild.Child(structure)
            : null;
    }

    /// <summary>
    /// Fades the current piece out and the target in, side by side. A length whose cuts do not reach
    /// the current structure has no such piece: the change is refused rather than leave her bald.
    /// </summary>
    bool SwapTo(SceneObject? target)
    {
        if (target is null) return false;
        var current = CurrentPiece;
        if (current is not null) StartFade(current, fadeIn: false);
        StartFade(target, fadeIn: true);
        return true;
    }

    /// <summary>
    /// A piece fades one way at a time: a fade still running on it (say, out, when the length goes
    /// back before it ended) stops first, or its end would hide the piece just brought back.
    /// </summary>
    void StartFade(SceneObject piece, bool fadeIn)
    {
        var interrupted = fades.Remove(piece, out var running) && running.IsRunning;
        if (interrupted) StopSequence(running);
        fades[piece] = StartSequence(Fade(piece, fadeIn, interrupted));
    }

    /// <summary>Tints the piece's mesh and the meshes of its parts.</summary>
    static void SetTint(SceneObject? piece, Color color)
    {
        if (piece is null) return;
        var mesh = piece.GetComponent<SkinnedSpriteMesh>();
        if (mesh is not null) mesh.Tint = color;
        var parts = piece.Transform;
        for (var i = 0; i < parts.ChildCount; i++)
        {
            var part = parts.Child(i).Object.GetComponent<SkinnedSpriteMesh>();
            if (part is not null) part.Tint = color;
        }
    }
}
