using System.Numerics;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

public sealed partial class CharacterSetUp
{
    /// <summary>Where the tiara sits in the face node on most hair, and on the close-cut types 8 to 10.</summary>
    public static readonly Vector3 TiaraOnHair = new(1.139f, -0.016f, 0.135f);
    public static readonly Vector3 TiaraOnCloseHair = new(1.039f, -0.016f, 0.135f);

    /// <summary>The hair type of a hair item: the first type text its name contains, in this order; "Hair10" when none.</summary>
    static readonly (string Text, string Type)[] HairRouting =
    [
        ("Hair1S", "Hair1H"), ("Hair2", "Hair2"), ("Hair3", "Hair3"), ("Hair4", "Hair4"), ("Hair5", "Hair5"),
        ("Hair6", "Hair6"), ("Hair7", "Hair7"), ("Hair8", "Hair8"), ("Hair9", "Hair9"),
    ];

    public static string HairTypeOf(string templateName)
    {
        foreach (var (text, type) in HairRouting)
            if (templateName.Contains(text, StringComparison.Ordinal)) return type;
        return "Hair10";
    }

    /// <summary>Shows the hair style of the item's type with the item's meshes, and seats the tiara on it.</summary>
    public void SetHair(ObjectTemplate? template)
    {
        Tiara.Transform.LocalPosition = TiaraOnHair;
        var type = HairTypeOf(template?.Name ?? "");
        ChangeHair(type, template);
        if (type is "Hair8" or "Hair9" or "Hair10") Tiara.Transform.LocalPosition = TiaraOnCloseHair;
    }

    /// <summary>
    /// The hair step of every set-up: the outfit's hair style (when it has one) in the length, cut and
    /// colour she chose, or in the style's own when she chose none. A length or cut the style does not
    /// have (an outfit written for another style) gives its own.
    /// </summary>
    public void WearHair(CharacterDressUpData outfit)
    {
        if (outfit.hairItem is not null) SetHair(outfit.hairItem.item);
        var piece = CurrentHairPiece();
        if (piece is null) return;
        var length = outfit.hairLenghtIndex >= 0 && outfit.hairLenghtIndex < piece.LenghtCount ? outfit.hairLenghtIndex : 0;
        var cut = outfit.hairStructureIndex >= 0 && outfit.hairStructureIndex < piece.StructureCount(length) ? outfit.hairStructureIndex : 0;
        var colour = outfit.hairColor ?? (outfit.hairItem?.item is { } item ? HairColours.Of(item) : piece.currentHairColor);
        piece.ShowHair(length, cut, colour);
    }

    /// <summary>The hair piece of the hair style shown (the last shown, as <see cref="ChangeHair"/> picks), or none.</summary>
    public HairPiece? CurrentHairPiece()
    {
        HairPiece? shown = null;
        var holder = hairHolder.Transform;
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var style = holder.Child(i).Object;
            if (style.ActiveSelf && style.GetComponent<HairPiece>() is { } piece) shown = piece;
        }
        return shown;
    }

    /// <summary>
    /// Shows the hair style object whose name contains the type (the last one when several do) and
    /// hides the others, then swaps its meshes for the template's, child by child.
    /// </summary>
    public void ChangeHair(string hairType, ObjectTemplate? template)
    {
        SceneObject? chosen = null;
        var holder = hairHolder.Transform;
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var style = holder.Child(i).Object;
            var matches = style.Name.Contains(hairType, StringComparison.Ordinal);
            style.SetActive(matches);
            if (matches) chosen = style;
        }
        if (chosen is null)
        {
            DebugLog.Log("There is no child object that contains: " + hairType);
            return;
        }
        if (template is null || chosen.Transform.ChildCount == 0) return;
        var meshes = chosen.Transform.Child(0);
        var source = template.Prototype.Transform;
        for (var i = 0; i < meshes.ChildCount; i++)
        {
            var mesh = meshes.Child(i).Object.GetComponent<SkinnedSpriteMesh>();
            if (mesh is not null) mesh.Mesh = MeshAt(source, i);
        }
    }
}
