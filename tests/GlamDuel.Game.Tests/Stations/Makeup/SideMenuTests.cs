/*
 * Works the side menu through its manager and through taps, then reads scene nodes, votes,
 * buffered experience and animation states for the result. ChangeSlideTool opens a list only while
 * the static gate canPlayAnimation is open; the opening shuts the gate, and the end of the arrival
 * animation opens it again, hence the waits of 0.6 seconds. Choosing an entry moves the list's
 * mark and updates the manager's last-chosen field, which points at a child of the entry, not at
 * the entry itself. Entries are read by child index, so the order of their children matters.
 */
using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>The side menu's lists, its gate, and the selection marks of the lists and the tools.</summary>
public sealed class SideMenuTests : MakeupFixture
{
    /// <summary>
    /// The menu's animation controller sits two levels above the holder of the lists, so this
    /// depends on that nesting.
    /// </summary>
    string MenuState => Manager.SlideToolHolder.Parent!.Parent!.GetComponent<AnimationController>()!.CurrentStateName();

    /// <summary>
    /// Frames are told apart by the name of their art; an image without a sprite gives null.
    /// </summary>
    static string? FrameArt(SceneObject entry) => entry.Child(HairAndMakeUpManager.FrameChild).GetComponent<Image>()!.Sprite?.Name;

    bool MarkShown(int list, int entry) => Entry(list, entry).Child(HairAndMakeUpManager.MarkChild).ActiveSelf;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(6, 5)]
    public void A_steps_list_button_wears_the_colour_chosen_in_its_list(int step, int list)
    {
        OpenStation();
        Seconds(1f);
        var picture = Find(HairAndMakeUpScene.StepPath(step) + "/" + HairAndMakeUpScene.ListButtonName + "/Picture").GetComponent<Image>()!;
        // The swatch is the entry's second child. Its alpha is raised to 1 because the button's
        // picture is opaque even where the colour itself is partly see-through.
        Color Swatch(int entry) => Entry(list, entry).Child(1).GetComponent<Image>()!.Color.WithAlpha(1f);
        // The last-chosen object is a child of its entry, so the parent's place among its siblings
        // is the entry's number.
        var chosen = HairAndMakeUpScene.ColourLists[list].Last(Manager)!.Parent!.Transform.SiblingIndex;
        Assert.Equal(Swatch(chosen), picture.Color);

        // Steps aside to entry 4 when 3 is already chosen; choosing the same entry again could not
        // show a change.
        var other = chosen == 3 ? 4 : 3;
        Choose(list, other);
        Frames(1);
        Assert.Equal(Swatch(other), picture.Color);
        Assert.NotEqual(Swatch(chosen), picture.Color);
    }

    [Fact]
    public void Every_list_has_an_entry_per_palette_colour_laid_out_as_the_logic_reads_it()
    {
        OpenStation();

        // The hair list is counted here along with the colour lists.
        Assert.Equal(7, Manager.SlideToolHolder.Transform.ChildCount);
        for (var i = 0; i < HairAndMakeUpScene.ColourLists.Length; i++)
        {
            var list = HairAndMakeUpScene.ColourLists[i];
            var colours = MakeUpPalettes.Load(list.Palette).colors;
            Assert.True(colours.Count >= 8, $"{list.Palette} has only {colours.Count} colours");
            Assert.Equal(list.Node, ListNode(i).Name);
            Assert.Equal(colours.Count, ListNode(i).Child(0).Transform.ChildCount);
            // Entry 3 stands for the rest: its name carries its index, its swatch is child 1 and
            // its button child 3.
            var entry = Entry(i, 3);
            Assert.Equal(list.Entry + "_3", entry.Name);
            Assert.NotNull(entry.Child(1).GetComponent<Image>());
            Assert.NotNull(entry.Child(3).GetComponent<Button>());
        }
        var hair = Entry(HairAndMakeUpScene.HairListIndex, 0);
        Assert.Equal(HairAndMakeUpScene.HairListNode, ListNode(HairAndMakeUpScene.HairListIndex).Name);
        // The count to match is the manager's own hair list, which holds only this girl's styles,
        // not the whole catalogue.
        Assert.Equal(Manager.hair.elements.Count, ListNode(HairAndMakeUpScene.HairListIndex).Child(0).Transform.ChildCount);
        Assert.Equal("LockedHolder", hair.Child(ItemSlots.LockedHolderChild).Name);
        Assert.NotNull(ItemSlots.ButtonOf(hair));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_style_list_offers_only_the_hair_of_the_girls_style_under_its_catalogue_name(int player)
    {
        OpenStation(player);

        Assert.NotEmpty(Manager.hair.elements);
        Assert.All(Manager.hair.elements, style => Assert.True(style.HasStyle(player)));
        var catalogue = HairStyles.Catalogue().elements;
        var last = Manager.hair.elements[^1];
        // An entry is named by its place in the whole catalogue, not in the shortened list: a
        // style at catalogue index 8 is Hair_8 even if it is fifth here. The last entry is where
        // the two numbers can lie furthest apart.
        Assert.Equal("Hair_" + catalogue.IndexOf(last), Entry(HairAndMakeUpScene.HairListIndex, Manager.hair.elements.Count - 1).Name);
    }

    [Fact]
    public void A_steps_button_opens_its_list_in_place_of_the_one_shown_and_the_open_one_again_only_clicks()
    {
        OpenStation();

        Host.Tap(HairAndMakeUpScene.StepPath(0) + "/" + HairAndMakeUpScene.ListButtonName);
        Assert.True(ListNode(0).ActiveSelf);
        Assert.Equal(0, Manager.currentSlideToolIndex);
        Assert.Equal(SubSceneStates.SideMenuArriving, MenuState);
        Seconds(0.6f);
        Assert.True(HairAndMakeUpManager.canPlayAnimation, "the end of the arrival opens the gate");

        Manager.ChangeSlideTool(0);
        // Sliding in again would have shut the gate, so an open gate shows that nothing was
        // played.
        Assert.True(HairAndMakeUpManager.canPlayAnimation, "the list already open does not slide in again");

        Manager.ChangeSlideTool(4);
        Assert.False(ListNode(0).ActiveSelf);
        Assert.True(ListNode(4).ActiveSelf);

        Manager.HideSideMenu();
        Assert.False(ListNode(4).ActiveSelf);
        // An index of -1 means that no list is open.
        Assert.Equal(-1, Manager.currentSlideToolIndex);
        Assert.Equal(SubSceneStates.SideMenuDeparting, MenuState);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Opening_the_eye_colours_moves_the_tutorial_on_unless_it_was_done_before(bool doneBefore, int state)
    {
        // Set before the station opens, so that the tutorial is already known as done when the
        // station starts.
        if (doneBefore) Engine.Settings.SetString(MakeUpLogic.TutorialShownKey, "true");
        OpenStation();
        // A tutorial done before is inactive, so the search has to include hidden objects.
        var tutorial = Platform.SceneObject.Find(HairAndMakeUpManager.TutorialPath, includeHidden: true)!;

        Host.Tap(HairAndMakeUpScene.StepPath(0) + "/" + HairAndMakeUpScene.ListButtonName);

        Assert.Equal(!doneBefore, tutorial.ActiveInHierarchy);
        // State 1 means that opening the list moved the hand on; 0 means that the tutorial was
        // left alone. The list opens in both cases.
        Assert.Equal(state, tutorial.GetComponent<AnimationController>()!.GetInt(HandTutorial.StateParameter));
        Assert.True(ListNode(0).ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_list_waits_for_the_gate_and_the_arrival_reopens_it_in_both_stations(int player)
    {
        OpenStation(player);
        // Shuts the gate by hand, as if another animation were still playing.
        HairAndMakeUpManager.canPlayAnimation = false;

        Manager.ChangeSlideTool(2);
        // The request is neither carried out nor lost during these frames: the list stays hidden
        // and the index stays -1 until the gate opens.
        Host.RunFrames(5);
        Assert.False(ListNode(2).ActiveSelf);
        Assert.Equal(-1, Manager.currentSlideToolIndex);

        HairAndMakeUpManager.canPlayAnimation = true;
        Host.RunFrames(1);
        Assert.True(ListNode(2).ActiveSelf);
        // The waiting list used the gate at once, so it is shut again until the arrival ends.
        Assert.False(HairAndMakeUpManager.canPlayAnimation);
        Seconds(0.6f);
        Assert.True(HairAndMakeUpManager.canPlayAnimation);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    public void A_tap_by_path_on_an_entry_below_the_fold_scrolls_to_it_and_chooses_it(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenStation();
        for (var list = 0; list < HairAndMakeUpScene.ColourLists.Length; list++)
        {
            // The last entry is the one furthest down, so the tap has to scroll the list to reach
            // it.
            var last = ListNode(list).Child(0).Transform.ChildCount - 1;
            Choose(list, last);
            Assert.True(MarkShown(list, last), $"{ListNode(list).Name}: its last colour was not chosen");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void The_lists_arrows_and_the_mouse_wheel_move_it_by_whole_rows_so_no_row_is_cut_at_the_top(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenStation();
        Manager.ChangeSlideTool(1);
        Seconds(0.6f);
        var view = ListNode(1);
        var list = view.GetComponent<ScrollList>()!;
        var arrows = view.Parent!.Parent!;
        // The view's edge stays put while the entries move beneath it, so one reading serves all
        // the checks.
        Assert.True(Engine.Ui.TryGetScreenRect(view, out var viewRect));

        Host.Tap(arrows.Find(HairAndMakeUpScene.LowerArrowName)!.Path);
        // The list is disabled while an arrow moves it, so its being enabled again marks the end
        // of the move.
        Host.RunUntil(() => list.Enabled, 300, "the list's move to end");
        AssertRowAtTop(view, viewRect, "after a press of the down arrow");
        // The position is 1 at the top and falls on the way down. This value, one press below the
        // top, is what the wheel has to come back to.
        var pressed = list.VerticalNormalizedPosition;
        Host.Tap(arrows.Find(HairAndMakeUpScene.LowerArrowName)!.Path);
        Host.RunUntil(() => list.Enabled, 300, "the list's move to end");
        Assert.True(list.VerticalNormalizedPosition < pressed, "the second press moves on");

        // Two presses led down, so the first notch up returns to the position after one press and
        // the second to the very top.
        Host.Scroll(viewRect.Center, 1f);
        AssertRowAtTop(view, viewRect, "after a notch of the wheel up");
        Assert.Equal(pressed, list.VerticalNormalizedPosition, 4);
        Host.Scroll(viewRect.Center, 1f);
        Assert.Equal(1f, list.VerticalNormalizedPosition);
        Host.Scroll(viewRect.Center, -1f);
        Assert.Equal(pressed, list.VerticalNormalizedPosition, 4);
        // The middle of the screen lies outside the list, so the wheel must not move it there.
        Host.Scroll(new Vector2(width * 0.5f, height * 0.5f), 1f);
        Assert.Equal(pressed, list.VerticalNormalizedPosition, 4);
    }

    /// <summary>The highest row in view starts at the view's top edge.</summary>
    void AssertRowAtTop(SceneObject view, RectF viewRect, string when)
    {
        var entries = view.Child(0);
        // Stays at its largest value if no row qualifies, so a view without rows fails too.
        var gap = float.MaxValue;
        for (var i = 0; i < entries.Transform.ChildCount; i++)
        {
            Assert.True(Engine.Ui.TryGetScreenRect(entries.Child(i), out var entry));
            // Y grows upwards, so YMax is a row's top edge, and rows that start above the view are
            // skipped. With the view's top at 600, rows at 640, 600 and 560 give a gap of 0 and
            // pass; rows at 620 and 580 give 20 and fail.
            if (entry.YMax <= viewRect.YMax + 0.5f) gap = MathF.Min(gap, viewRect.YMax - entry.YMax);
        }
        Assert.True(gap < 1f, $"{when}: the highest row in view starts {gap} px below the view's top");
    }

    [Fact]
    public void A_colour_moves_its_lists_mark_and_frame_and_buffers_its_experience()
    {
        OpenStation();
        Assert.True(MarkShown(1, 0), "the list starts with its first colour chosen");
        Assert.Equal(HairAndMakeUpScene.ChosenFrameArt, FrameArt(Entry(1, 0)));

        Choose(1, 2);

        Assert.False(MarkShown(1, 0));
        Assert.True(MarkShown(1, 2));
        Assert.Same(Entry(1, 2).Child(0), Manager.lastEyeShadowColor);
        Assert.Equal(HairAndMakeUpScene.FrameArt, FrameArt(Entry(1, 0)));
        Assert.Equal(HairAndMakeUpScene.ChosenFrameArt, FrameArt(Entry(1, 2)));
        // The experience key carries the entry's number, while the vote key below names only the
        // kind of colour.
        Assert.True(GlobalVariables.XpBuffer.ContainsKey("EyeShadowColor_2"));
        Assert.False(GlobalVariables.ContestVotes(0).ContainsKey("EyeShadowColor"), "painted colours count when they touch the face");
        Assert.True(MarkShown(0, 0), "the other lists keep their marks");
    }

    [Fact]
    public void Only_the_eye_colour_counts_for_the_contest_when_chosen()
    {
        OpenStation(1);

        Choose(0, 4);

        // Read from player 1's votes, because the station was opened for that girl.
        Assert.Equal(10, GlobalVariables.ContestVotes(1)["EyeColor"]);
        Assert.Same(Entry(0, 4).Child(0), Manager.lastEyeColor);
    }

    [Fact]
    public void A_colour_chosen_when_none_was_shows_its_mark_and_leaves_every_frame_alone()
    {
        OpenStation();
        // Makes the list forget its choice, although entry 0 still wears the frame of a chosen
        // one.
        Manager.lastLipStickColor = null;

        Choose(5, 3);

        Assert.True(MarkShown(5, 3));
        // Frames change only together with a former choice: with none known, entry 3 gets its mark
        // but a plain frame, and entry 0 keeps the chosen frame.
        Assert.Equal(HairAndMakeUpScene.FrameArt, FrameArt(Entry(5, 3)));
        Assert.Equal(HairAndMakeUpScene.ChosenFrameArt, FrameArt(Entry(5, 0)));
    }

    [Fact]
    public void A_hair_style_takes_both_marks_from_the_one_before()
    {
        OpenStation();
        const int list = HairAndMakeUpScene.HairListIndex;
        // Taken before the choice, which replaces lastHairStyle.
        var before = Manager.lastHairStyle!.Parent!;

        Choose(list, 1);

        var chosen = Entry(list, 1);
        // A hair entry shows its choice with children 0 and 2, unlike a colour entry with its one
        // mark and its frame art.
        Assert.True(chosen.Child(0).ActiveSelf);
        Assert.True(chosen.Child(2).ActiveSelf);
        Assert.False(before.Child(0).ActiveSelf);
        Assert.False(before.Child(2).ActiveSelf);
        Assert.True(GlobalVariables.XpBuffer.ContainsKey(chosen.Name));
    }

    [Fact]
    public void A_hair_style_locked_by_level_shows_its_lock_and_a_tap_on_it_wobbles_the_lock_and_chooses_nothing()
    {
        OpenStation();
        const int list = HairAndMakeUpScene.HairListIndex;
        Manager.ChangeSlideTool(list);
        Seconds(0.6f);
        // Found by its catalogue name, not by its position, since the list holds only this girl's
        // styles.
        var locked = Find(Lists + "/" + HairAndMakeUpScene.HairListNode + "/List/Hair_8");
        var before = Manager.lastHairStyle;

        Assert.True(locked.Child(ItemSlots.LockedHolderChild).ActiveSelf);
        // The tap goes to the entry itself and not to the button that Choose would press.
        Host.Tap(locked.Path);

        Assert.Same(before, Manager.lastHairStyle);
        Assert.False(GlobalVariables.XpBuffer.ContainsKey("Hair_8"));
        // The child still sees an answer: the padlock swings, the level pops up and the locked sound plays.
        var overlay = locked.Child(ItemSlots.LockedHolderChild);
        Assert.Equal(LevelLockAnimations.TappedState, overlay.GetComponent<AnimationController>()!.CurrentStateName());
        Assert.True(SoundManager.Instance!.characterLocked!.IsPlaying);
        // Catches the animation midway, with the padlock turned and the badge above 1.2 times its
        // size. A second later the badge must be back at 1, with the lock still showing.
        Seconds(0.15f);
        Assert.NotEqual(0f, overlay.Find(LevelLockAnimations.PadlockPath)!.Transform.LocalRotation);
        Assert.True(overlay.Find(LevelLockAnimations.BadgePath)!.Transform.LocalScale.X > 1.2f);
        Seconds(1f);
        Assert.Equal(1f, overlay.Find(LevelLockAnimations.BadgePath)!.Transform.LocalScale.X, 0.01f);
        Assert.True(overlay.ActiveSelf);
    }

    [Fact]
    public void Tapping_a_tool_marks_it_and_the_mark_moves_to_the_next_tool_tapped()
    {
        OpenStation();
        Forward(1);
        // The mark hangs under the tool's picture, and each tool has its own, so moving it means
        // hiding one and showing another.
        string Mark(string tool) => HairAndMakeUpScene.ToolPath(1, tool) + "/Picture/" + HairAndMakeUpScene.ToolMarkName;

        Host.Tap(HairAndMakeUpScene.ToolPath(1, "EyeShadowHolder") + "/Picture");
        Assert.True(Find(Mark("EyeShadowHolder")).ActiveSelf);
        Host.Tap(HairAndMakeUpScene.ToolPath(1, "EyeShadowRemoverHolder") + "/Picture");

        Assert.False(Find(Mark("EyeShadowHolder")).ActiveSelf);
        Assert.True(Find(Mark("EyeShadowRemoverHolder")).ActiveSelf);
    }

    [Fact]
    public void Rate_us_asks_the_grown_up_question_before_the_store_page_opens()
    {
        DeploymentSettings.Current = new DeploymentSettings { AdsEnabled = false };
        OpenStation();

        Manager.RateUs();
        Seconds(0.5f);

        // Nothing may open on the request alone; the link has to wait for the right answer.
        Assert.Empty(Engine.Links.Opened);
        var check = Find("Canvas/" + MenuManager.GrownUpCheckPath).GetComponent<GrownUpCheck>()!;
        // RightIndex counts from 0 but the answer buttons are named from 1, so index 0 is Answer1.
        Host.Tap("Canvas/" + MenuManager.GrownUpCheckPath + "/AnimationHolder/Body/ButtonsHolder/Answer" + (check.Question.RightIndex + 1));
        Assert.Equal([DeploymentSettings.Current.StorePageAddress], Engine.Links.Opened);
    }
}
