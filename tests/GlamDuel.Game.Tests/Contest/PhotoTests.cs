/*
 * Takes photos through the real camera buttons and checks the file, the note, the flash and the
 * log. The constructor gives the engine a recording renderer, a temporary pictures folder and a
 * fixed clock before any scene opens, so file names and drawn items can be predicted. Saving goes
 * on after the tap, so a test must wait until IsSaving is false before it reads LastPhotoPath or
 * the file. xUnit builds a new instance for each test, so each gets its own folder, which Dispose
 * removes.
 */
using System.Buffers.Binary;
using GlamDuel.Game.Contest;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Photo;
using GlamDuel.Game.Stations.Accessories;

namespace GlamDuel.Game.Tests.Contest;

/// <summary>The camera buttons: a photo of the stage without the buttons in the pictures folder, never over another, and a kind word when it fails.</summary>
public sealed class PhotoTests : ContestFixture, IDisposable
{
    /// <summary>
    /// FirstName spells out this moment, with 15:09:26 written as 15.09.26, so the two must be
    /// changed together.
    /// </summary>
    static readonly DateTime Moment = new(2026, 3, 14, 15, 9, 26, DateTimeKind.Local);

    readonly string pictures = Directory.CreateTempSubdirectory("glam-duel-photos-").FullName;
    readonly RecordingOffscreenRenderer renderer = new();

    public PhotoTests()
    {
        Engine.Offscreen = renderer;
        Engine.Device.PicturesFolder = pictures;
        Engine.WallClock.Set(Moment);
    }

    string Folder => Path.Combine(pictures, StagePhoto.FolderName);

    string FirstName => Path.Combine(Folder, "Glam Duel 2026-03-14 at 15.09.26.png");

    PhotoButton Camera(string path) => Find(path).GetComponent<PhotoButton>()!;

    string Note => Find("Canvas/" + PhotoButtonBuilder.NoteName + "/Text").GetComponent<Platform.Ui.Text>()!.Content;

    PhotoButton TakePhoto(string path)
    {
        // Taps, then runs the host for up to 5 seconds of frames until saving ends, whether it
        // succeeded or not; the caller tells the two apart by LastPhotoPath.
        Host.Tap(path);
        var camera = Camera(path);
        Host.RunUntil(() => !camera.IsSaving, FrameCount(5f), "the photo to be written");
        return camera;
    }

    [Theory]
    [InlineData(SceneNames.Battle)]
    [InlineData(SceneNames.Accessories)]
    public void A_photo_of_the_stage_without_the_buttons_goes_into_the_pictures_folder(string scene)
    {
        string camera;
        if (scene == SceneNames.Battle)
        {
            OpenContest();
            camera = ContestScene.PhotoButtonPath;
        }
        else
        {
            Open(scene);
            // OpenContest waits for its own scene to be ready, but Open alone does not wait for
            // the accessories, so that is done here before the tap.
            Host.RunUntil(() => Find(AccessoriesManager.ObjectName).GetComponent<AccessoriesManager>()!.IsReady, 30, "the accessories");
            camera = "Canvas/" + PhotoButtonBuilder.ButtonName;
        }

        Host.Tap(camera);
        // The flash answers the tap at once, however long the file takes to write.
        Assert.True(Find("Canvas/" + PhotoButtonBuilder.FlashName).ActiveSelf, "the screen flashes");
        var photo = Camera(camera);
        Host.RunUntil(() => !photo.IsSaving, FrameCount(5f), "the photo to be written");

        Assert.Equal(FirstName, photo.LastPhotoPath);
        var bytes = File.ReadAllBytes(FirstName);
        // These are the eight signature bytes of a PNG. A 4 byte length and the 4 byte IHDR tag
        // follow, which puts the big-endian width at offset 16 and the height at 20.
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, bytes[..8]);
        Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
        Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
        Assert.True(renderer.Quads > 10, "the stage is in the photo");
        // The recorder counts draw commands by kind, so zero texts shows that no caption got into
        // the picture.
        Assert.Equal(0, renderer.Texts);
        Assert.StartsWith(PhotoButton.SavedNotePrefix, Note);
        var note = Find("Canvas/" + PhotoButtonBuilder.NoteName);
        Assert.True(note.ActiveSelf);
        Host.RunFrames(1);
        // Two rectangles overlap only when they do so on both axes. The comparisons below are
        // strict, so a button whose XMax equals the note's X counts as clear of it.
        Assert.True(Engine.Ui.TryGetScreenRect(note, out var noteRect));
        // The note stands beside the camera over the room: none of the buttons a child is using goes under it.
        foreach (var button in Find("Canvas").GetComponentsInChildren<Platform.Ui.Button>())
            if (Engine.Ui.TryGetScreenRect(button.Object, out var rect))
                Assert.False(noteRect.X < rect.XMax && rect.X < noteRect.XMax && noteRect.Y < rect.YMax && rect.Y < noteRect.YMax, $"the note covers '{button.Object.Path}'");
        Seconds(1f);
        Assert.False(Find("Canvas/" + PhotoButtonBuilder.FlashName).ActiveSelf);
    }

    [Fact]
    public void Photos_taken_in_the_same_second_get_their_own_names_and_never_replace_a_file()
    {
        Directory.CreateDirectory(Folder);
        // Occupies the first name before any photo is taken. As the clock stands still, both
        // photos want that name too and must move on to (2) and (3).
        File.WriteAllText(FirstName, "an older photo");
        OpenContest();

        var second = TakePhoto(ContestScene.PhotoButtonPath).LastPhotoPath;
        var third = TakePhoto(ContestScene.PhotoButtonPath).LastPhotoPath;

        Assert.Equal("an older photo", File.ReadAllText(FirstName));
        Assert.Equal(Path.Combine(Folder, "Glam Duel 2026-03-14 at 15.09.26 (2).png"), second);
        Assert.Equal(Path.Combine(Folder, "Glam Duel 2026-03-14 at 15.09.26 (3).png"), third);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gets_a_friendly_note_and_the_game_goes_on()
    {
        // "Glam Duel" is taken by a file, so the photos' folder can never be made there.
        File.WriteAllText(Folder, "not a folder");
        OpenContest();

        var photo = TakePhoto(ContestScene.PhotoButtonPath);

        Assert.Null(photo.LastPhotoPath);
        Assert.Equal(PhotoButton.FailedNote, Note);
        Assert.Contains(Log, l => l.StartsWith("Warning: The photo could not be saved", StringComparison.Ordinal) || l.Contains("The photo could not be saved", StringComparison.Ordinal));
        // Plays a whole battle after the failed save to show that the contest still reaches a
        // result.
        Battle();
        Assert.NotEqual("", Manager.Outcome);
    }

    [Fact]
    public void Without_anything_that_draws_no_photo_is_taken_and_the_log_says_so()
    {
        // Takes away the renderer set by the constructor, before the contest opens.
        Engine.Offscreen = null;
        OpenContest();

        Host.Tap(ContestScene.PhotoButtonPath);

        Assert.Contains("No photo was taken: nothing in this run can draw one.", Log);
        // The refusal comes before any visible or stored effect: no flash and no folder.
        Assert.False(Find("Canvas/" + PhotoButtonBuilder.FlashName).ActiveSelf);
        Assert.False(Directory.Exists(Folder));
    }

    /// <summary>
    /// A plain file may stand where the photo folder belongs, so it is removed before the tree. An
    /// IOException is swallowed so that a leftover folder does not fail a test. The closing Dispose
    /// call reaches the inherited method, because an explicit interface implementation cannot be
    /// called by its simple name, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        try
        {
            if (File.Exists(Folder)) File.Delete(Folder);
            Directory.Delete(pictures, recursive: true);
        }
        catch (IOException)
        {
        }
        // As the flow fixture's own clean-up does, which this one replaces.
        Platform.Diagnostics.DebugLog.SetSink(null);
        Dispose();
    }
}
