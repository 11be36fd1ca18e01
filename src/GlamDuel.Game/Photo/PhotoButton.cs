using GlamDuel.Game.Audio;
using GlamDuel.Platform;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Photo;

/// <summary>
/// The camera button: a tap takes a photo of the stage without the buttons, flashes the screen,
/// clicks the shutter, saves the photo off the frame and then says where it went. When it cannot be
/// saved a friendly note says so, and the game simply goes on.
/// </summary>
public sealed class PhotoButton : Behaviour
{
    public const string FailedNote = "Oops! The photo could not be saved. Ask a grown-up to look at the Pictures folder.";
    /// <summary>The folder follows on a line of its own, so a name with a space ("Glam Duel") is never broken across two.</summary>
    public const string SavedNotePrefix = "Photo saved in\n";

    const float FlashSeconds = 0.45f;
    const float FlashAlpha = 0.9f;
    const float NoteSeconds = 4f;

    public Image flash = null!;
    public SceneObject note = null!;
    public Text noteText = null!;
    public SoundSource? shutter;

    Task<string>? saving;
    float flashLeft;
    float noteLeft;

    /// <summary>The file the last photo went to, once it is written.</summary>
    public string? LastPhotoPath { get; private set; }

    /// <summary>Whether a photo is still being written.</summary>
    public bool IsSaving => saving is not null;

    public void TakePhoto()
    {
        if (saving is not null) return;
        var shot = StagePhoto.Render();
        if (shot is null)
        {
            DebugLog.Log("No photo was taken: nothing in this run can draw one.");
            return;
        }
        flashLeft = FlashSeconds;
        flash.Object.SetActive(true);
        if (SoundManager.soundOn != 0) shutter?.Play();
        var pictures = Engine.Device.PicturesFolder;
        if (pictures is null)
        {
            DebugLog.Warning("No photo was saved: this computer has no pictures folder.");
            ShowNote(FailedNote);
            return;
        }
        var folder = StagePhoto.FolderIn(pictures);
        var takenAt = Engine.WallClock.LocalNow;
        saving = Task.Run(() => StagePhoto.Save(shot, folder, takenAt));
    }

    protected override void OnUpdate()
    {
        if (flashLeft > 0f)
        {
            flashLeft -= Time.UnscaledDeltaTime;
            flash.Color = flash.Color with { A = FlashAlpha * MathF.Max(0f, flashLeft) / FlashSeconds };
            if (flashLeft <= 0f) flash.Object.SetActive(false);
        }
        if (saving is { IsCompleted: true } done) Finish(done);
        if (noteLeft > 0f)
        {
            noteLeft -= Time.UnscaledDeltaTime;
            if (noteLeft <= 0f) note.SetActive(false);
        }
    }

    void Finish(Task<string> done)
    {
        saving = null;
        if (done.IsCompletedSuccessfully)
        {
            LastPhotoPath = done.Result;
            DebugLog.Log("Photo saved: " + LastPhotoPath);
            ShowNote(SavedNotePrefix + Shorten(Path.GetDirectoryName(LastPhotoPath) ?? ""));
            return;
        }
        DebugLog.Warning("The photo could not be saved: " + done.Exception?.GetBaseException().Message);
        ShowNote(FailedNote);
    }

    void ShowNote(string text)
    {
        noteText.Content = text;
        note.SetActive(true);
        noteLeft = NoteSeconds;
    }

    /// <summary>The folder as a grown-up reads it: the home folder as "~".</summary>
    static string Shorten(string folder)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 0 && folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + folder[home.Length..] : folder;
    }

    protected override void OnDisable() => flash.Object.SetActive(false);

    internal static Color FlashColour => new(1f, 1f, 1f, FlashAlpha);
}
