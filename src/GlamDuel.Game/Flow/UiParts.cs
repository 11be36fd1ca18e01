using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>The small building blocks of the scenes' menus: rectangles, pictures, labels and buttons.</summary>
public static class UiParts
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>An element of a fixed size, placed from an anchor point of its parent (the centre unless given).</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var obj = new SceneObject(name, parent);
        var a = anchor ?? Centre;
        obj.AddComponent(new RectTransform()).Set(a, a, Centre, position, size);
        return obj;
    }

    /// <summary>An element stretched over its parent.</summary>
    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new RectTransform()).Set(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);
        return obj;
    }

    /// <summary>
    /// The art of an id when it has been prepared, otherwise the plain colour, so a scene looks
    /// friendly even where a picture is still missing.
    /// </summary>
    public static Image Picture(SceneObject obj, string artId, Color fallback, bool raycastTarget = false)
    {
        var sprites = Engine.Current.Sprites;
        var image = sprites.HasArt(artId)
            ? new Image { Sprite = sprites.Get(artId), Color = Color.White }
            : new Image { Color = fallback };
        image.RaycastTarget = raycastTarget;
        return obj.AddComponent(image);
    }

    /// <summary>A picture shown only once its art exists (icons and decorations that have no plain-colour form).</summary>
    public static void Decoration(SceneObject obj, string artId, bool preserveAspect = true)
    {
        var sprites = Engine.Current.Sprites;
        if (sprites.HasArt(artId)) obj.AddComponent(new Image { Sprite = sprites.Get(artId), PreserveAspect = preserveAspect, RaycastTarget = false });
    }

    public static Text Label(SceneObject parent, string name, string content, float fontSize, Vector2 position, Vector2 size, Color? color = null)
    {
        var obj = Rect(parent, name, position, size);
        return obj.AddComponent(new Text { Content = content, FontSize = fontSize, FontId = GameFonts.For(fontSize), Color = color ?? UiColors.Ink });
    }

    /// <summary>A text stretched over its parent.</summary>
    public static Text FillLabel(SceneObject parent, string name, string content, float fontSize, Color? color = null)
    {
        var obj = Stretched(parent, name);
        return obj.AddComponent(new Text { Content = content, FontSize = fontSize, FontId = GameFonts.For(fontSize), Color = color ?? UiColors.Ink });
    }

    /// <summary>A pill-shaped button with a label, and an icon when its art exists.</summary>
    public static Button PillButton(SceneObject parent, string name, string label, Tone tone, Vector2 position, Vector2 size, string? iconId = null)
    {
        var obj = Rect(parent, name, position, size);
        Picture(obj, tone.Of("ui/button_pill"), tone.Color, raycastTarget: true);
        var labelShift = 0f;
        if (iconId is not null)
        {
            Decoration(Rect(obj, "Icon", new Vector2(-size.X * 0.5f + size.Y * 0.55f, 0f), new Vector2(size.Y * 0.6f, size.Y * 0.6f)), iconId);
            // The label makes room for the icon at its left.
            labelShift = size.Y * 0.45f;
        }
        Label(obj, "Text", label, size.Y * 0.42f, new Vector2(labelShift, 0f), new Vector2(size.X - 2f * labelShift, size.Y), UiColors.White);
        return obj.AddComponent(new Button());
    }

    /// <summary>A round button with an icon (or, without its art, a short label).</summary>
    public static Button RoundButton(SceneObject parent, string name, string iconId, string fallbackLabel, Tone tone, Vector2 position, float size, Vector2? anchor = null)
    {
        var obj = Rect(parent, name, position, new Vector2(size, size), anchor);
        Picture(obj, tone.Of("ui/button_round"), tone.Color, raycastTarget: true);
        if (Engine.Current.Sprites.HasArt(iconId)) Decoration(Rect(obj, "Icon", Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f)), iconId);
        else Label(obj, "Text", fallbackLabel, size * 0.45f, Vector2.Zero, new Vector2(size, size), UiColors.White);
        return obj.AddComponent(new Button());
    }
}
