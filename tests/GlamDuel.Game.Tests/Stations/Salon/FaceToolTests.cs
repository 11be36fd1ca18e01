/*
 * Checks the two face tools that act where the dragged tool's point of action lands: the nose
 * strip that takes the blackheads, and the tweezers that pluck a brow hair. The constructor opens
 * the salon before every test case, so the tests start on the first step and walk on with Forward.
 * HoldOver then carries a tool to a point in the world, and Host.Release lets it go. The results
 * are read from the scene objects and from the item count and experience buffer in
 * GlobalVariables.
 */
using System.Numerics;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Stations.Salon;

/// <summary>The nose strip and the blackheads, the tweezers and the stray brow hairs.</summary>
public sealed class FaceToolTests : SalonFixture
{
    const string RemoveMythsButton = Panels + "/Scene5/" + BeautySalonLogic.RemoveMythsButtonName;
    const string StripWand = Panels + "/Scene5/ToolsCard/" + BeautySalonScene.StripWandName;
    /// <summary>
    /// Given in the girl's own units from her head joint, so it must go through OnFace before
    /// HoldOver can use it.
    /// </summary>
    static readonly Vector2 Nose = new(0f, 0.42f);

    public FaceToolTests() => OpenSalon();

    /// <summary>
    /// Looked up again on every read, so the asserts see the component's present state.
    /// </summary>
    MythsClass Myths => Logic.mythsHolder.GetComponent<MythsClass>()!;
    bool BlackheadsShown => Logic.mythsHolder.GetComponent<SpriteRenderer>()!.Enabled;

    public enum Pull { TapOnTheStrip, TugOnTheStrip, TapOnTheWand }

    [Theory]
    [InlineData(Pull.TapOnTheStrip)]
    [InlineData(Pull.TugOnTheStrip)]
    [InlineData(Pull.TapOnTheWand)]
    public void A_strip_laid_on_the_nose_and_pulled_off_where_a_child_reaches_takes_the_blackheads_with_a_puff(Pull pull)
    {
        Forward(4);
        // Steps count from 0 and ToolPath adds one, so step 4 is the panel Scene5 that the button
        // and wand paths name.
        HoldOver(4, "NoseStripsHolder", OnFace(Nose));

        Assert.True(Myths.StripIsOn);
        // Laying the strip happens while the tool is still held: the dragged picture goes out of
        // view, and the release that follows must not pull the strip off.
        Assert.False(InstanceHolder.Child(0).ActiveSelf);
        Host.Release();
        Assert.True(Myths.StripIsOn);
        // The strip is a world object, so its place is turned into screen pixels for the tap and
        // the drag; the wand is a UI element and is tapped by path.
        var strip = MainCamera.WorldToScreen(Logic.mythsHolder.Child(0).Transform.Position);
        if (pull == Pull.TapOnTheStrip) Host.Tap(strip);
        else if (pull == Pull.TugOnTheStrip) Host.Drag(strip, strip + new Vector2(-120f, -60f));
        else Host.Tap(StripWand);

        Assert.True(Myths.mythsRemoved);
        Assert.False(BlackheadsShown);
        Assert.False(Myths.StripIsOn);
        Assert.True(Logic.mythsHolder.Child(1).GetComponent<ParticleEffect>()!.IsAlive);
        Assert.Equal(1, GlobalVariables.numberOfItemsUsed);
        Assert.Contains(MythsClass.ExperienceKey, GlobalVariables.XpBuffer.Keys);
    }

    [Fact]
    public void A_step_change_pulls_the_strip_off_and_a_second_strip_then_has_no_effect()
    {
        Forward(4);
        HoldOver(4, "NoseStripsHolder", OnFace(Nose));
        Host.Release();
        Host.Tap(NextArrow);
        Assert.True(Myths.mythsRemoved);
        // The arrows stay locked for a second after a step, so a shorter wait would make the tap
        // back do nothing.
        Seconds(1.05f);
        Host.Tap(PreviousArrow);
        Seconds(1.05f);

        HoldOver(4, "NoseStripsHolder", OnFace(Nose));

        Assert.False(Myths.StripIsOn);
        Assert.True(InstanceHolder.Child(0).ActiveSelf, "the dragged strip stays in view");
        Host.Release();
        // Still 1 from the first strip: the second adds nothing to the count.
        Assert.Equal(1, GlobalVariables.numberOfItemsUsed);
    }

    [Fact]
    public void A_tap_on_the_nose_without_a_strip_and_a_cream_over_the_nose_leave_the_blackheads()
    {
        // The cream belongs to step 0, so it is tried before moving on to the blackheads' step.
        HoldOver(0, "FacialWashCreamHolder", OnFace(Nose));
        Host.Release();
        Forward(4);
        Host.Tap(RemoveMythsButton);

        Assert.True(BlackheadsShown);
        Assert.False(Myths.mythsRemoved);
        Assert.Equal(0, GlobalVariables.numberOfItemsUsed);
    }

    [Fact]
    public void The_tweezers_pluck_the_hair_their_tip_touches_with_a_twinkle()
    {
        Forward(5);
        var hairs = Logic.characterSetUp!.leftBrowHairsHolder;
        var hair = hairs.Child(0);

        HoldOver(5, "TweezersHolder", Flat(hair.Transform.Position));

        Assert.False(hair.ActiveSelf);
        // The neighbours must stay, which shows that the tip reaches one hair and does not sweep
        // the brow.
        Assert.True(hairs.Child(1).ActiveSelf && hairs.Child(2).ActiveSelf && hairs.Child(3).ActiveSelf);
        Assert.True(InstanceHolder.Child(0).Child(0).GetComponent<ParticleEffect>()!.ParticleCount > 0);
        Assert.Equal(1, GlobalVariables.numberOfItemsUsed);
        Assert.Contains(BrowHairsClass.ExperienceKey, GlobalVariables.XpBuffer.Keys);
        Host.Release();
        // Letting go must leave the point of action at its usual radius for the next tool.
        Assert.Equal(BeautySalonLogic.PointRadius, PointOfAction.GetComponent<Platform.Physics.CircleCollider2D>()!.Radius);
    }

    [Fact]
    public void A_cream_held_over_a_brow_hair_leaves_it()
    {
        var hair = Logic.characterSetUp!.rightBrowHairsHolder.Child(0);

        HoldOver(0, "FacialWashCreamHolder", Flat(hair.Transform.Position));
        Host.Release();

        Assert.True(hair.ActiveSelf);
        Assert.Equal(0, GlobalVariables.numberOfItemsUsed);
    }
}
