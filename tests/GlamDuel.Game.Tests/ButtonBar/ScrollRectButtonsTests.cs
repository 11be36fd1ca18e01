/*
 * Checks the buttons that scroll a list by one step with an easing move. The constructor builds
 * the same small scene for each test, with the list at its top, and the tests then press a button
 * by tap or by direct call. The list's Enabled flag is the state they share with the component: it
 * goes off while a move runs and comes back on at the end, which is what RunUntilUnlocked waits
 * for. Positions are normalized, with 1 at the top and 0 at the bottom, and one step is 0.1.
 */
using System.Numerics;
using GlamDuel.Game.Flow.StationBar;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.ButtonBar;

public sealed class ScrollRectButtonsTests : GameFixture
{
    // A 300 x 400 list of ten 100-high rows (600 out of view) with an up and a down button beside it.
    ScrollList list = null!;
    ScrollRectButtons buttons = null!;
    RectTransform content = null!;

    public ScrollRectButtonsTests() => LoadScene("Wardrobe", () =>
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas());
        var viewport = Element(canvas, "List", Vector2.Zero, new Vector2(300, 400));
        var contentObj = new SceneObject("Content", viewport);
        content = contentObj.AddComponent(new RectTransform());
        // Anchors and pivot lie on the viewport's top edge, so the content hangs from there and
        // grows downwards as FitHeight adds up the rows: 10 x 100 = 1000 high in a 400 high view.
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        contentObj.AddComponent(new VerticalLayout { FitHeight = true });
        for (var i = 0; i < 10; i++) Element(contentObj, "Row" + i, Vector2.Zero, new Vector2(300, 100));
        // With inertia off the list does not coast on its own, so the positions read in the tests
        // come from the button moves.
        list = viewport.AddComponent(new ScrollList { Content = content, Inertia = false });

        var up = Element(canvas, "ButtonUp", new Vector2(300, 100), new Vector2(120, 120)).AddComponent(new Button());
        var down = Element(canvas, "ButtonDown", new Vector2(300, -100), new Vector2(120, 120)).AddComponent(new Button());
        buttons = viewport.AddComponent(new ScrollRectButtons { buttonIncrement = up, buttonDecrement = down });
        up.AddSceneListener(buttons.Increment);
        down.AddSceneListener(buttons.Decrement);
    });

    static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent(new RectTransform());
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        obj.AddComponent(new Image());
        return obj;
    }

    /// <summary>
    /// Waits for the end of a move and returns the count from Host.RunUntil, which the test with
    /// fitting content compares with 3.
    /// </summary>
    int RunUntilUnlocked() => Host.RunUntil(() => list.Enabled, 600, "the list to be unlocked after its move");

    [Fact]
    public void Increment_near_the_top_moves_to_the_top_and_presses_meanwhile_do_nothing()
    {
        // A full step from 0.95 would end at 1.05, so the move has to stop at 1.
        list.VerticalNormalizedPosition = 0.95f;

        Host.Tap("Canvas/ButtonUp");
        Assert.False(list.Enabled);
        var first = list.VerticalNormalizedPosition;
        Assert.InRange(first, 0.95f, 1f);

        // Both presses fall within the running move. Had the down press counted, the list would
        // not end at 1.
        Host.Tap("Canvas/ButtonDown");
        Host.Tap("Canvas/ButtonUp");
        RunUntilUnlocked();

        Assert.Equal(1f, list.VerticalNormalizedPosition, 5);
        // Ten further frames would reveal a press that had been queued and started late instead of
        // being dropped.
        Frames(10);
        Assert.Equal(1f, list.VerticalNormalizedPosition, 5);
    }

    /// <summary>
    /// The step leads from 1 to 0.9. After 60 frames, one second, about 0.063 of the 0.1 is done,
    /// which puts the list near 0.937 and inside the range asserted below.
    /// </summary>
    [Fact]
    public void Decrement_eases_down_by_one_step_and_then_unlocks_the_list()
    {
        var seen = new List<float>();
        buttons.Decrement();
        for (var i = 0; i < 60; i++)
        {
            Frames();
            seen.Add(list.VerticalNormalizedPosition);
        }
        for (var i = 1; i < seen.Count; i++) Assert.True(seen[i] <= seen[i - 1], "the list moves one way only");
        // Easing: the first second covers most of the way (1 - 1/e of it at speed 1), but not all.
        Assert.InRange(seen[^1], 0.9f, 0.97f);

        RunUntilUnlocked();
        Assert.Equal(0.9f, list.VerticalNormalizedPosition, 4);
    }

    /// <summary>
    /// The first row is the clamped case: 0.02 - 0.1 would be -0.08 and must end at 0. The second
    /// is a plain step, 0.5 + 0.1 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.02f, false, 0f)]
    [InlineData(0.5f, true, 0.6f)]
    public void A_step_never_goes_past_either_end(float start, bool up, float expected)
    {
        list.VerticalNormalizedPosition = start;
        // A higher speed only shortens the wait; the place where the step ends stays the same.
        buttons.speed = 20f;

        if (up) buttons.Increment();
        else buttons.Decrement();
        RunUntilUnlocked();

        Assert.Equal(expected, list.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_list_whose_content_fits_is_not_locked_by_a_press()
    {
        // Three rows of 100 stay active, 300 high in a 400 high view, so there is nothing to
        // scroll.
        for (var i = 3; i < 10; i++) content.Object.Child(i).SetActive(false);
        // The layout needs a frame to shrink the content before the press, or the list would still
        // count as scrollable.
        Frames();

        buttons.Decrement();
        Assert.True(RunUntilUnlocked() <= 3);
        Assert.Equal(1f, list.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_list_hidden_mid_move_is_unlocked_and_takes_the_next_press()
    {
        buttons.Decrement();
        Frames(5);
        list.Object.SetActive(false);
        // The lock must go as the list is hidden. Presses are ignored while Enabled is off, so a
        // lock left behind would leave the list stuck once it is shown again.
        Assert.True(list.Enabled);

        list.Object.SetActive(true);
        buttons.speed = 20f;
        buttons.Decrement();
        Assert.False(list.Enabled);
        RunUntilUnlocked();
        // The new step counts from where the first move was cut off. Five frames bring the list to
        // about 0.992, so it should stop near 0.892.
        Assert.InRange(list.VerticalNormalizedPosition, 0.85f, 0.9f);
    }

    [Fact]
    public void Nothing_moves_while_the_list_is_switched_off_or_hidden()
    {
        // Enabled is switched off from outside here, not by a move, and a press must neither
        // scroll the list nor switch it on again.
        list.Enabled = false;
        buttons.Decrement();
        Frames(30);
        Assert.Equal(1f, list.VerticalNormalizedPosition);

        list.Enabled = true;
        // The buttons component and the list sit on the same viewport object, so this hides both;
        // a press must then not take the lock, since a hidden component could not release it.
        buttons.Object.SetActive(false);
        buttons.Decrement();
        Assert.True(list.Enabled);
        Assert.Equal(1f, list.VerticalNormalizedPosition);
    }
}
