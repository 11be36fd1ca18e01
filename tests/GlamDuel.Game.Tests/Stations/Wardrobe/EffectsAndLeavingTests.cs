/*
 * Follows the effects button through its cycle and the next arrow out to the accessories. The
 * current effect is an index in the static DressUpManager.currentParticle, so tests that depend on
 * it set it themselves; PlayingEffect and ShownIcon turn the scene back into such an index, or
 * null. On leaving, the buffered experience is paid first and the next scene follows, but a
 * level-up pop-up holds that scene back until it is closed.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Game.Stations.Wardrobe;
using GlamDuel.Platform;
using GlamDuel.Platform.Effects;

namespace GlamDuel.Game.Tests.Stations.Wardrobe;

/// <summary>The decorative effects the effects button cycles, and leaving the wardrobe for the accessories.</summary>
public sealed class EffectsAndLeavingTests : WardrobeFixture
{
    const string EffectsButton = DressUpScene.ContentPath + "/CategoriesLeftHolder/ParticlesButton";

    SceneObject Effects => Manager.photoParticlesHolder!;

    /// <summary>
    /// An effect counts as playing when any particle effect in its subtree plays, hidden ones
    /// included.
    /// </summary>
    int? PlayingEffect()
    {
        int? playing = null;
        for (var i = 0; i < Effects.Transform.ChildCount; i++)
            if (Effects.Child(i).GetComponentsInChildren<ParticleEffect>(includeHidden: true).Any(e => e.IsPlaying))
            {
                // Fails when a second effect plays beside the first, since one at a time is the
                // rule.
                Assert.Null(playing);
                playing = i;
            }
        return playing;
    }

    /// <summary>The one icon shown on the effects button besides its shine (the last child), or none.</summary>
    int? ShownIcon()
    {
        // The loop ends before the last child, the shine, which would otherwise always count. With
        // several icons active the last one would win.
        var button = Find(EffectsButton).Transform;
        int? shown = null;
        for (var i = 0; i < button.ChildCount - 1; i++)
            if (button.Child(i).Object.ActiveSelf) shown = i;
        return shown;
    }

    [Fact]
    public void The_effects_button_cycles_the_effects_from_the_one_remembered_and_its_icon_follows()
    {
        // Starting from 2, five taps step to 3, 0, 1, 2 and 3: the index wraps after the fourth
        // effect.
        DressUpManager.currentParticle = 2;
        OpenWardrobe();
        var seen = new List<int?>();

        for (var i = 0; i < 5; i++)
        {
            Host.Tap(EffectsButton);
            // Lets the button's reaction to the tap run before icon and particles are read.
            Seconds(0.4f);
            Assert.Equal(DressUpManager.currentParticle, ShownIcon());
            seen.Add(PlayingEffect());
        }

        // Effect 0 is the quiet one: it has no particles of its own.
        Assert.Equal([3, null, 1, 2, 3], seen);
        Assert.True(Find(EffectsButton).Transform.Child(Find(EffectsButton).Transform.ChildCount - 1).Object.ActiveSelf, "the shine stays");
    }

    [Fact]
    public void Without_any_effect_the_button_only_bounces_and_a_remembered_effect_past_a_shorter_list_starts_over()
    {
        OpenWardrobe();
        // Index 9 is past the last effect, so the change restarts at 0 instead of stepping to 10.
        DressUpManager.currentParticle = 9;
        Manager.ChangeParticles();
        Assert.Equal(0, DressUpManager.currentParticle);

        DressUpManager.currentParticle = 9;
        // With the index out of range no icon matches, and all of them end up hidden.
        Find(EffectsButton).GetComponent<AnimEventsDressUp>()!.ChangeParticleIcon();
        Assert.Null(ShownIcon());

        // Runs from the last child down, because each removal shortens the list and a forward loop
        // would skip children.
        for (var i = Effects.Transform.ChildCount - 1; i >= 0; i--) SceneObject.DestroyNow(Effects.Child(i));
        Manager.ChangeParticles();
        Assert.Equal(9, DressUpManager.currentParticle);
        // Nothing is asserted after this wait; it passes if the frames run without an exception.
        Seconds(0.4f);
    }

    [Fact]
    public void Back_from_the_photo_view_the_effects_stop_and_the_category_shown_comes_back()
    {
        OpenWardrobe();
        ShowCategory("Shoes");
        Host.Tap(EffectsButton);
        // Set directly, so the return is tested without entering the photo view first.
        Manager.photoMode = true;

        Manager.GoBackToDressUp();

        Assert.Null(PlayingEffect());
        Assert.Equal(CategoryOf("Shoes"), Manager.currentCategory);
        Assert.True(Find(PanelPath("Shoes")).ActiveSelf);
        Assert.False(Manager.photoMode);
        Assert.True(Manager.bgParticles!.GetComponent<ParticleEffect>()!.IsPlaying);
    }

    [Theory]
    [InlineData(0, SceneNames.Accessories)]
    [InlineData(1, SceneNames.AccessoriesPunk)]
    public void The_next_arrow_pays_the_wardrobes_experience_and_goes_to_the_girls_accessories_with_her_outfit(int player, string next)
    {
        OpenWardrobe(player);
        TapItems("Shirts:3", "Shoes:0");
        var shirt = Outfit(player).shirtItem;

        Host.Tap(NextArrow);
        // The second tap must not pay again or disturb the change of scene.
        Host.Tap(NextArrow);

        Assert.Empty(GlobalVariables.XpBuffer);
        // Shirt and shoes are two entries of 60 each, 120 together; what the shirt brings on by
        // itself adds nothing.
        Assert.Equal(2 * 60, GlobalVariables.experience);
        WaitForScene(next);
        Assert.Same(shirt, Outfit(player).shirtItem);
    }

    [Fact]
    public void A_level_up_on_leaving_holds_the_accessories_back_until_its_pop_up_is_closed()
    {
        Lock("Dress", 5, level: 2);
        OpenWardrobe();
        // Ten points short of the next level, so the single shirt entry of 60 crosses the
        // threshold when the arrow pays it.
        GlobalVariables.experience = GlobalVariables.nextLvlExpNeeded - 10;
        TapItems("Shirts:1");

        Host.Tap(NextArrow);
        // Long enough for a scene change that was not held back to show itself.
        Seconds(2f);

        Assert.Equal(2, GlobalVariables.currentLvl);
        Assert.Equal(SceneNames.DressUp, ActiveScene);
        var popUp = Find("Canvas/PopUps/PopUpLevelUp").GetComponent<PopUpLevelUp>()!;
        Assert.True(popUp.popUpLevelUpShown);
        Host.Tap("Canvas/PopUps/PopUpLevelUp/" + MenuManager.ExitButtonPath);
        WaitForScene(SceneNames.Accessories);
    }
}
