using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>Makes a round button the sound on/off toggle: a click switches music and sounds together, and an off mark crosses the icon while they are off.</summary>
public static class SoundToggle
{
    public const string OffMarkName = "SoundOffMark";

    public static SoundSettings Attach(SceneObject button)
    {
        var mark = new SceneObject(OffMarkName, button);
        mark.AddComponent(new RectTransform()).Stretch(new Vector2(8f), new Vector2(8f));
        mark.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/icon_sound_off_mark"), PreserveAspect = true, RaycastTarget = false });
        mark.SetActive(false);
        var settings = button.AddComponent(new SoundSettings { soundOnOff = mark });
        button.GetComponent<Button>()!.AddSceneListener(settings.SoundOnOff);
        return settings;
    }
}
