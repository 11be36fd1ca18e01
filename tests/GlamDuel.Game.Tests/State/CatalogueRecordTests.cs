/*
 * Checks the default values and small rules of the make-up, outfit and item records, which the
 * tests build directly instead of loading them. The make-up test follows one blank sprite through
 * ten layers and then compares its texture with that of a second record. The other tests build
 * item records by hand and look at an outfit with nothing put on.
 */
using GlamDuel.Game.State;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.State;

public sealed class CatalogueRecordTests : GameFixture
{
    [Fact]
    public void A_new_makeup_record_starts_unchosen_with_one_shared_transparent_blank_layer()
    {
        var m = new CharacterMakeUpData();
        Assert.Equal(new Color(0, 0, 1, 1), m.eyeColor);
        Assert.Equal(new Color(0, 0, 0, 1), m.leftMascaraColor);
        Assert.Equal(new Color(1, 0, 0, 1), m.lowerLipColor);
        Assert.Equal(new bool[6], m.shimmers);
        Sprite[] layers =
        [
            m.leftEyeShadowSprite, m.rightEyeShadowSprite, m.leftEyeLinerSprite, m.rightEyeLinerSprite, m.leftBlushSprite,
            m.rightBlushSprite, m.leftMascaraOpenSprite, m.leftMascaraClosedSprite, m.rightMascaraOpenSprite, m.rightMascaraClosedSprite,
        ];
        // Same, not Equal: an untouched layer is recognised by its reference to BlankSprite, and
        // the saved makeover comparison relies on that too.
        Assert.All(layers, s => Assert.Same(m.BlankSprite, s));
        var t = m.BlankSprite.Texture;
        Assert.Equal((128, 128, false, FilterMode.Point), (t.Width, t.Height, t.MipChain, t.Filter));
        Assert.Equal(new Color(1, 1, 1, 0), t.GetPixel(64, 64));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), m.BlankSprite.Pivot);
        // A second record has its own texture, so pixels changed in one blank cannot show up in
        // the other.
        Assert.NotSame(t, new CharacterMakeUpData().BlankSprite.Texture);
    }

    [Theory]
    [InlineData(ECategoryTier.Mid, EValueMultiplier.Free, 20)]
    [InlineData(ECategoryTier.High, EValueMultiplier.Exp, 200)]
    [InlineData(ECategoryTier.None, EValueMultiplier.Exp, 0)]
    public void Style_points_are_the_tier_times_the_multiplier(ECategoryTier tier, EValueMultiplier multiplier, int points)
    {
        var list = new DressUpItemTemplateList { elements = [new DressUpItemTemplate { categoryTier = tier, valueMultiplier = multiplier }] };
        // The points come from this call. Free counts as 2, so Mid at 10 gives 20, while None
        // counts as 0 and cancels the multiplier.
        list.RefreshStylePoints();
        Assert.Equal(points, list.elements[0].StylePoints);
    }

    [Fact]
    public void HasStyle_tests_the_styles_list_and_an_empty_outfit_is_worth_nothing()
    {
        // HasStyle takes the enum's number. Punk is 1, so a Classy-only item fails and one that
        // lists both passes.
        Assert.False(new DressUpItemSprite { styles = [EItemStyles.Classy] }.HasStyle(1));
        Assert.True(new DressUpItemSprite { styles = [EItemStyles.Classy, EItemStyles.Punk] }.HasStyle(1));
        Assert.Equal(15, new CharacterDressUpData().Slots().Length);
        Assert.All(new CharacterDressUpData().Slots(), Assert.Null);
    }
}
