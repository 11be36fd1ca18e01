/*
 * Follows the make-up station through its tutorial, her spoken lines and the looks stored for each
 * player. Each test starts with OpenReady, moves on with Forward, holds tools or picks list
 * entries, and then compares the scene with GlobalVariables or the saved settings. The tutorial's
 * progress is an integer on its animator, and its end is a key in the settings, so the two are
 * checked separately. Greeting and hand run on time, which makes the length of the waits part of
 * what is tested.
 */
using System.Numerics;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>The hand tutorial's lessons and saved key, the greeting, the eye colour, the hair presets and the repeat.</summary>
public sealed class LessonAndLookTests : MakeUpLogicFixture
{
    SceneObject Tutorial => Find(MakeUpLogic.TutorialPath);

    int Lesson => Tutorial.GetComponent<AnimationController>()!.GetInt(HandTutorial.StateParameter);

    [Fact]
    public void The_hand_teaches_the_list_a_colour_the_arrow_and_the_brush_then_is_done_for_good_past_the_eyeshadow()
    {
        OpenReady();
        Assert.True(Tutorial.ActiveInHierarchy);
        Assert.Equal(0, Lesson);

        // The lesson is read right after the call with no frame run between, so opening the list
        // itself has to move it from 0 to 1.
        Manager.ChangeSlideTool(0);
        Assert.Equal(1, Lesson);
        Seconds(0.6f);
        Host.Tap(Entry(0, 2).Path + "/Button");
        Assert.Equal(2, Lesson);
        Forward(1);
        Assert.Equal(3, Lesson);
        Assert.Equal("ShowDrag3", Tutorial.GetComponent<AnimationController>()!.CurrentStateName());
        // Reaching the last lesson does not store the key. Picking up the brush below hides the
        // hand, and the key is there once the eyeshadow step has been left.
        Assert.False(Engine.Settings.HasKey(MakeUpLogic.TutorialShownKey));

        HoldOver(1, "EyeShadowHolder", LeftEyelid);
        Assert.False(Tutorial.ActiveSelf);
        Host.Release();
        Forward(1);

        Assert.Equal("true", Engine.Settings.GetString(MakeUpLogic.TutorialShownKey));
        Assert.True(Saved.Saved.ContainsKey(MakeUpLogic.TutorialShownKey), "the key reaches the disk at once");
    }

    [Fact]
    public void The_hand_points_from_beside_the_list_button_and_the_colour_carries_the_brush_and_rests_out_of_sight()
    {
        OpenReady();
        HandPointing.AssertPointsBeside(Host, MakeUpLogic.TutorialPath, HairAndMakeUpScene.StepPath(0) + "/" + HairAndMakeUpScene.ListButtonName);

        Manager.ChangeSlideTool(0);
        Seconds(0.6f);
        HandPointing.AssertPointsBeside(Host, MakeUpLogic.TutorialPath, Entry(0, 0).Path);

        Host.Tap(Entry(0, 2).Path + "/Button");
        Forward(1);
        // The brush's resting place is measured before the loop, as the fixed point from which the
        // hand has to lift it.
        var brush = ScreenRect(HairAndMakeUpScene.ToolPath(1, "EyeShadowHolder") + "/" + ToolBuilder.PictureName);
        var hand = Tutorial.Find("Hand")!;
        var carried = Tutorial.Find(HandTutorial.CarriedName)!;
        var (hidden, carriedFromBrush) = (0f, false);
        // Samples one drag in steps of 0.1 s. Each sample with the hand's alpha under 0.05 adds
        // 0.1 to hidden, so the range 0.7 to 1.6 stands for about 7 to 16 samples out of sight.
        for (var time = 0f; time < HandTutorial.DragSeconds; time += 0.1f)
        {
            Seconds(0.1f);
            var shown = hand.GetComponent<Image>()!.Color.A;
            if (shown < 0.05f) hidden += 0.1f;
            if (carried.GetComponent<Image>()!.Color.A > shown + 0.05f) Assert.Fail($"the brush is carried without the hand at {time:0.0} s");
            // One sample is enough: the carried picture nearly opaque and its centre less than 2
            // from the brush's.
            if (carried.GetComponent<Image>()!.Color.A > 0.9f && Vector2.Distance(ScreenRect(carried.Path).Center, brush.Center) < 2f) carriedFromBrush = true;
        }
        Assert.InRange(hidden, 0.7f, 1.6f);
        Assert.True(carriedFromBrush, "the hand lifts the brush from its own place");
    }

    [Fact]
    public void Going_back_ends_the_tutorial_a_pause_does_not_and_a_finished_one_never_shows_again()
    {
        OpenReady();
        Forward(1);
        // The brush is in hand when the app pauses, so the pause comes in the middle of the last
        // lesson and must not count as finishing it.
        HoldOver(1, "EyeShadowHolder", LeftEyelid);
        Host.Pause();
        Host.Resume();
        Assert.False(Engine.Settings.HasKey(MakeUpLogic.TutorialShownKey));

        Host.Tap(PreviousArrow);
        Seconds(1.05f);
        Assert.Equal("true", Engine.Settings.GetString(MakeUpLogic.TutorialShownKey));
        Assert.True(Saved.Saved.ContainsKey(MakeUpLogic.TutorialShownKey), "the key reaches the disk at once");

        // Opens the scene afresh, so the hand stays away because of what was stored and not
        // because this visit had already hidden it.
        Open(Game.Flow.SceneNames.HairAndMakeUp);
        Frames(2);
        Assert.False(Tutorial.ActiveInHierarchy);
    }

    [Fact]
    public void She_greets_the_player_a_second_after_the_start_unless_the_tools_were_let_go_before()
    {
        OpenReady();
        // Just past the one second after which she speaks.
        Seconds(1.1f);
        var bubble = Find("Canvas/HairAndMakeUp/SubtitleHolder").Child(0);
        Assert.True(bubble.ActiveSelf);
        Assert.Contains("natural beauty", bubble.GetComponentInChildren<Text>(includeHidden: true)!.Content);

        // A pause of the app lets go of every tool, and any release stops the start-up.
        OpenReady();
        Host.Pause();
        Host.Resume();
        // Longer than the greeting's delay, so a greeting that the pause had only put off would be
        // caught here.
        Seconds(1.2f);
        Assert.NotEqual(MakeUpLogic.GreetingSentence, Logic.currentAudioSource?.Name);
    }

    [Fact]
    public void A_steps_bubble_ends_with_its_step_and_the_next_steps_own_sentence_shows_instead()
    {
        OpenReady();
        var bubble = Find("Canvas/HairAndMakeUp/SubtitleHolder").Child(0);
        // Reads the words even while the bubble is hidden, and anew on each call, since one bubble
        // serves all the sentences.
        string Words() => bubble.GetComponentInChildren<Text>(includeHidden: true)!.Content;
        Seconds(1.1f);

        Forward(1);
        Assert.True(bubble.ActiveSelf);
        Assert.Contains("eyelids", Words());
        Forward(1);
        Assert.False(bubble.ActiveSelf, "the eyeshadow's words leave with the eyeshadow step");

        // Steps count from 0: 1 + 1 + 4 makes 6, the lips, and one more makes 7, the hair.
        Forward(4);
        Assert.True(bubble.ActiveSelf);
        Assert.Contains("lipstick", Words());
        Forward(1);
        Assert.False(bubble.ActiveSelf, "the hair step does not praise the lipstick");
        // Only the bubble leaves with the step; her last line remains the current sound.
        Assert.Equal(MakeUpLogic.LipstickSentence, Logic.currentAudioSource?.Name);
    }

    [Fact]
    public void The_first_visit_keeps_her_own_eyes_and_lips_and_a_chosen_eye_colour_goes_on_at_once()
    {
        OpenReady();
        var record = GlobalVariables.mainCharacterMakeUpData[0];
        // On a first visit the record is filled from the figure itself, so eyes, lips and lashes
        // must match what she already wears.
        Assert.Equal(Logic.characterSetUp!.ownEyeColor, record.eyeColor);
        Assert.Equal(Logic.characterSetUp.leftEyeHolder.Find("EyeBall_L")!.GetComponent<SpriteRenderer>()!.Color, record.eyeColor);
        Assert.Equal(Logic.characterSetUp!.upperLipHolder.GetComponent<SkinnedSpriteMesh>()!.Tint, record.upperLipColor);
        Assert.Same(Logic.characterSetUp.eyeOutlines.eyeOutlinesOpen[0], record.leftMascaraOpenSprite);

        Choose(0, 4);

        var colour = Logic.eyeBallsColorPalette.colors[4];
        Assert.Equal(colour, record.eyeColor);
        Assert.Equal(colour, Logic.characterSetUp.leftEyeHolder.Find("EyeBall_L")!.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(colour, Logic.characterSetUp.rightEyeHolder.Find("EyeBall_R")!.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(MakeUpLogic.EyeColourSentence, Logic.currentAudioSource?.Name);
        // Each swatch is checked by its own index: entry 1 shows colour 1 although colour 4 was
        // chosen.
        Assert.Equal(Logic.eyeBallsColorPalette.colors[1], Entry(0, 1).Child(1).GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_hair_preset_goes_on_her_head_and_into_her_outfit_record_and_the_towel_comes_off_for_the_hair()
    {
        OpenReady();
        // Step 6 is the last one with the towel on; the hair holder takes its place at step 7.
        Forward(6);
        var rig = Logic.characterSetUp!;
        Assert.True(rig.headTowelHolder.ActiveSelf);
        Assert.False(rig.hairHolder.ActiveSelf);
        Forward(1);
        Assert.False(rig.headTowelHolder.ActiveSelf);
        Assert.True(rig.hairHolder.ActiveSelf);

        Choose(6, 3);

        var preset = Manager.hair.elements[3];
        Assert.Same(preset, GlobalVariables.mainCharacterDressUpData[0].hairItem);
        var type = Game.Character.CharacterSetUp.HairTypeOf(preset.item!.Name);
        for (var i = 0; i < rig.hairHolder.Transform.ChildCount; i++)
        {
            var style = rig.hairHolder.Child(i);
            // Works in both directions: the chosen type must be on and the other styles off, so an
            // old style left showing fails as well.
            Assert.Equal(style.Name.Contains(type, StringComparison.Ordinal), style.ActiveSelf);
        }
        Assert.Equal(MakeUpLogic.HairSentence, Logic.currentAudioSource?.Name);
    }

    [Fact]
    public void Starting_the_station_again_renews_only_the_current_girl_s_makeup()
    {
        OpenReady(player: 1);
        // Both records are kept from before the restart, because the checks below ask whether the
        // same objects are still in their slots.
        var classy = GlobalVariables.mainCharacterMakeUpData[0];
        var punk = GlobalVariables.mainCharacterMakeUpData[1];

        Find("Canvas").GetComponent<Game.Flow.MenuManager>()!.ShowPopUpMenu(Find("Canvas/PopUps/PopUpDialogRepeat"));
        Seconds(0.5f);
        Host.Tap("Canvas/" + MakeUpLogic.RepeatYesPath);

        Assert.Same(classy, GlobalVariables.mainCharacterMakeUpData[0]);
        // Renewing puts a new object into the player's slot. Code that kept the old record would
        // go on reading the look from before the restart.
        Assert.NotSame(punk, GlobalVariables.mainCharacterMakeUpData[1]);
    }
}
