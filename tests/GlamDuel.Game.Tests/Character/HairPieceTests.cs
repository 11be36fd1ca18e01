/*
 * Drives a HairPiece over a small hierarchy of lengths and cuts, and reads back the tint and
 * active flag of single pieces. Each test calls Build first, because it loads the scene and sets
 * the shared hair field that Piece and Tint go through. Time moves on through Frames, so the frame
 * counts stand for fade and blend durations. At 60 frames a second a two-second fade takes 120
 * steps, and the tests wait slightly longer before they check an end state.
 */
using GlamDuel.Game.Character;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Character;

public sealed class HairPieceTests : GameFixture
{
    static readonly Color Red = new(1f, 0f, 0f, 1f);
    HairPiece hair = null!;

    /// <summary>Two lengths with two cuts each; only (0, 0) shown, as the scene starts.</summary>
    void Build()
    {
        LoadScene("Hair", () =>
        {
            var root = new SceneObject("HairPiece");
            for (var l = 0; l < 2; l++)
            {
                var length = new SceneObject("Length" + l, root);
                for (var s = 0; s < 2; s++)
                {
                    var piece = new SceneObject($"Piece{l}{s}", length);
                    piece.AddComponent<SkinnedSpriteMesh>();
                    // The sum is zero just for l = 0, s = 0, so the other three pieces start
                    // inactive.
                    if (l + s > 0) piece.SetActive(false);
                }
            }
            root.AddComponent(new CircleCollider2D { Radius = 1f, IsTrigger = true });
            hair = root.AddComponent<HairPiece>();
        });
        Frames(1);
    }

    /// <summary>
    /// Child order is the addressing scheme: the first index picks the length object and the second
    /// the cut below it, as Build created them.
    /// </summary>
    SceneObject Piece(int l, int s) => hair.Object.Child(l).Child(s);

    Color Tint(int l, int s) => Piece(l, s).GetComponent<SkinnedSpriteMesh>()!.Tint;

    [Fact]
    public void A_length_change_fades_the_old_piece_out_and_the_new_one_in_over_two_seconds()
    {
        Build();
        hair.InitializeHair(0, 0, new Color(0.5f, 0.3f, 0.2f, 0.8f));

        hair.ChangeHairLenght(1);

        Assert.Equal(1, hair.GetLenght());
        Assert.True(Piece(1, 0).ActiveSelf);
        // No frame has run since the call, yet one step already shows, so ChangeHairLenght applies
        // the first step itself. The old piece falls from its own alpha: 0.8 * (1 - 1/120) is
        // about 0.793, while the new one stands at 1/120.
        Assert.Equal(0.8f * (1f - Host.FrameSeconds / 2f), Tint(0, 0).A, 4);
        Assert.Equal(Host.FrameSeconds / 2f, Tint(1, 0).A, 4);
        // With the step taken in the call this makes 60 of 120, the midpoint: the new piece is at
        // 0.5 and the old one at half of 0.8.
        Frames(59);
        Assert.Equal(0.5f, Tint(1, 0).A, 2);
        Assert.Equal(0.4f, Tint(0, 0).A, 2);
        Frames(62);
        Assert.False(Piece(0, 0).ActiveSelf);
        // The incoming piece ends at full alpha, not at the 0.8 given to InitializeHair, while its
        // red stays 0.5.
        Assert.Equal(1f, Tint(1, 0).A);
        Assert.Equal(0.5f, Tint(1, 0).R);
    }

    [Fact]
    public void Going_back_to_the_first_length_before_the_fade_ends_keeps_that_piece_on_screen()
    {
        Build();
        hair.InitializeHair(0, 0, Red);

        hair.ChangeHairLenght(1);
        Frames(30);
        var reached = Tint(0, 0).A;
        hair.ChangeHairLenght(0);

        // The returning piece must carry on from the alpha it had reached; a restart from zero
        // would fail even at one decimal.
        Assert.Equal(reached, Tint(0, 0).A, 1);
        // Long enough for both fades to run out, so a leftover hide from the first one would show
        // here.
        Frames(130);
        Assert.Equal(0, hair.GetLenght());
        Assert.True(Piece(0, 0).ActiveSelf, "the piece brought back stays shown after the first fade's time is up");
        Assert.Equal(1f, Tint(0, 0).A);
        Assert.False(Piece(1, 0).ActiveSelf);
    }

    /// <summary>
    /// Index 0 is the current length, -1 lies below the range and 2 is one past the last index, 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_length_that_is_current_or_out_of_range_only_resets_the_tint(int length)
    {
        Build();
        hair.InitializeHair(0, 0, Red);
        // Dims the tint by hand first, otherwise the reset could not be told from no change.
        Piece(0, 0).GetComponent<SkinnedSpriteMesh>()!.Tint = Red * 0.7f;

        hair.ChangeHairLenght(length);
        Frames(130);

        Assert.Equal(0, hair.GetLenght());
        Assert.Equal(Red, Tint(0, 0));
        Assert.True(Piece(0, 0).ActiveSelf);
        Assert.False(Piece(1, 0).ActiveSelf);
    }

    [Fact]
    public void A_structure_change_swaps_the_cut_within_the_length()
    {
        Build();
        hair.InitializeHair(0, 0, Color.White);
        hair.ChangeHairStructure(1);
        // Cut 5 does not exist, so this call must leave the change to cut 1 running.
        hair.ChangeHairStructure(5);
        Frames(125);
        Assert.Equal(1, hair.GetStructure());
        Assert.False(Piece(0, 0).ActiveSelf);
        Assert.True(Piece(0, 1).ActiveSelf);
    }

    [Fact]
    public void The_colour_text_changes_only_once_the_blend_is_over()
    {
        Build();
        Assert.Equal("FFFFFFFF", hair.GetColorHtml());

        hair.ChangeHairColor(Red);
        Frames(30);
        Assert.Equal("FFFFFFFF", hair.GetColorHtml());
        // About half of the one-second blend has passed, so green is near 0.5 while the text still
        // gives the old colour.
        Assert.InRange(Tint(0, 0).G, 0.45f, 0.55f);
        Frames(31);

        Assert.Equal("FF0000FF", hair.GetColorHtml());
        Assert.Equal(Red, Tint(0, 0));
    }

    [Fact]
    public void A_blend_goes_on_during_a_length_change_and_the_new_piece_ends_in_the_new_colour()
    {
        Build();
        hair.ChangeHairColor(Red);
        Frames(10);

        hair.ChangeHairLenght(1);
        Frames(20);
        // The outgoing piece is back at full green after 30 frames of blending: it fades in the
        // old colour and the blend goes to the new piece.
        Assert.Equal(1f, Tint(0, 0).G);
        Frames(105);

        Assert.Equal("FF0000FF", hair.GetColorHtml());
        Assert.Equal(Red, Tint(1, 0));
        Assert.False(Piece(0, 0).ActiveSelf);
        Assert.Equal((1f, 1f, 0f), (Tint(0, 0).R, Tint(0, 0).G, Tint(0, 0).A));
    }

    [Fact]
    public void With_a_tool_held_the_pointer_darkens_the_piece_and_leaving_restores_its_exact_colour()
    {
        Build();
        var colour = new Color(0.6f, 0.4f, 0.2f, 0.9f);
        hair.InitializeHair(0, 0, colour);

        // The static itemPickedUp flag is still false here, so entering neither darkens the piece
        // nor makes it current.
        hair.OnPointerEnterPiece();
        Assert.Equal(colour, Tint(0, 0));
        Assert.Null(HairPiece.GetCurrentHairPiece());

        HairPiece.itemPickedUp = true;
        hair.OnPointerEnterPiece();
        Assert.Same(hair, HairPiece.GetCurrentHairPiece());
        Assert.Equal(colour * 0.7f, Tint(0, 0));

        hair.OnPointerExitPiece();
        Assert.Equal(colour, Tint(0, 0));
        Assert.Null(HairPiece.GetCurrentHairPiece());
    }
}
