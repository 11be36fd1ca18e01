using System.Numerics;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Tests.Rendering;

public class DrawOrderTests
{
    static readonly Texture A = new(4, 4, name: "A"), B = new(4, 4, name: "B"), C = new(4, 4, name: "C"), Clear = new(4, 4, name: "clear");

    static DrawList List(params (Texture? Texture, float X, float Y)[] quads)
    {
        var list = new DrawList();
        foreach (var (texture, x, y) in quads)
            list.AddQuad(texture, new Vector2(x, y), new Vector2(x + 10, y), new Vector2(x + 10, y + 10), new Vector2(x, y + 10), new RectF(0, 0, 1, 1), Color.White);
        return list;
    }

    static readonly Vector2 Screen = new(1000, 1000);

    /// <summary>The white of the fonts' texture, which draws untextured quads that join no page.</summary>
    const uint FontsWhite = 1_000_000;

    /// <summary>
    /// The order for a list whose textures each have a GPU texture of their own; untextured quads may draw
    /// from the fonts' white or from the textures in <paramref name="withWhite"/>.
    /// </summary>
    static int[] Arrange(DrawList list, Vector2? screen = null, Texture[]? withWhite = null) => Arrange(list, out _, screen, withWhite);

    static int[] Arrange(DrawList list, out uint[] drawnFrom, Vector2? screen = null, Texture[]? withWhite = null)
    {
        var ids = new uint[list.Count];
        for (var i = 0; i < ids.Length; i++) ids[i] = list[i].Texture is { } t ? ReferenceEquals(t, Clear) ? DrawOrder.Nothing : (uint)t.Id : DrawOrder.AnyWhite;
        var white = Array.ConvertAll(withWhite ?? [], t => (uint)t.Id);
        var order = new DrawOrder().Arrange(list.Commands, ids, screen ?? Screen, FontsWhite, white).ToArray();
        drawnFrom = ids;
        return order;
    }

    static int Switches(DrawList list, ReadOnlySpan<int> order)
    {
        var switches = 0;
        Texture? last = null;
        for (var i = 0; i < order.Length; i++)
        {
            var t = list[order[i]].Texture;
            if (i == 0 || !ReferenceEquals(t, last)) switches++;
            last = t;
        }
        return switches;
    }

    [Fact]
    public void Quads_apart_from_each_other_are_grouped_by_texture()
    {
        // A row of buttons, each a frame (A) with an icon on it (B): every icon lies on its own frame only.
        var list = List((A, 0, 0), (B, 0, 0), (A, 20, 0), (B, 20, 0), (A, 40, 0), (B, 40, 0), (C, 60, 0));

        var order = Arrange(list);

        Assert.Equal([0, 2, 4, 1, 3, 5, 6], order);
        Assert.Equal(3, Switches(list, order));
    }

    [Fact]
    public void A_command_joins_the_earliest_run_it_may_reach_so_repeated_layers_keep_to_one_run_each()
    {
        // Three items apart from each other, each a frame (A), a picture on it (B) and a badge on that (C, on A's texture).
        var list = List((A, 0, 0), (B, 2, 2), (A, 4, 4), (A, 50, 0), (B, 52, 2), (A, 54, 4), (A, 100, 0), (B, 102, 2), (A, 104, 4));

        var order = Arrange(list);

        Assert.Equal([0, 3, 6, 1, 4, 7, 2, 5, 8], order);
        Assert.Equal(3, Switches(list, order));
    }

    [Theory]
    [MemberData(nameof(Overlapping))]
    public void Whatever_overlaps_keeps_the_list_order(int[] expected, (Texture?, float, float)[] quads)
    {
        var list = List(quads);

        var order = Arrange(list);

        Assert.Equal(expected, order);
    }

    public static TheoryData<int[], (Texture?, float, float)[]> Overlapping => new()
    {
        // The last A lies on the B, which lies on the first A: it may not move back past the B.
        { [0, 1, 2], [(A, 0, 0), (B, 5, 5), (A, 8, 8)] },
        // The last A may join the first, but never pass the C it overlaps.
        { [0, 2, 1, 3], [(A, 0, 0), (C, 50, 50), (A, 20, 0), (B, 55, 55)] },
        { [0, 1, 2, 3], [(A, 0, 0), (C, 30, 0), (B, 35, 5), (A, 38, 8)] },
        // Between two far Bs the last A lies in the gap: it passes the run of B, whose bounds hold it.
        { [0, 3, 1, 2], [(A, 0, 0), (B, 50, 0), (B, 50, 80), (A, 50, 40)] },
        // The same gap with a B drawn in it: the A stays after it.
        { [0, 1, 2, 3], [(A, 0, 0), (B, 50, 0), (B, 50, 40), (A, 52, 42)] },
        // Untextured quads group among themselves, apart from textures without a white block.
        { [0, 2, 1], [(null, 0, 0), (A, 30, 0), (null, 60, 0)] },
    };

    [Fact]
    public void Untextured_quads_draw_from_the_texture_drawn_round_them_when_it_holds_a_white_block()
    {
        // A wall's colour under a room (A), an icon (B) beside it, a fill over the icon, and more of the room.
        var list = List((null, 0, 0), (A, 0, 0), (B, 30, 0), (null, 32, 2), (A, 60, 0));

        var order = Arrange(list, out var drawnFrom, withWhite: [A]);
        var plain = Arrange(list, out var plainFrom);

        // The wall waits for the room's texture; the fill over the icon cannot pass it and draws from the fonts' white.
        Assert.Equal([0, 1, 4, 2, 3], order);
        Assert.Equal([(uint)A.Id, (uint)A.Id, (uint)B.Id, FontsWhite, (uint)A.Id], drawnFrom);
        Assert.Equal(3, Runs(order, drawnFrom));
        // Without a white block on A the wall draws from the fonts' white too: one run more.
        Assert.Equal([0, 1, 4, 2, 3], plain);
        Assert.Equal(FontsWhite, plainFrom[0]);
        Assert.Equal(4, Runs(plain, plainFrom));
    }

    static int Runs(int[] order, uint[] drawnFrom)
    {
        var runs = 0;
        for (var i = 0; i < order.Length; i++)
            if (i == 0 || drawnFrom[order[i]] != drawnFrom[order[i - 1]]) runs++;
        return runs;
    }

    [Fact]
    public void What_draws_nothing_is_left_out_and_breaks_no_run()
    {
        var list = List((A, 0, 0), (B, 0, 0), (A, 20, 0));
        // A strip of no height over everything, and a clear quad: neither may split the run of A.
        list.AddQuad(C, new Vector2(0, 5), new Vector2(100, 5), new Vector2(100, 5), new Vector2(0, 5), new RectF(0, 0, 1, 1), Color.White);
        list.AddQuad(C, new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 100), new Vector2(0, 100), new RectF(0, 0, 1, 1), Color.Clear);
        list.AddQuad(A, new Vector2(40, 0), new Vector2(50, 0), new Vector2(50, 10), new Vector2(40, 10), new RectF(0, 0, 1, 1), Color.White);

        var order = Arrange(list);

        Assert.Equal([0, 2, 5, 1], order);
    }

    [Fact]
    public void Every_command_is_drawn_exactly_once()
    {
        var quads = new (Texture?, float, float)[300];
        Texture?[] textures = [A, B, C, null];
        for (var i = 0; i < quads.Length; i++) quads[i] = (textures[i * 7 % 4], i * 13 % 200, i * 29 % 150);
        var list = List(quads);

        var order = Arrange(list);

        Assert.Equal(Enumerable.Range(0, quads.Length), order.Order());
    }

    [Fact]
    public void Quads_off_the_screen_and_clear_pictures_are_left_out_and_texts_near_it_are_kept()
    {
        var screen = new Vector2(100, 50);
        var list = List((A, 0, 0), (A, -10, 0), (null, 95, 45), (A, 100, 0), (A, 0, 50), (Clear, 30, 0));
        list.AddQuad(B, new Vector2(-50, -50), new Vector2(250, -50), new Vector2(250, 250), new Vector2(-50, 250), new RectF(0, 0, 1, 1), Color.White);
        list.AddText("Hi", "text", 12, new RectF(-300, 20, 20, 10), TextAlign.Center, false, Color.White);
        // Its box ends just off the screen, but a long word or a glyph's padding may reach in.
        list.AddText("Hi", "text", 12, new RectF(-22, 20, 20, 10), TextAlign.Center, false, Color.White);

        var order = Arrange(list, screen);

        // Kept: the one on screen, the corner that reaches in, the quad covering the screen and the text beside it.
        Assert.Equal([0, 2, 6, 8], order);
    }
}
