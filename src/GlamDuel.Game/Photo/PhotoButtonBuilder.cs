using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Photo;

/// <summary>Builds the camera button with its flash over the screen and its note beside it.</summary>
public static class PhotoButtonBuilder
{
    public const string ButtonName = "ButtonPhoto";
    public const string FlashName = "PhotoFlash";
    public const string NoteName = "PhotoNote";

    /// <summary>Small enough to sit in a corner beside the button; the folder's name takes a second line.</summary>
    static readonly Vector2 NoteSize = new(540f, 190f);
    const float NoteGap = 16f;

    /// <summary>
    /// The button goes at <paramref name="position"/> from <paramref name="anchor"/> of <paramref name="parent"/>; the flash covers
    /// <paramref name="canvas"/>. The note comes out of the button towards <paramref name="noteSide"/> (a unit step: up, down, left
    /// or right), along the screen's edge, where it hides only the room and none of the buttons or the girl; taps go through it.
    /// </summary>
    public static PhotoButton Build(SceneObject canvas, SceneObject parent, Vector2 position, float size, Vector2 anchor, Vector2 noteSide)
    {
        var button = UiParts.RoundButton(parent, ButtonName, "ui/icon_camera", "Photo", UiColors.Neutral, position, size, anchor);
        // In a tall window the button grows about its corner like the other corner buttons, and its note with it.
        TallScale.FromCorner(button.Object, ShorterSide.Upright);

        var flash = UiParts.Stretched(canvas, FlashName).AddComponent(new Image { Color = PhotoButton.FlashColour, RaycastTarget = false });
        flash.Object.SetActive(false);

        var note = UiParts.Rect(canvas, NoteName, NotePlace(position, size, anchor, noteSide), NoteSize, anchor);
        UiParts.Picture(note, UiColors.Berry.Of("ui/button_pill"), UiColors.Berry.Color);
        var text = UiParts.Label(note, "Text", "", 36f, Vector2.Zero, NoteSize - new Vector2(90f, 40f), UiColors.White);
        TallScale.FromCorner(note, ShorterSide.Upright);
        note.SetActive(false);

        var shutter = button.Object.AddComponent(new SoundSource { Clip = GameClips.Shared.Get(GameClips.CameraShutter), Volume = 0.7f });
        var photo = button.Object.AddComponent(new PhotoButton { flash = flash, note = note, noteText = text, shutter = shutter });
        button.AddSceneListener(photo.TakePhoto);
        return photo;
    }

    /// <summary>
    /// The note's middle: past the button's edge towards <paramref name="side"/>, and across it lined up with the button's
    /// outer edge, so that it reaches in from the corner the button stands in.
    /// </summary>
    static Vector2 NotePlace(Vector2 position, float size, Vector2 anchor, Vector2 side)
    {
        var inward = new Vector2(anchor.X < 0.5f ? 1f : -1f, anchor.Y < 0.5f ? 1f : -1f);
        var along = (new Vector2(size) + NoteSize) * 0.5f + new Vector2(NoteGap);
        var across = (NoteSize - new Vector2(size)) * 0.5f * inward;
        return side.X != 0f
            ? position + new Vector2(side.X * along.X, across.Y)
            : position + new Vector2(across.X, side.Y * along.Y);
    }
}
