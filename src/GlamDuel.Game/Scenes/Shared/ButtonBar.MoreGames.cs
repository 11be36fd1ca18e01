/*
 * Builds the content of the more-games pop-up in code and wires its close button.
 * FillMoreGamesPanel reuses the panel's holders where they exist, then lays out header, message
 * and tiles through Placed, Stretched and Label. Header and content are created without such a
 * lookup, so a panel is meant to be filled once. A tap on the close button it makes runs
 * CloseFromCanvas, which finds the scene's menus only then.
 */
using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Scenes.Shared;

public static partial class ButtonBar
{
    const int ComingSoonTiles = 3;

    /// <summary>
    /// Fills the more-games pop-up: a friendly card saying that more games are on their way, with
    /// three pictures and a close button at "AnimationHolder/Body/ButtonExit" (which the back key
    /// presses too). Nothing on it leads out of the game, so no grown-up check is needed.
    /// Missing holders of the panel ("AnimationHolder", "Body") are made.
    /// </summary>
    public static void FillMoreGamesPanel(SceneObject panel)
    {
        var holder = panel.Find("AnimationHolder") ?? Stretched(panel, "AnimationHolder");
        var body = holder.Find("Body");
        if (body is null)
        {
            body = new SceneObject("Body", holder);
            body.AddComponent(new RectTransform()).SizeDelta = new Vector2(1100f, 700f);
            body.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/panel") });
        }

        var header = Placed(body, "HeaderHolder", new Vector2(0f, 250f), new Vector2(900f, 120f));
        Label(header, "TextHeader", "More Games", 72f);

        var content = Placed(body, "ContentHolder", new Vector2(0f, -40f), new Vector2(960f, 440f));
        Label(Placed(content, "TextBG", new Vector2(0f, 150f), new Vector2(900f, 120f)), "TextMessage",
            "New games are on their way! Until then, your girls are ready for another makeover.", 40f);
        for (var i = 0; i < ComingSoonTiles; i++)
        {
            // The offset i - 1 centres a row of exactly three: x is -300, 0 and 300, which leaves
            // 80 units between tiles 220 wide. Another ComingSoonTiles count needs another offset.
            var tile = Placed(content, "Tile" + (i + 1), new Vector2((i - 1) * 300f, -70f), new Vector2(220f, 220f));
            tile.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/button_round"), PreserveAspect = true, RaycastTarget = false });
            var icon = Stretched(tile, "Icon", 40f);
            icon.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/icon_more_games"), PreserveAspect = true, RaycastTarget = false });
            Label(Placed(tile, "TextSoon", new Vector2(0f, -140f), new Vector2(240f, 60f)), "Text", "Coming soon", 34f);
        }

        // A close button already on the body is kept as it is and gets no handler here. This must
        // stay the last step, since it returns.
        if (body.Find("ButtonExit") is not null) return;
        var close = RoundButton(body, "ButtonExit", "ui/icon_close", 110f, Vector2.Zero, () => CloseFromCanvas(panel));
        // Moves the button from the body's middle to its top right corner. Its centre sits 20
        // units in, so with a half-width of 55 it sticks out 35 past both edges.
        close.GetComponent<RectTransform>()!.Set(TopRight, TopRight, Centre, new Vector2(-20f, -20f), new Vector2(110f, 110f));
    }

    static void CloseFromCanvas(SceneObject panel)
    {
        // Without a canvas that carries pop-up menus the panel is simply hidden, with no click
        // sound, so it can still be closed.
        var menus = SceneObject.Find("Canvas")?.GetComponent<IPopUpMenus>();
        if (menus is null)
        {
            panel.SetActive(false);
            return;
        }
        menus.ButtonClickSound2();
        menus.ClosePopUpMenu(panel);
    }

    static SceneObject Stretched(SceneObject parent, string name, float inset = 0f)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new RectTransform()).Stretch(new Vector2(inset), new Vector2(inset));
        return obj;
    }

    static SceneObject Placed(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new RectTransform()).Set(Centre, Centre, Centre, position, size);
        return obj;
    }

    static void Label(SceneObject parent, string name, string text, float fontSize)
    {
        var obj = Stretched(parent, name);
        obj.AddComponent(new Text { Content = text, FontSize = fontSize, Color = new(0.36f, 0.2f, 0.32f) });
    }
}
