/*
 * Follows the tutorial hand through its states: 0 shows the drag, 1 keeps the hand away while the
 * wash is held, and 2 points at the next arrow. Picking up and releasing the wash moves between
 * them, depending on whether it touched the face. Only the move to the next step ends the lesson
 * and saves the key that keeps the hand away in later visits.
 */
using System.Numerics;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Platform.Animation;

namespace GlamDuel.Game.Tests.Stations.Salon;

public sealed class TutorialTests : SalonFixture
{
    const string Wash = "FacialWashCreamHolder";
    static readonly Vector2 Cheek = new(0.35f, 0.4f);

    bool HandShown => Find(Tutorial).ActiveInHierarchy;
    int State => Find(Tutorial).GetComponent<AnimationController>()!.GetInt(BeautySalonLogic.TutorialStateParameter);
    /// <summary>
    /// Null means that nothing was saved, which the tests tell apart from any stored text.
    /// </summary>
    string? SavedKey => Engine.Settings.HasKey(BeautySalonLogic.TutorialShownKey) ? Engine.Settings.GetString(BeautySalonLogic.TutorialShownKey) : null;

    [Fact]
    public void Once_saved_as_shown_the_hand_never_appears()
    {
        // Saved before the salon opens, so the hand is already ruled out when the scene starts.
        Engine.Settings.SetString(BeautySalonLogic.TutorialShownKey, "true");
        OpenSalon();

        Assert.False(HandShown);
        HoldOver(0, Wash, OnFace(Cheek));
        Host.Release();
        Assert.False(HandShown);
    }

    [Fact]
    public void The_hand_shows_the_drag_keeps_away_while_she_washes_then_points_at_the_arrow_and_a_wash_again_does_the_same()
    {
        OpenSalon();
        Assert.True(HandShown);
        Assert.Equal(0, State);

        HoldOver(0, Wash, OnFace(Cheek));
        Assert.Equal(1, State);
        // Gives the hand time to fade; its picture must then be fully clear while the wash is
        // still held.
        Seconds(0.5f);
        Assert.Equal(0f, HandPicture.Color.A);
        Host.Release();
        Assert.Equal(2, State);
        Assert.True(HandShown);
        Assert.Null(SavedKey);

        HoldOver(0, Wash, OnFace(Cheek));
        Assert.Equal(1, State);
        Host.Release();

        Assert.Equal(2, State);
        Assert.True(HandShown);
        Assert.Null(SavedKey);
    }

    [Fact]
    public void A_wash_let_go_before_it_touched_her_face_shows_the_drag_again()
    {
        OpenSalon();

        var tool = Host.ScreenPointOf(ToolPath(0, Wash));
        // Moved by hand instead of with HoldOver, which would bring the point of action onto the
        // face. These short moves pick the tool up without washing, so the release returns to
        // state 0 and not 2.
        Host.Press(tool);
        Host.Move(tool + new Vector2(0f, 120f));
        Host.Move(tool + new Vector2(10f, 160f));
        Host.RunFrames(2);
        Assert.Equal(1, State);
        Host.Release();

        Assert.Equal(0, State);
        Assert.True(HandShown);
        Seconds(1f);
        Assert.True(HandPicture.Color.A > 0.5f, "the drag lesson shows again");
    }

    Platform.Ui.Image HandPicture => Find(Tutorial + "/Hand").GetComponent<Platform.Ui.Image>()!;

    [Fact]
    public void The_first_move_to_the_next_step_ends_the_tutorial_for_good()
    {
        OpenSalon();

        Host.Tap(NextArrow);

        Assert.False(HandShown);
        Assert.Equal("true", SavedKey);
        // Looks in the storage backend itself, since the settings object would return the value
        // even if it had not been written out.
        Assert.True(Saved.Saved.ContainsKey(BeautySalonLogic.TutorialShownKey), "the key reaches the disk at once");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Minimising_the_window_in_the_first_step_leaves_the_tutorial_to_come(bool holdingTheWash)
    {
        OpenSalon();
        if (holdingTheWash) HoldOver(0, Wash, OnFace(Cheek));
        // State 1 with the wash in hand and 0 without; the pause must keep whichever it was and
        // save nothing.
        var before = State;

        Host.Pause();
        Host.RunFrames(2);
        Host.Resume();
        Host.RunFrames(2);

        Assert.True(HandShown);
        Assert.Equal(before, State);
        Assert.Null(SavedKey);
    }
}
