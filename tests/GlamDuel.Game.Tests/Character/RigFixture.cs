using GlamDuel.Game.Character;
using GlamDuel.Game.State.Data;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Character;

/// <summary>A girl spawned in a scene of a given name, and small garment templates with known meshes.</summary>
public abstract class RigFixture : GameFixture
{
    protected SceneObject Girl { get; private set; } = null!;
    protected CharacterSetUp SetUp { get; private set; } = null!;
    protected AnimationController Animator => Girl.Child(0).GetComponent<AnimationController>()!;

    protected void SpawnIn(string sceneName, int variant = 0)
    {
        LoadScene(sceneName, () => Girl = CharacterTemplates.All[variant].Spawn());
        Frames(1);
        SetUp = Girl.GetComponent<CharacterSetUp>()!;
    }

    /// <summary>Loads the real catalogue and outfits from the assets folder with every item template registered.</summary>
    protected void LoadGameData()
    {
        var templates = new TemplateLibrary();
        ItemTemplates.Register(templates);
        GameData.Load(Engine, templates);
    }

    /// <summary>A template named <paramref name="name"/> whose child i carries a mesh named name + "/" + i.</summary>
    protected static ObjectTemplate MeshTemplate(string name, int children = 8) => new(name, root =>
    {
        for (var i = 0; i < children; i++)
            new SceneObject("Part" + i, root).AddComponent(new SkinnedSpriteMesh { Mesh = TestMesh(name + "/" + i) });
    });

    protected static SpriteMesh TestMesh(string name) =>
        new(name, new Sprite(new Texture(1, 1), new RectF(0, 0, 1, 1), new(0.5f, 0.5f), 100f, name));

    protected static SkinnedSpriteMesh MeshOf(SceneObject part) => part.GetComponent<SkinnedSpriteMesh>()!;

    protected static SpriteRenderer RendererOf(SceneObject holder, string child) => holder.Find(child)!.GetComponent<SpriteRenderer>()!;

    protected static Sprite TestSprite(string name) => new(new Texture(2, 2), new RectF(0, 0, 2, 2), new(0.5f, 0.5f), 100f, name);
}
