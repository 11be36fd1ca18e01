using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// A trigger area of the girl's face (an eye, a cheek, the lips, the hair). When the point of action
/// of a held tool enters, the tool's names decide what happens: shimmer goes on or off, a mascara
/// wand draws lashes, the lipstick flows onto a lip, and the colour in use earns its experience and
/// contest votes. Leaving an area stops that lip's lipstick.
/// </summary>
public sealed class ColliderHelperClass : Behaviour
{
    public ParticleEffect? shimmerParticle;
    public MakeUpLogic? mul;
    public bool leftCollider;

    protected override void OnCreate()
    {
        mul = SceneObject.Find("Canvas", includeHidden: true)?.GetComponent<MakeUpLogic>();
        if (Transform.ChildCount > 0) shimmerParticle = Object.Child(0).GetComponent<ParticleEffect>();
    }

    /// <summary>The area's own name (A).</summary>
    string AreaName => Object.Name;

    /// <summary>The dragged tool's button object (S): the parent of the element the player pressed.</summary>
    static SceneObject? ToolButton => UiEvents.Selected?.Parent;

    /// <summary>The tool's picture copy (T): the first child of the entering collider's parent.</summary>
    static string CopyName(Collider2D other)
    {
        var parent = other.Object.Parent;
        return parent is not null && parent.Transform.ChildCount > 0 ? parent.Child(0).Name : "";
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var a = AreaName;
        leftCollider = Has(a, "Left");
        if (UiEvents.Selected is null) return;
        var tool = ToolButton;
        var s = tool?.Name ?? "";
        var t = CopyName(other);

        if (tool is not null && EnableShimmerCheck(tool) && shimmerParticle is not null) SetShimmer(true);
        if (tool is not null && DisableShimmerCheck(tool) && shimmerParticle is not null) SetShimmer(false);
        if (mul is null) return;
        Mascara(a, s, t);
        Lipstick(a, s, t);
        PaintedColours(a, t);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (mul is null || !Has(CopyName(other), "LipStick")) return;
        // Only this lip's colour change stops; a stroke still on the other lip goes on.
        if (Has(AreaName, "Upper")) mul.StopApplyingLipstick(upper: true);
        else if (Has(AreaName, "Lower")) mul.StopApplyingLipstick(upper: false);
        else mul.StopApplyingLipstick();
    }

    /// <summary>Does the dragged tool put this area's sparkle on? Any shimmer tool earns "Shimmer" on contact.</summary>
    public bool EnableShimmerCheck(SceneObject go)
    {
        var g = go.Name;
        var a = AreaName;
        DebugLog.Log(g + "       " + a);
        if (!Has(g, "Shimmer")) return false;
        GlobalVariables.AddXpToBuffer("Shimmer");
        return ((Has(g, "EyeShadow") || Has(g, "EyeLiner")) && Has(a, "EyeShimmerHolder"))
            || (Has(g, "Blush") && Has(a, "BlushShimmerHolder"))
            || (Has(g, "Lipstick") && Has(a, "LipstickShimmerHolder"))
            || (Has(g, "Hair") && Has(a, "Hair"));
    }

    /// <summary>Does the dragged tool take this area's sparkle off? Any remover earns "Remover" on contact; the hair has none.</summary>
    public bool DisableShimmerCheck(SceneObject go)
    {
        var g = go.Name;
        var a = AreaName;
        if (!Has(g, "Remover")) return false;
        GlobalVariables.AddXpToBuffer("Remover");
        return ((Has(g, "EyeShadow") || Has(g, "EyeLiner")) && Has(a, "EyeShimmerHolder"))
            || (Has(g, "Blush") && Has(a, "BlushShimmerHolder"))
            || (Has(g, "Lipstick") && Has(a, "LipstickShimmerHolder"));
    }

    void SetShimmer(bool on)
    {
        shimmerParticle!.Object.SetActive(on);
        var flags = GlobalVariables.mainCharacterMakeUpData[GlobalVariables.currentPlayerIndex].shimmers;
        var index = Transform.SiblingIndex;
        if (index < flags.Length) flags[index] = on;
    }

    void Mascara(string a, string s, string t)
    {
        if (!Has(a, "EyeShimmer")) return;
        var size = Has(t, "MascaraSize1") ? 0 : Has(t, "MascaraSize2") ? 1 : Has(t, "MascaraSize3") ? 2 : -1;
        if (size >= 0)
        {
            mul!.SetEyeOutlineSize(size, leftCollider, true);
            GlobalVariables.AddXpToBuffer("Mascara");
            Votes(mul.mascaraColorObj);
        }
        else if (Has(s, "MascaraRemoverHolder"))
        {
            mul!.SetDefaultOutline(leftCollider);
            GlobalVariables.AddXpToBuffer("Remover");
        }
    }

    void Lipstick(string a, string s, string t)
    {
        if (Has(t, "LipStick"))
        {
            if (Has(a, "Upper")) mul!.ApplyLipstick(true);
            if (Has(a, "Lower")) mul!.ApplyLipstick(false);
            GlobalVariables.AddXpToBuffer("Lipstick");
            Votes(mul!.lipstickColorObj);
        }
        else if (Has(s, "LipstickRemoverHolder"))
        {
            mul!.RemoveLipstick();
            GlobalVariables.AddXpToBuffer("Remover");
        }
    }

    void PaintedColours(string a, string t)
    {
        if (Has(t, "EyeShadow") && Has(a, "Eye"))
        {
            Votes(mul!.eyeShadowColorObj);
            GlobalVariables.AddXpToBuffer("EyeShadow");
        }
        else if (Has(t, "EyeLiner") && Has(a, "Eye"))
        {
            Votes(mul!.eyeLinerColorObj);
            GlobalVariables.AddXpToBuffer("EyeLiner");
        }
        else if (Has(t, "Blush") && Has(a, "Blush"))
        {
            Votes(mul!.blushColorObj);
            GlobalVariables.AddXpToBuffer("Blush");
        }
    }

    /// <summary>A colour entry that was never set earns nothing.</summary>
    static void Votes(SceneObject? entry)
    {
        if (entry.IsAlive()) GlobalVariables.AddContestVotesItem(entry!);
    }

    static bool Has(string name, string text) => name.Contains(text, StringComparison.Ordinal);
}
