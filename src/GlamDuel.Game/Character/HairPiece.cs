using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

/// <summary>
/// A hair object that changes its length, its cut and its colour softly: the piece it leaves fades
/// out over 2 seconds while the new one fades in, and a new colour blends in over 1 second. Child i
/// of the object is length i; child j of a length is its structure j; each piece is a skinned sprite
/// mesh tinted with the hair colour. While <see cref="itemPickedUp"/> is set, the piece under the
/// pointer darkens and becomes the current hair piece.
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

    static void SetTint(SceneObject? piece, Color color)
    {
        var mesh = piece?.GetComponent<SkinnedSpriteMesh>();
        if (mesh is not null) mesh.Tint = color;
    }
}
