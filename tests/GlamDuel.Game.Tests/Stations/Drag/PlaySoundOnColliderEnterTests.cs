/*
 * Drags tool copies onto a circular target and checks which of two sounds play and what experience
 * is booked. BuildMore puts the target and the tools into the fixture's scene, HoldOnCheek brings
 * one tool onto the target, and the tests then read the SoundManager's two sources and the shared
 * GlobalVariables.XpBuffer. A tool is known by its index, which ties its scene path, its entry in
 * CopyNames and the InlineData rows together.
 */
using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Physics;

namespace GlamDuel.Game.Tests.Stations.Drag;

/// <summary>Tools whose copies carry the names the face target listens for, dragged onto a target on the girl's cheek.</summary>
public sealed class PlaySoundOnColliderEnterTests : DragFixture
{
    /// <summary>
    /// The order matters, since the index is the tool number in the test rows: 3, "SpongeHand", is
    /// the one expected to start both sounds and 4, "Tweezers", neither.
    /// </summary>
    static readonly string[] CopyNames = ["WashSponge", "GreenMaskCream", "HandMassage", "SpongeHand", "Tweezers"];

    SoundManager sounds = null!;

    protected override void BuildMore(SceneObject canvas)
    {
        sounds = SoundManagerBuilder.Build(null, GameClips.Shared);
        var target = new SceneObject("CheekTarget");
        target.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        target.AddComponent(new CircleCollider2D { Radius = 0.5f });
        target.AddComponent(new PlaySoundOnColliderEnter());
        var tools = canvas.Find("ToolsHolder")!;
        var dragHolder = canvas.Find(ToolBuilder.DragHolderName)!;
        // The tools stand 220 apart and are 200 wide, from x −600 to 280, so neighbours leave a
        // gap of 20 and a press lands on a single tool.
        for (var i = 0; i < CopyNames.Length; i++)
            ToolBuilder.Tool(tools, "Tool" + i, "tools/brush", new Vector2(-600f + 220f * i, 300f), new Vector2(200f, 200f), dragHolder, CopyNames[i]);
    }

    Vector2 Cheek => Host.ScreenPointOf("CheekTarget");

    /// <summary>Picks up a tool, holds its point of action on the cheek for a frame and stays there.</summary>
    void HoldOnCheek(int tool)
    {
        // The point of action starts switched off, so without this line the tool would reach the
        // cheek and touch nothing.
        PointTrigger.Enabled = true;
        PickUp("Canvas/ToolsHolder/Tool" + tool, Cheek);
        Host.Move(Cheek);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    [InlineData(4, false, false)]
    public void Touching_plays_the_sound_of_the_tool_and_adds_the_holder_s_experience_once(int tool, bool creme, bool shampoo)
    {
        HoldOnCheek(tool);

        Assert.Equal(creme, sounds.applyCreme!.IsPlaying);
        Assert.Equal(shampoo, sounds.applyShampoo!.IsPlaying);
        // Experience is booked under the instance holder's name, not the copy's; a missing key
        // counts as 0, which is what the Tweezers row needs.
        var earned = GlobalVariables.XpBuffer.TryGetValue(ItemDragHandeler.InstanceHolderName, out var xp) ? xp : 0;
        Assert.Equal(creme || shampoo ? 60 : 0, earned);
        // One key at 60 even for tool 3, which starts both sounds: a second booking would show
        // here as another key or above as 120.
        Assert.Equal(creme || shampoo ? 1 : 0, GlobalVariables.XpBuffer.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_target_stops_both_sounds_whether_the_tool_moves_away_or_flies_back(bool letGo)
    {
        // Tool 3 starts both sounds, so each assertion below has a playing sound that had to stop.
        HoldOnCheek(3);

        if (letGo) Host.Release();
        else Host.Move(new Vector2(300f, 300f));
        Frames();

        Assert.False(sounds.applyCreme!.IsPlaying);
        Assert.False(sounds.applyShampoo!.IsPlaying);
    }

    [Fact]
    public void A_switched_off_point_of_action_plays_nothing()
    {
        // HoldOnCheek is bypassed because it would switch the trigger on; the movement is
        // otherwise the same.
        PickUp("Canvas/ToolsHolder/Tool0", Cheek);
        Host.Move(Cheek);

        Assert.False(sounds.applyCreme!.IsPlaying);
        Assert.Empty(GlobalVariables.XpBuffer);
    }
}
