using GlamDuel.Game.Audio;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// The selection marks. A list entry's children are its selection mark (0), its swatch or thumbnail
/// (1), its frame (2; a hair style's second mark) and its button (3; a hair style's is 4, after its
/// lock). The pressed button's parent is the entry, whose name is its experience key.
/// </summary>
public sealed partial class HairAndMakeUpManager
{
    public const int MarkChild = 0;
    public const int FrameChild = 2;

    /// <summary>Tool buttons: the selection mark moves to the pressed button (its parent's first child's first child).</summary>
    public void SelectObject()
    {
        if (lastObject.IsAlive()) lastObject!.SetActive(false);
        var tool = PressedButton?.Parent;
        if (tool is { Transform.ChildCount: > 0 } && tool.Child(0).Transform.ChildCount > 0)
        {
            var mark = tool.Child(0).Child(0);
            mark.SetActive(true);
            lastObject = mark;
        }
        SoundManager.Instance?.Play_ButtonClick();
    }

    public void SelectEyeColor()
    {
        var entry = SelectColor(ref lastEyeColor);
        // The eye colour counts for the contest the moment it is chosen; the painted colours count when they touch the face.
        if (entry is not null) GlobalVariables.AddContestVotesItem(entry);
    }

    public void SelectEyeShadowColor() => SelectColor(ref lastEyeShadowColor);

    public void SelectEyeLinerColor() => SelectColor(ref lastEyeLinerColor);

    public void SelectMascaraColor() => SelectColor(ref lastMascaraColor);

    public void SelectBlushColor() => SelectColor(ref lastBlushColor);

    public void SelectLipStickColor() => SelectColor(ref lastLipStickColor);

    /// <summary>The pressed style shows both of its marks; the one chosen before loses them.</summary>
    public void SelectHairStyle()
    {
        var entry = PressedEntry();
        if (entry is null) return;
        if (lastHairStyle.IsAlive())
        {
            lastHairStyle!.SetActive(false);
            if (lastHairStyle.Parent is { Transform.ChildCount: > FrameChild } previous) previous.Child(FrameChild).SetActive(false);
        }
        var mark = entry.Child(MarkChild);
        mark.SetActive(true);
        entry.Child(FrameChild).SetActive(true);
        lastHairStyle = mark;
        SoundManager.Instance?.Play_ButtonClick();
        GlobalVariables.AddXpToBuffer(entry.Name);
    }

    /// <summary>The store page, behind the grown-up check like every link that leaves the game.</summary>
    public void RateUs() => SceneObject.Find("Canvas")?.GetComponent<MenuManager>()?.OpenLinkForGrownUps(DeploymentSettings.Current.StorePageAddress);

    /// <summary>
    /// Moves a list's mark and frame to the pressed entry and buffers its experience. Returns the entry,
    /// or none when the pressed element is not an entry of a list.
    /// </summary>
    SceneObject? SelectColor(ref SceneObject? last)
    {
        var entry = PressedEntry();
        if (entry is null) return null;
        if (last.IsAlive())
        {
            last!.SetActive(false);
            SetFrame(last.Parent, normalSprite);
            SetFrame(entry, selectedSprite);
        }
        var mark = entry.Child(MarkChild);
        mark.SetActive(true);
        last = mark;
        SoundManager.Instance?.Play_ButtonClick();
        GlobalVariables.AddXpToBuffer(entry.Name);
        return entry;
    }

    static SceneObject? PressedEntry()
    {
        var entry = PressedButton?.Parent;
        return entry is { Transform.ChildCount: > FrameChild } ? entry : null;
    }

    static void SetFrame(SceneObject? entry, Sprite? sprite)
    {
        if (entry is not { Transform.ChildCount: > FrameChild }) return;
        var frame = entry.Child(FrameChild).GetComponent<Image>();
        if (frame is not null) frame.Sprite = sprite;
    }
}
