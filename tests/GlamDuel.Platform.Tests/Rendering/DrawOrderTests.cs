/*
 * Checks the sequence in which sprites reach the draw list and which ones are left out. Sprites
 * carry a texture named after their object, so DrawnTextureNames reads the list back as object
 * names. LoadScene leaves a drawn picture behind, but later changes to objects or layers need a
 * call to Frames before the list shows them.
 */
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Rendering;

public sealed class DrawOrderTests : RenderingFixture
{
    [Fact]
    public void Renderers_sort_by_layer_then_order_in_layer_then_hierarchy_order()
    {
        LoadScene("S", () =>
        {
            AddCamera();
            var root = new SceneObject("Root");
            AddSprite("FrontLayer", root, "Foreground");
            AddSprite("HighOrder", root, order: 5);
            AddSprite("First", root);
            var holder = new SceneObject("Holder", root);
            // Takes its place from its holder, between First and Second, as in a depth-first walk
            // of the hierarchy.
            AddSprite("Nested", holder);
            AddSprite("Second", root);
            AddSprite("NegativeOrder", root, order: -3);
            // Order 100 does not lift it over the other layers, because the layer is compared
            // first.
            AddSprite("Back", root, "Background", order: 100);
            // A layer name that is not registered ranks as the default layer, so this one falls in
            // after Second by hierarchy.
            AddSprite("UnknownLayer", root, "NoSuchLayer");
        });
        Assert.Equal(["Back", "NegativeOrder", "First", "Nested", "Second", "UnknownLayer", "HighOrder", "FrontLayer"], DrawnTextureNames());
    }

    [Fact]
    public void The_order_follows_changes_of_sibling_position_order_and_layer_and_layers_added_later()
    {
        SpriteRenderer a = null!, b = null!, c = null!;
        LoadScene("S", () =>
        {
            AddCamera();
            a = AddSprite("A");
            b = AddSprite("B");
            c = AddSprite("C");
        });
        Assert.Equal(["A", "B", "C"], DrawnTextureNames());

        // The hierarchy is now B, C, A, but B's order of 1 puts it behind the two that stayed at
        // 0.
        a.Transform.SetAsLastSibling();
        b.OrderInLayer = 1;
        Frames();
        Assert.Equal(["C", "A", "B"], DrawnTextureNames());

        // Not registered yet, so C still ranks in the default layer and its order of 10 draws it
        // last.
        c.SortingLayer = "Behind everything (added later)";
        c.OrderInLayer = 10;
        Frames();
        Assert.Equal(["A", "B", "C"], DrawnTextureNames());
        // Nothing on C changes here; the new layer alone must trigger a fresh sort. It ranks
        // before the default layer, so C's order no longer matters against A and B.
        SortingLayers.Add("Behind everything (added later)");
        Frames();
        Assert.Equal(["C", "A", "B"], DrawnTextureNames());
    }

    [Fact]
    public void Kept_objects_draw_after_the_active_scene_within_the_same_layer_and_order()
    {
        LoadScene("S", () =>
        {
            AddCamera();
            // Created first, yet drawn last, since being kept takes it out of the active scene's
            // hierarchy.
            AddSprite("Kept").Object.KeepAcrossLoads();
            AddSprite("Scene");
        });
        Assert.Equal(["Scene", "Kept"], DrawnTextureNames());
    }

    [Fact]
    public void Hidden_objects_disabled_renderers_transparent_tints_and_missing_sprites_draw_nothing()
    {
        SceneObject parent = null!;
        SpriteRenderer disabled = null!, clear = null!, empty = null!;
        LoadScene("S", () =>
        {
            AddCamera();
            parent = new SceneObject("Parent");
            AddSprite("UnderHidden", parent);
            AddSprite("HiddenSelf").Object.SetActive(false);
            disabled = AddSprite("Disabled");
            clear = AddSprite("Clear");
            empty = AddSprite("Empty");
            AddSprite("Shown");
        });
        parent.SetActive(false);
        disabled.Enabled = false;
        clear.Color = clear.Color.WithAlpha(0f);
        empty.Sprite = null;
        Frames();
        Assert.Equal(["Shown"], DrawnTextureNames());
        // Clear and Empty are not covered by this check; for them only the absence of a draw
        // command is tested.
        Assert.DoesNotContain(Engine.Rendering.Drawn, r => r.Name is "UnderHidden" or "HiddenSelf" or "Disabled");

        // HiddenSelf stays hidden, so only the child of Parent returns, at its old place in the
        // hierarchy.
        parent.SetActive(true);
        Frames();
        Assert.Equal(["UnderHidden", "Shown"], DrawnTextureNames());
    }

    [Fact]
    public void Objects_destroyed_at_the_end_of_a_frame_are_drawn_in_it_for_the_last_time_and_the_previous_scene_is_not_drawn()
    {
        SpriteRenderer doomed = null!;
        LoadScene("First", () =>
        {
            AddCamera();
            doomed = AddSprite("Doomed");
            AddSprite("OldScene");
        });
        // Destroy waits for the end of the frame, so the next picture still contains the sprite
        // and the one after it does not.
        SceneObject.Destroy(doomed.Object);
        Frames();
        Assert.Equal(["Doomed", "OldScene"], DrawnTextureNames());
        Frames();
        Assert.Equal(["OldScene"], DrawnTextureNames());

        LoadScene("Second", () =>
        {
            AddCamera();
            AddSprite("NewScene");
        }, index: 1);
        Assert.Equal(["NewScene"], DrawnTextureNames());
    }
}
