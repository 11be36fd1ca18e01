/*
 * Drags the salon's creams, shower and massage machine over the face and reads the outcome from
 * the mask's pixels, the usage counter and the experience buffer. The constructor opens the salon
 * for each test case, and Forward must reach a tool's step before HoldOver can pick it up.
 * HoldOver leaves the tool held, so checks placed before Host.Release see the tool at work and
 * those after it see what remains. A mask alpha of zero means bare skin.
 */
using System.Numerics;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Salon;

namespace GlamDuel.Game.Tests.Stations.Salon;

public sealed class CreamAndShowerTests : SalonFixture
{
    /// <summary>
    /// In face coordinates, which OnFace turns into a world position; negating X gives the other
    /// cheek.
    /// </summary>
    static readonly Vector2 Cheek = new(0.35f, 0.4f);

    public CreamAndShowerTests() => OpenSalon();

    [Fact]
    public void The_wash_cream_paints_foam_under_the_point_of_action_and_the_shower_washes_it_off()
    {
        var cheek = OnFace(Cheek);
        Assert.Equal(0f, MaskPixelAt(cheek).A);

        HoldOver(0, "FacialWashCreamHolder", cheek);
        Assert.True(Mask.DrawingEnabled);
        Assert.True(MaskPixelAt(cheek).A > 0.5f, "foam is painted where the sponge is");
        Host.Release();
        Assert.False(Mask.DrawingEnabled);
        // Using the cream adds nothing to the counter; the shower below brings it to 1.
        Assert.Equal(0, GlobalVariables.numberOfItemsUsed);

        Forward(1);
        HoldOver(1, "ShowerHolder", cheek);
        Assert.Equal(0f, MaskPixelAt(cheek).A);
        Host.Release();

        Assert.Equal(1, GlobalVariables.numberOfItemsUsed);
        Assert.Contains(BeautySalonLogic.ShowerExperienceKey, GlobalVariables.XpBuffer.Keys);
    }

    [Fact]
    public void Every_pick_up_of_the_shower_counts_even_without_touching_the_face()
    {
        Forward(1);
        for (var i = 0; i < 3; i++)
        {
            // A world position given without OnFace, away from her face. Three pick-ups still give
            // a count of 3, so counting does not depend on washing anything.
            HoldOver(1, "ShowerHolder", new Vector2(-4f, -3f));
            Host.Release();
        }

        Assert.Equal(3, GlobalVariables.numberOfItemsUsed);
    }

    [Fact]
    public void The_green_mask_paints_at_its_brush_tip_and_speaks_with_a_subtitle_while_the_machine_wipes_and_buzzes()
    {
        Forward(6);
        var cheek = OnFace(Cheek);
        HoldOver(6, "GreenFacialCreamHolder", cheek);
        // The offset from the finger to the painting point, so the check holds wherever the tool
        // is held.
        var tip = Flat(PointOfAction.Transform.Position) - Flat(DragHolder.Transform.Position);
        Assert.Equal(new Vector2(-0.7f, 0.7f), tip, new Vector2Comparer(0.01f));
        Assert.True(MaskPixelAt(cheek).G > MaskPixelAt(cheek).R, "green clay lies on the cheek");
        Assert.True(Find("Canvas/BeautySalon/SubtitleHolder/Bubble").ActiveSelf);
        Host.Release();

        var before = Engine.Device.VibrationCount;
        HoldOver(6, "FaceMassageMachineHolder", cheek);
        // Buzzes at 0, 0.5 and 1.0 seconds fit into 1.1 seconds, which gives the three expected
        // below.
        Seconds(1.1f);
        Assert.Equal(0f, MaskPixelAt(cheek).A);
        Assert.True(Engine.Device.VibrationCount - before >= 3, "the machine buzzes at once and every half second");
        Host.Release();
        // Read after the release, so an unchanged count one second later proves that the buzzing
        // stopped.
        var after = Engine.Device.VibrationCount;
        Seconds(1f);

        Assert.Equal(after, Engine.Device.VibrationCount);
        Assert.Equal(1, GlobalVariables.numberOfItemsUsed);
        Assert.Contains(BeautySalonLogic.MassageExperienceKey, GlobalVariables.XpBuffer.Keys);
    }

    [Theory]
    [InlineData(-1.5f, true)]
    [InlineData(1.5f, false)]
    public void The_shower_turns_its_spray_towards_her_face_and_washes_where_the_water_lands(float fromFace, bool facesRight)
    {
        // The aim is measured from the middle of her face: at -1.5 the shower is on the left and
        // must spray right, at 1.5 the reverse.
        var face = Flat(Logic.faceWorkSpace!.Transform.Position);
        var aim = new Vector2(face.X + fromFace, OnFace(new Vector2(0f, 0.4f)).Y);
        // Foam goes on first, otherwise a clear pixel at the end would prove nothing.
        HoldOver(0, "FacialWashCreamHolder", aim);
        Host.Release();
        Assert.True(MaskPixelAt(aim).A > 0.5f, "foam lies where the water will land");
        Forward(1);

        // The water lands under the finger; the head turns to the side away from her face's middle.
        Host.Press(Host.ScreenPointOf(ToolPath(1, "ShowerHolder") + "/Picture"));
        Host.Move(MainCamera.WorldToScreen(aim));
        Host.RunFrames(2);
        Host.Move(MainCamera.WorldToScreen(aim) + new Vector2(4f, 0f));
        Host.Move(MainCamera.WorldToScreen(aim));
        Host.RunFrames(3);

        var tip = Flat(PointOfAction.Transform.Position) - Flat(DragHolder.Transform.Position);
        Assert.Equal(new Vector2(facesRight ? 1f : -1f, 0f), tip, new Vector2Comparer(0.01f));
        // A negative X scale mirrors the held picture, which is how it faces right.
        Assert.Equal(facesRight, InstanceHolder.Child(0).Transform.LocalScale.X < 0f);
        Assert.Equal(0f, MaskPixelAt(aim).A);
        Host.Release();
    }

    [Fact]
    public void The_green_mask_goes_round_her_open_eyes_and_lashes()
    {
        Forward(6);
        HoldOver(6, "GreenFacialCreamHolder", OnFace(new Vector2(-0.6f, 0.4f)));
        // Five rows swept in steps of 0.06 cross the eyes themselves, so clear pixels there mean
        // the clay was kept out, not that the brush missed them.
        foreach (var y in new[] { 0.4f, 0.5f, 0.63f, 0.78f, 0.93f })
            for (var x = -0.6f; x <= 0.6f; x += 0.06f)
                MoveOver(OnFace(new Vector2(x, y)));
        Host.Release();

        // Shows that the sweep did paint, which gives the zero checks below their meaning.
        Assert.True(MaskPixelAt(OnFace(new Vector2(0.35f, 0.4f))).G > 0.5f, "the clay lies on her cheek");
        foreach (var side in new[] { -1f, 1f })
        {
            // The eye's middle, the tips of the lashes, the white's lower rim and both corners.
            foreach (var (x, y) in new[] { (0.3f, 0.63f), (0.3f, 0.93f), (0.3f, 0.47f), (0.13f, 0.63f), (0.5f, 0.66f) })
                Assert.Equal(0f, MaskPixelAt(OnFace(new Vector2(side * x, y))).A);
        }
    }

    [Fact]
    public void Pausing_the_app_while_a_cream_is_held_stops_the_painting_and_puts_the_tool_back()
    {
        var cheek = OnFace(Cheek);
        HoldOver(0, "FacialWashCreamHolder", cheek);

        // The finger is still down here; the pause alone must end the drag.
        Host.Pause();

        Assert.False(Mask.DrawingEnabled);
        Assert.Equal(System.Numerics.Vector3.Zero, PointOfAction.Transform.LocalPosition);
        // Only the point of action remains in the holder, so the held copy of the tool is gone.
        Assert.Equal([PointOfAction], InstanceHolder.Transform.Children.Select(c => c.Object));
        Assert.True(Find(ToolPath(0, "FacialWashCreamHolder") + "/Picture").ActiveSelf);

        Host.Resume();
        // ToArray copies the pixels, so the last check compares against a snapshot and not the
        // live texture with itself.
        var painted = Mask.DrawingTexture!.Pixels.ToArray();
        // The finger moves on to the other cheek without a new press, which must not resume the
        // painting.
        Host.Move(MainCamera.WorldToScreen(OnFace(new Vector2(-0.35f, 0.4f))));
        Host.RunFrames(3);
        Assert.Equal(0f, MaskPixelAt(OnFace(new Vector2(-0.35f, 0.4f))).A);
        Assert.Equal(painted, Mask.DrawingTexture.Pixels);
    }
}
