/*
 * Plays a one-second clip on a canvas element and looks at it twice, about halfway and after the
 * end. The clip is wrapped in an animator definition, whose controller sits on Holder together
 * with the component that receives the event. The controller moves and fades the child Half, and
 * the test reads the results from that child's own components.
 */
using System.Numerics;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Tests.Ui;

/// <summary>Animation clips drive the real UI components: a curtain slides in and calls its owner at the end.</summary>
public sealed class AnimatedUiTests : UiFixture
{
    sealed class CurtainEvents : Behaviour
    {
        public int Closed { get; private set; }

        public void CurtainClosed() => Closed++;
    }

    [Fact]
    public void A_clip_moves_an_anchored_rectangle_fades_an_image_and_calls_an_operation_at_its_end()
    {
        var clip = new AnimationClipBuilder("Arriving");
        // The path "Half" is the child's name seen from the object with the controller, so
        // renaming or moving the child would break both tracks.
        clip.AnchoredPosition("Half").Key(0f, new Vector2(-960, 0)).Key(1f, Vector2.Zero);
        clip.Alpha("Half").Key(0f, 0f).Key(1f, 1f);
        clip.Event(1f, nameof(CurtainEvents.CurtainClosed));
        var definition = new AnimatorDefinitionBuilder("Curtain");
        definition.Layer("Base").State("Idle").State("Arriving", clip.Build());
        SceneObject half = null!;
        AnimationController controller = null!;
        CurtainEvents events = null!;
        Scene(() =>
        {
            var canvas = AddCanvas();
            var holder = Element(canvas.Object, "Holder", Vector2.Zero, new Vector2(1920, 1080), image: false);
            half = Element(holder, "Half", new Vector2(-960, 0), new Vector2(960, 1080));
            events = holder.AddComponent(new CurtainEvents());
            controller = holder.AddComponent(new AnimationController { Definition = definition.Build() });
        });
        controller.Play("Arriving");
        Host.RunFrames(30);
        var rect = half.GetComponent<RectTransform>()!;
        // Halfway between -960 and 0 is -480, and halfway through the fade is 0.5. The ranges
        // leave room for a few frames either way.
        Assert.InRange(rect.AnchoredPosition.X, -600f, -300f);
        Assert.InRange(half.GetComponent<Image>()!.Color.A, 0.3f, 0.7f);
        Assert.Equal(0, events.Closed);
        // Seventy frames in all run past the clip's end: the last keys must hold exactly, and the
        // event must not fire again.
        Host.RunFrames(40);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        Assert.Equal(1f, half.GetComponent<Image>()!.Color.A);
        Assert.Equal(1, events.Closed);
    }
}
