using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// The corner badge of an item that a level-up has just unlocked: its padlock, shut at first, springs
/// open with a little bounce once the card is on screen, so the child sees the item open for her.
/// </summary>
public static class UnlockBadge
{
    public const string ObjectName = "UnlockBadge";
    public const string ShutName = "Shut";
    public const string OpenName = "Open";
    public const string ShutArt = "ui/icon_lock";
    public const string OpenArt = "ui/icon_lock_open";

    /// <summary>When the shackle springs, in seconds after the card is shown.</summary>
    public const float OpensAfter = 0.55f;

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    // Read-only once built, so every badge shares it.
    static readonly AnimatorDefinition Opening = BuildOpening();

    /// <summary>Places the badge at the top right corner of <paramref name="card"/>, <paramref name="size"/> reference pixels across.</summary>
    public static SceneObject Build(SceneObject card, float size)
    {
        var sprites = Engine.Current.Sprites;
        var badge = new SceneObject(ObjectName, card);
        badge.AddComponent(new RectTransform()).Set(Vector2.One, Vector2.One, Centre, new Vector2(-size * 0.42f, -size * 0.42f), new Vector2(size, size));
        var shut = new SceneObject(ShutName, badge);
        shut.AddComponent(new RectTransform()).Stretch();
        shut.AddComponent(new Image { Sprite = sprites.Get(ShutArt), PreserveAspect = true, RaycastTarget = false });
        var open = new SceneObject(OpenName, badge);
        open.AddComponent(new RectTransform()).Stretch();
        open.AddComponent(new Image { Sprite = sprites.Get(OpenArt), PreserveAspect = true, RaycastTarget = false });
        open.SetActive(false);
        badge.AddComponent(new AnimationController { Definition = Opening, UseUnscaledTime = true });
        return badge;
    }

    static AnimatorDefinition BuildOpening()
    {
        var clip = new AnimationClipBuilder("UnlockBadgeOpening");
        clip.Shown(ShutName).Key(0f, true).Key(OpensAfter, false);
        clip.Shown(OpenName).Key(0f, false).Key(OpensAfter, true);
        clip.LocalScale(ShutName).Key(0f, Vector3.One).Key(OpensAfter - 0.15f, Vector3.One).Key(OpensAfter - 0.05f, new Vector3(0.85f, 1.1f, 1f));
        clip.LocalScale(OpenName).Key(OpensAfter, new Vector3(0.6f, 0.6f, 1f)).Key(OpensAfter + 0.15f, new Vector3(1.25f, 1.25f, 1f)).Key(OpensAfter + 0.3f, Vector3.One);
        var definition = new AnimatorDefinitionBuilder("UnlockBadge");
        definition.Layer("Base").State("Opening", clip.Build());
        return definition.Build();
    }
}
