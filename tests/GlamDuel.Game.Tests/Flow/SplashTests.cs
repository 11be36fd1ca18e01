/*
 * Checks the splash scene: the count of app starts, the wait before the next scene, the progress
 * bar and the fading in of its pictures. The splash ends when both three seconds have passed and
 * the art is complete, so either can hold it back. Tests steer the art by putting a SlowArt into
 * the static ArtLoading.Progress, and the target through the static SplashScene.FirstScene; both
 * must be set before the splash is loaded.
 */
using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Flow;

public sealed class SplashTests : FlowFixture
{
    /// <summary>
    /// With nothing saved the count starts at 1, and a saved 4 becomes 5.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 5)]
    public void Each_app_start_counts_once_and_reaches_the_disk_promptly(int? saved, int expected)
    {
        if (saved is int s)
        {
            Engine.Settings.SetInt(SplashScene.AppStartedNumberKey, s);
            // Puts the old value into the saved store, so finding 5 there later proves that the
            // splash itself wrote the new one out.
            Engine.Settings.Flush();
        }

        Host.LoadScene(SceneNames.Splash);

        Assert.Equal(expected, Engine.Settings.GetInt(SplashScene.AppStartedNumberKey));
        // A missing key reads as 0, which matches neither expected count.
        Assert.Equal(expected, Saved.Saved.TryGetValue(SplashScene.AppStartedNumberKey, out var v) && v.TryGetInt(out var i) ? i : 0);
    }

    [Fact]
    public void The_home_screen_is_loaded_in_the_background_three_seconds_after_the_start()
    {
        Host.LoadScene(SceneNames.Splash);
        // 2.9 s and then at most 0.2 s more enclose the three seconds.
        Seconds(2.9f);
        Assert.Equal(SceneNames.Splash, ActiveScene);

        WaitForScene(SceneNames.HomeScreen, 0.2f);
        Assert.True(Find("Canvas/LoadingMenu").ActiveSelf, "the home screen opens behind the curtain");
    }

    [Fact]
    public void Art_that_takes_longer_than_the_splash_holds_the_home_screen_back_and_fills_the_bar()
    {
        var art = new SlowArt { Total = 10 };
        ArtLoading.Progress = art;
        Host.LoadScene(SceneNames.Splash);
        art.Done = 3;

        // Well past the three seconds, so only the art still holds the splash. 3 of 10 done gives
        // a fill of 0.3 and the text "30 %".
        Seconds(5f);

        Assert.Equal(SceneNames.Splash, ActiveScene);
        Assert.Equal(0.3f, Find("Canvas/ProgressBar/Fill").GetComponent<Image>()!.FillAmount, 3);
        Assert.Equal("30 %", Find("Canvas/ProgressBar/Text").GetComponent<Text>()!.Content);

        // Done stays at 3: it is the completion flag that releases the splash, not the count.
        art.IsComplete = true;
        WaitForScene(SceneNames.HomeScreen, 0.2f);
    }

    [Fact]
    public void A_program_started_in_another_scene_shows_the_splash_until_the_art_is_ready_then_opens_that_scene()
    {
        var art = new SlowArt { Total = 10 };
        ArtLoading.Progress = art;
        SplashScene.FirstScene = SceneNames.Battle;
        Host.LoadScene(SceneNames.Splash);

        Seconds(4f);
        Assert.Equal(SceneNames.Splash, ActiveScene);

        art.IsComplete = true;
        WaitForScene(SceneNames.Battle, 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_opening_before_the_splash_pictures_shows_the_sky_then_fades_them_in(bool backdropDrawn)
    {
        // Registered before the scene is loaded, so the drawing is already there when the splash
        // looks for it.
        if (backdropDrawn) Engine.Sprites.Register("backgrounds/splash", new Texture(16, 9, false, "backdrop"), new RectF(0, 0, 16, 9), new Vector2(0.5f, 0.5f));
        var art = new SlowArt { Total = 10, FirstSceneReady = false };
        ArtLoading.Progress = art;
        Host.LoadScene(SceneNames.Splash);
        Seconds(1f);
        Assert.All(Faded, path => Assert.Equal(0f, Alpha(path)));
        Assert.True(Find("Canvas/Sky").ActiveSelf);

        art.FirstSceneReady = true;
        // The fade is caught midway after 0.15 s and must be over by 0.35 s. The art never
        // completes in this test, so the splash stays for the checks.
        Seconds(0.15f);
        Assert.All(Faded, path => Assert.InRange(Alpha(path), 0.2f, 0.8f));
        Seconds(0.2f);
        Assert.All(Faded, path => Assert.Equal(1f, Alpha(path)));
        // The typed title stands in for the drawn lettering only when there is no drawing; the sky stays
        // to be seen only then, as the drawing covers it.
        Assert.Equal(!backdropDrawn, Find("Canvas/Title").ActiveSelf);
        Assert.Equal(!backdropDrawn, Find("Canvas/Sky").ActiveSelf);
    }

    [Fact]
    public void Pictures_ready_before_the_splash_show_from_its_first_frame()
    {
        Host.LoadScene(SceneNames.Splash);

        Assert.All(Faded, path => Assert.Equal(1f, Alpha(path)));
    }

    /// <summary>
    /// The parts that fade in together. The sky is not among them, as it is what the player sees
    /// until they appear.
    /// </summary>
    static readonly string[] Faded = ["Canvas/Background", "Canvas/Title", "Canvas/SubtitleCard", "Canvas/ProgressBar"];

    float Alpha(string path) => Find(path).GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>
    /// Progress moved by hand. FirstSceneReady starts as true, so only a test about the fade has to
    /// hold the pictures back.
    /// </summary>
    sealed class SlowArt : IArtProgress
    {
        public int Done { get; set; }
        public int Total { get; init; }
        public bool IsComplete { get; set; }
        public bool FirstSceneReady { get; set; } = true;
    }
}
