/*
 * Checks that a sprite handed out before its art exists is the same object that registration later
 * fills in, so early holders need not ask again.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Core;

public sealed class SpriteLibraryTests
{
    [Fact]
    public void A_sprite_asked_for_before_its_art_becomes_the_art_when_it_is_registered()
    {
        var library = new SpriteLibrary();
        var early = library.Get("ui/star");
        Assert.False(library.IsReady("ui/star"));
        Assert.Equal(["ui/star"], library.MissingIds());

        var atlas = new Texture(64, 64);
        var registered = library.Register("ui/star", atlas, new RectF(8, 8, 16, 32), new Vector2(0.5f, 0f), 100f);

        Assert.Same(early, registered);
        Assert.Same(atlas, early.Texture);
        Assert.Equal(new RectF(8, 8, 16, 32), early.Rect);
        // 16 by 32 pixels at 100 pixels a unit; the Uv below is the rectangle divided by the atlas
        // side of 64.
        Assert.Equal(new Vector2(0.16f, 0.32f), early.WorldSize);
        Assert.Equal(new RectF(0.125f, 0.125f, 0.25f, 0.5f), early.Uv);
        Assert.Empty(library.MissingIds());
        Assert.Same(early, library.Get("ui/star"));
        // A variant after "#" has art through its base id, but is not ready by that alone.
        Assert.True(library.HasArt("ui/star#gold"));
        Assert.False(library.IsReady("ui/star#gold"));
        Assert.False(library.HasArt("ui/moon#gold"));
    }
}
