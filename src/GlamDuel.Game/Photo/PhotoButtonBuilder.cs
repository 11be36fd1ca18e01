using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Photo;

/// <summary>Builds the camera button with its flash over the screen and its note at the bottom.</summary>
public static class PhotoButtonBuilder
{
    public const string ButtonName = "ButtonPhoto";
    public const string FlashName = "PhotoFlash";
    public const string NoteName = "PhotoNote";

    static readonly Vector2 NoteSize = new(1100f, 150f);
    /// <summary>The note stands on the bottom edge, clear of the girls' faces; taps go through it to the buttons under it.</summary>
    static readonly Vector2 BottomCentre = new(0.5f, 0f);

    /// <summary>The button goes at <paramref name="position"/> from <paramref name="anchor"/> of <paramref name="parent"/>; the flash and note cover <paramref name="canvas"/>.</summary>
    public static PhotoButton Build(SceneObject canvas, SceneObject parent, Vector2 position, float size, Vector2? anchor = null)
    {
        var button = UiParts.RoundButton(parent, ButtonName, "ui/icon_camera", "Photo", UiColors.Neutral, position, size, anchor);

        var flash = UiParts.Stretched(canvas, FlashName).AddComponent(new Image { Color = PhotoButton.FlashColour, RaycastTarget = false });
        flash.Object.SetActive(false);

        var note = UiParts.Rect(canvas, NoteName, new Vector2(0f, 30f + NoteSize.Y * 0.5f), NoteSize, BottomCentre);
        UiParts.Picture(note, UiColors.Berry.Of("ui/button_pill"), UiColors.Berry.Color);
        var text = UiParts.Label(note, "Text", "", 40f, Vector2.Zero, NoteSize - new Vector2(110f, 30f), UiColors.White);
        note.SetActive(false);

        var shutter = button.Object.AddComponent(new SoundSource { Clip = GameClips.Shared.Get(GameClips.CameraShutter), Volume = 0.7f });
        var photo = button.Object.AddComponent(new PhotoButton { flash = flash, note = note, noteText = text, shutter = shutter });
        button.AddSceneListener(photo.TakePhoto);
        return photo;
    }
}
