using GlamDuel.Platform;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Screens;

/// <summary>
/// No shown picture is the magenta placeholder or an empty stand-in: every sprite an enabled image,
/// sprite renderer, rig part or particle effect shows has its drawing, in a colourway that exists.
/// Sprites the game paints itself (painted makeup, pattern textures) are not art ids and pass.
/// </summary>
static class ArtCheck
{
    public static void Run(ScreenView view)
    {
        foreach (var scene in view.Engine.Scenes.LoadedScenes())
            foreach (var root in scene.RootObjects)
                Visit(view, root);
    }

    static void Visit(ScreenView view, SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var component in obj.Components)
        {
            var sprite = component switch
            {
                Image { IsActiveAndEnabled: true, Color.A: > 0f } image => image.Sprite,
                SpriteRenderer { IsActiveAndEnabled: true } renderer => renderer.Sprite,
                SkinnedSpriteMesh { IsActiveAndEnabled: true, Mesh: not null } mesh => mesh.Mesh.Sprite,
                ParticleEffect { IsActiveAndEnabled: true } effect => effect.Sprite,
                _ => null,
            };
            if (sprite is null) continue;
            if (ScreenArt.IsPlaceholder(sprite.Name))
                view.Report(obj, $"shows the placeholder picture for \"{sprite.Name}\" ({Reason(view, sprite.Name)})");
            else if (sprite.Texture.Name == "pending")
                view.Report(obj, $"shows nothing: \"{sprite.Name}\" never got its art");
        }
        foreach (var child in obj.Transform.Children) Visit(view, child.Object);
    }

    static string Reason(ScreenView view, string id)
    {
        var hash = id.IndexOf('#');
        if (hash > 0 && view.Engine.Sprites.IsReady(id[..hash]) && !ScreenArt.IsPlaceholder(id[..hash])) return $"no colourway \"{id[(hash + 1)..]}\"";
        return "no such drawing, or it could not be drawn";
    }
}
