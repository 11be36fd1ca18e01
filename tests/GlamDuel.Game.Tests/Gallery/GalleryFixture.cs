/*
 * Opens the gallery scene for the tests: OpenGallery loads the catalogue if asked, registers the
 * scene, loads it and runs one frame. Shown and Text look their objects up again on each use, so
 * they follow a scene reload.
 */
using GlamDuel.Game.Character;
using GlamDuel.Game.Gallery;
using GlamDuel.Game.State.Data;
using GlamDuel.Game.Tests.Support;

namespace GlamDuel.Game.Tests.Gallery;

/// <summary>The gallery scene in the headless host, with or without the real catalogue loaded.</summary>
public abstract class GalleryFixture : GameFixture
{
    protected RigGallery Shown => Host.Find("Gallery").GetComponent<RigGallery>()!;

    protected void OpenGallery(bool withCatalogue = true)
    {
        if (withCatalogue)
        {
            var templates = new TemplateLibrary();
            ItemTemplates.Register(templates);
            GameData.Load(Engine, templates);
        }
        GalleryScene.Register(Engine.Scenes);
        Host.LoadScene(GalleryScene.SceneName);
        Frames(1);
    }

    protected string Text(string path) => Host.Find(path).GetComponent<Platform.Ui.Text>()!.Content;
}
