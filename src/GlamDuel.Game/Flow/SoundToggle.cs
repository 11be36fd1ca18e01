using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>Makes a round button the sound on/off toggle: a click switches music and sounds together, and an off mark crosses the icon while they are off.</summary>
public static class SoundToggle
{
    public const string OffMarkName = "SoundOffMark";

    /// <summary>The share of a round button that its icon takes.</summary>
    const float IconShare = 0.6f;

    public static SoundSettings Attach(SceneObject button)
    {
        // The slash lies over the icon, at the icon's size, so it stays inside the round face.
        var mark = new SceneObject(OffMarkName, button);
        var buttonSize = button.GetComponent<RectTransform>()!.SizeDelta;
        var iconSize = button.Find("Icon")?.GetComponent<RectTransform>()?.SizeDelta ?? buttonSize * IconShare;
        var centre = new Vector2(0.5f, 0.5f);
        mark.AddComponent(new RectTransform()).Set(centre, centre, centre, Vector2.Zero, iconSize);
        mark.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/icon_sound_off_mark"), PreserveAspect = true, RaycastTarget = false });
        mark.SetActive(false);
        var settings = button.AddComponent(new SoundSettings { soundOnOff = mark });
        button.GetComponent<Button>()!.AddSceneListener(settings.SoundOnOff);
        return settings;
    }
}
