/*
 * Scrolls a list past two limits and checks when a handler shows or hides the sparkle beneath its
 * own object. The constructor builds the panel and hangs the handler on "Mark"; ScrollTo then
 * moves the whole content and runs frames in which the handler can react. The objects between the
 * content and the sparkle are not moved, so the content's height can be compared directly with the
 * arrows at 2 and −2.
 */
using System.Numerics;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;

namespace GlamDuel.Game.Tests.Stations.Drag;

/// <summary>
/// A side panel with its arrows at heights 2 and −2 and a scrolling list five levels below it:
/// "SidePanel/Viewport/Content/Entry/Body/Mark", the mark holding a glow and the sparkle. A decoy
/// "UpperArrow" one level too low would hide every sparkle if it were taken for the limit.
/// </summary>
public sealed class SelectedParticleHandlerTests : GameFixture
{
    SceneObject content = null!;
    SceneObject mark = null!;
    SceneObject sparkle = null!;

    public SelectedParticleHandlerTests()
    {
        LoadScene("ScrollingList", () =>
        {
            var panel = new SceneObject("SidePanel");
            Place(new SceneObject("UpperArrow", panel), 2f);
            Place(new SceneObject("LowerArrow", panel), -2f);
            var viewport = new SceneObject("Viewport", panel);
            Place(new SceneObject("UpperArrow", viewport), -10f);
            content = new SceneObject("Content", viewport);
            var body = new SceneObject("Body", new SceneObject("Entry", content));
            mark = new SceneObject("Mark", body);
            // The glow comes before the sparkle, so a handler that simply took the first child
            // would hold the wrong object.
            _ = new SceneObject("Glow", mark);
            sparkle = new SceneObject("Sparkle", mark);
            // Added last, when the arrows and the sparkle it looks up are already in the tree.
            mark.AddComponent(new SelectedParticleHandler());
        });
    }

    static void Place(SceneObject obj, float y) => obj.Transform.LocalPosition = new Vector3(0f, y, 0f);

    void ScrollTo(float sparkleHeight)
    {
        Place(content, sparkleHeight);
        Frames();
    }

    /// <summary>
    /// Each limit is tried from both states, as that alone tells "unchanged" from "shown" or
    /// "hidden": at 2 a shown sparkle stays shown and a hidden one stays hidden. The heights 2.01
    /// and 1.99 start from the opposite state, so they pass through a real change.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(true, 2.01f, false)]
    [InlineData(true, -2.01f, false)]
    [InlineData(true, 2f, true)]
    [InlineData(true, -2f, true)]
    [InlineData(false, 2f, false)]
    [InlineData(false, -2f, false)]
    [InlineData(false, 1.99f, true)]
    [InlineData(false, -1.99f, true)]
    public void The_sparkle_shows_only_strictly_between_the_arrows_and_keeps_its_state_on_a_limit(bool shownBefore, float height, bool shownAfter)
    {
        // Set before scrolling; afterwards it would overwrite the handler's answer.
        sparkle.SetActive(shownBefore);

        ScrollTo(height);

        Assert.Equal(shownAfter, sparkle.ActiveSelf);
    }

    [Fact]
    public void The_handler_finds_the_sparkle_and_the_panel_s_own_arrows()
    {
        var handler = mark.GetComponent<SelectedParticleHandler>()!;

        Assert.Same(sparkle, handler.particleHolder);
        // The parent is compared because the decoy has the same name as the real upper arrow.
        Assert.Equal("SidePanel", handler.topLimit!.Parent!.Name);
        Assert.Equal("SidePanel", handler.botLimit!.Parent!.Name);
    }

    [Fact]
    public void A_hidden_entry_leaves_its_sparkle_alone_until_it_is_shown_again()
    {
        mark.SetActive(false);
        // A height of 5 is above the upper arrow, so a running handler would hide the sparkle;
        // ActiveSelf is the sparkle's own flag and does not turn false with its hidden parent.
        ScrollTo(5f);
        Assert.True(sparkle.ActiveSelf);

        mark.SetActive(true);
        Frames();
        Assert.False(sparkle.ActiveSelf);
    }
}
