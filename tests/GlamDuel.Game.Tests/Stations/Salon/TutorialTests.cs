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
    string? SavedKey => Engine.Settings.HasKey(BeautySalonLogic.TutorialShownKey) ? Engine.Settings.GetString(BeautySalonLogic.TutorialShownKey) : null;

    [Fact]
    public void Once_saved_as_shown_the_hand_never_appears()
    {
        Engine.Settings.SetString(BeautySalonLogic.TutorialShownKey, "true");
        OpenSalon();

        Assert.False(HandShown);
        HoldOver(0, Wash, OnFace(Cheek));
        Host.Release();
        Assert.False(HandShown);
    }

    [Fact]
    public void The_hand_shows_the_drag_then_the_rubbing_then_the_arrow_and_a_wash_again_rubs_and_points_again()
    {
        OpenSalon();
        Assert.True(HandShown);
        Assert.Equal(0, State);

        HoldOver(0, Wash, OnFace(Cheek));
        Assert.Equal(1, State);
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
    public void The_first_move_to_the_next_step_ends_the_tutorial_for_good()
    {
        OpenSalon();

        Host.Tap(NextArrow);

        Assert.False(HandShown);
        Assert.Equal("true", SavedKey);
        Assert.True(Saved.Saved.ContainsKey(BeautySalonLogic.TutorialShownKey), "the key reaches the disk at once");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Minimising_the_window_in_the_first_step_leaves_the_tutorial_to_come(bool holdingTheWash)
    {
        OpenSalon();
        if (holdingTheWash) HoldOver(0, Wash, OnFace(Cheek));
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
