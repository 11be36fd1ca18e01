/*
 * Steps through the gallery and compares what each girl wears with the record of the current page.
 * The page's list name decides which check expects the item, while the other checks expect their
 * holder hidden, or the girl's own hair. RigGallery keeps the current page and index as static
 * state that NextPage moves on, so a page must be read and checked before the step. Worn meshes
 * are compared with the item's prototype by name, and sprites by reference.
 */
using GlamDuel.Game.Character;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Gallery;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Gallery;

public sealed class GalleryDressingTests : GalleryFixture
{
    [Fact]
    public void Each_page_dresses_every_girl_in_exactly_its_item()
    {
        OpenGallery();
        for (var p = 0; p < RigGallery.PageCount; p++)
        {
            var page = RigGallery.CurrentPage!;
            Assert.Equal(p, RigGallery.PageIndex);
            // The index also picks the variant, so the girls must stand in the order of
            // CharacterVariant.All.
            for (var v = 0; v < Shown.Girls.Count; v++)
            {
                var girl = Shown.Girls[v];
                Assert.True(girl.IsAlive(), $"{page.Title}: girl {v} is gone.");
                CheckGarments(girl, page);
                CheckHair(girl, page, CharacterVariant.All[v]);
                CheckSprite(girl.bagsInspectorHolder, page, "Bags");
                CheckAccessory(girl.LeftEaring, page, "Earrings");
                CheckAccessory(girl.RightEaring, page, "Earrings");
                CheckAccessory(girl.Necless, page, "Necless");
                CheckAccessory(girl.Sunglass, page, "Sunglasses");
                CheckAccessory(girl.Tiara, page, "Tiara");
            }
            Shown.NextPage();
            // Gives the replaced girls a frame to go before the next page is checked.
            Frames(1);
        }
    }

    [Fact]
    public void A_page_after_a_hair_page_shows_the_girls_own_hair_again_and_the_old_girls_are_gone()
    {
        // The two loops run to the first hair page and then past the last one in that run, to the
        // first page with other items.
        OpenGallery();
        while (RigGallery.CurrentPage!.ListName != "Hair") Shown.NextPage();
        while (RigGallery.CurrentPage!.ListName == "Hair") Shown.NextPage();
        var before = Shown.Girls[1].Object;
        Shown.NextPage();
        Frames(1);

        Assert.False(before.IsAlive());
        // One child on each of the three stands shows that new girls replace the old ones and do
        // not pile up beside them.
        Assert.Equal(3, Host.Find("Girls").Transform.ChildCount);
        foreach (var stand in Host.Find("Girls").Transform.Children) Assert.Equal(1, stand.ChildCount);
        CheckHair(Shown.Girls[1], RigGallery.CurrentPage!, CharacterVariant.Medium);
    }

    static void CheckGarments(CharacterSetUp girl, GalleryPage page)
    {
        // Null on a page without a garment, in which case each holder is expected to be hidden.
        var shape = GarmentShapeOf(page);
        foreach (var (path, holderShape) in RigPaths.GarmentHolders)
        {
            var holder = girl.clothesHolder.Find(path)!;
            var worn = shape is not null && holderShape == shape;
            Assert.True(worn == holder.ActiveSelf, $"{page.Title}: the holder {path} is {(holder.ActiveSelf ? "shown" : "hidden")}.");
            if (!worn) continue;
            var template = ((DressUpItemTemplate)page.Record).item!.Prototype.Transform;
            // Parts are matched by position, so the prototype must list its meshes in the order of
            // the holder and have at least as many.
            for (var i = 0; i < holder.Transform.ChildCount; i++)
                Assert.Equal(MeshName(template.Child(i).Object), MeshName(holder.Transform.Child(i).Object));
        }
    }

    /// <summary>
    /// The name alone is not enough: hair records are templates too, so the Hair list is ruled out
    /// explicitly. Null means that the page shows no garment.
    /// </summary>
    static GarmentShape? GarmentShapeOf(GalleryPage page)
    {
        foreach (var (name, shape, _, _) in ItemTemplates.Garments)
            if (name == page.ItemName && page.Record is DressUpItemTemplate && page.ListName != "Hair") return shape;
        return null;
    }

    static void CheckHair(CharacterSetUp girl, GalleryPage page, CharacterVariant variant)
    {
        // A hair page names the type through its item; on other pages the girl must have the hair
        // of her variant.
        var type = page.ListName == "Hair" ? CharacterSetUp.HairTypeOf(page.ItemName) : variant.HairType;
        var styles = girl.hairHolder.Transform;
        for (var i = 0; i < styles.ChildCount; i++)
        {
            var style = styles.Child(i).Object;
            // A style is shown exactly when its name contains the type, compared with case. For
            // example, no style may stay visible from an earlier page.
            Assert.True(style.Name.Contains(type, StringComparison.Ordinal) == style.ActiveSelf, $"{page.Title}: hair style {style.Name} is {(style.ActiveSelf ? "shown" : "hidden")}.");
            // The meshes are compared only for the visible style of a hair page, as other pages
            // have no hair item to compare with.
            if (!style.ActiveSelf || page.ListName != "Hair") continue;
            var meshes = style.Transform.Child(0);
            var template = ((DressUpItemTemplate)page.Record).item!.Prototype.Transform;
            for (var m = 0; m < meshes.ChildCount; m++)
                Assert.Equal(MeshName(template.Child(m).Object), MeshName(meshes.Child(m).Object));
        }
    }

    static void CheckSprite(SceneObject shown, GalleryPage page, string list)
    {
        var worn = page.ListName == list;
        Assert.True(worn == shown.ActiveSelf, $"{page.Title}: {shown.Name} is {(shown.ActiveSelf ? "shown" : "hidden")}.");
        // The very sprite object of the record is required, not one that merely looks alike.
        if (worn) Assert.Same(((DressUpItemSprite)page.Record).item, shown.GetComponent<SpriteRenderer>()!.Sprite);
    }

    /// <summary>
    /// Differs from CheckSprite in where the picture sits: the holder is switched on and off, but
    /// the sprite is on its first child.
    /// </summary>
    static void CheckAccessory(SceneObject holder, GalleryPage page, string list)
    {
        var worn = page.ListName == list;
        Assert.True(worn == holder.ActiveSelf, $"{page.Title}: {holder.Name} is {(holder.ActiveSelf ? "shown" : "hidden")}.");
        if (worn) Assert.Same(((DressUpItemSprite)page.Record).item, holder.Child(0).GetComponent<SpriteRenderer>()!.Sprite);
    }

    /// <summary>
    /// A part without a skinned mesh ends the test with an exception here, so a missing mesh cannot
    /// pass as a match.
    /// </summary>
    static string MeshName(SceneObject part) => part.GetComponent<SkinnedSpriteMesh>()!.Mesh!.Name;
}
