using System.Numerics;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Tests.Rendering;

public class VisibleDrawsTests
{
    static readonly Texture A = new(4, 4, name: "A");
    static readonly Vector2 Screen = new(100, 50);

    static void Square(DrawList list, Texture? texture, float x, float y, float side = 10, Color? tint = null) =>
        list.AddQuad(texture, new Vector2(x, y), new Vector2(x + side, y), new Vector2(x + side, y + side), new Vector2(x, y + side), new RectF(0, 0, 1, 1), tint ?? Color.White);

    [Fact]
    public void What_can_show_is_drawn_in_the_list_order_and_the_rest_is_left_out()
    {
        var list = new DrawList();
        Square(list, A, 0, 0);                                   // 0 drawn
        Square(list, A, -10, 0);                                 // 1 wholly left of the screen
        Square(list, null, 95, 45);                              // 2 drawn: a corner on screen
        Square(list, A, 100, 0);                                 // 3 touches the right edge only
        Square(list, A, 0, 50);                                  // 4 touches the top edge only
        Square(list, A, 20, 0, tint: Color.Clear);               // 5 a clear tint
        list.AddQuad(A, new Vector2(0, 5), new Vector2(90, 5), new Vector2(90, 5), new Vector2(0, 5), new RectF(0, 0, 1, 1), Color.White); // 6 no area
        Square(list, SpriteLibrary.Pending, 30, 0);              // 7 art still on its way: clear
        Square(list, A, -50, -50, side: 300);                    // 8 drawn: covers the whole screen
        list.AddText("Hi", "text", 12, new RectF(40, 20, 20, 10), TextAlign.Center, false, Color.White); // 9 drawn
        list.AddText("", "text", 12, new RectF(40, 20, 20, 10), TextAlign.Center, false, Color.White);   // 10 no text
        list.AddText("Hi", "text", 12, new RectF(-300, 20, 20, 10), TextAlign.Center, false, Color.White); // 11 far off screen
        // 12 drawn: its box ends just off screen, but a long word or a glyph's padding may reach in.
        list.AddText("Hi", "text", 12, new RectF(-22, 20, 20, 10), TextAlign.Center, false, Color.White);
        Square(list, A, 0, 0);                                   // 13 drawn again on top: nothing is regrouped

        var order = new VisibleDraws().Select(list.Commands, Screen).ToArray();

        Assert.Equal([0, 2, 8, 9, 12, 13], order);
    }
}
