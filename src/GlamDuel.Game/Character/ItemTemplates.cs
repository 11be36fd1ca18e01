using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.State.Data;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

/// <summary>
/// The object templates of the garment and hair items, by the names the catalogue files use. A
/// template has, at each child index, the mesh its holder's child at that index takes: the holder's
/// part drawn in the item's colourway.
/// </summary>
public static class ItemTemplates
{
    /// <summary>Garments: the template name (it carries the routing text), its shape and its colourway.</summary>
    public static readonly (string Name, GarmentShape Shape, string Colourway)[] Garments =
    [
        ("Blouse1Pearl", GarmentShapes.Blouse1, "pearl"),
        ("Blouse1Lavender", GarmentShapes.Blouse1, "lavender"),
        ("Blouse1Black", GarmentShapes.Blouse1, "black"),
        ("Blouse1Hotpink", GarmentShapes.Blouse1, "hotpink"),
        ("Dress1Blush", GarmentShapes.Dress1, "blush"),
        ("Dress1Hotpink", GarmentShapes.Dress1, "hotpink"),
        ("Dress2Navy", GarmentShapes.Dress2, "navy"),
        ("Dress2Black", GarmentShapes.Dress2, "black"),
        ("Dress3Champagne", GarmentShapes.Dress3, "champagne"),
        ("Dress3Purple", GarmentShapes.Dress3, "purple"),
        ("Dress4Lavender", GarmentShapes.Dress4, "lavender"),
        ("Dress4Charcoal", GarmentShapes.Dress4, "charcoal"),
        ("ZJacket1Denim", GarmentShapes.Jacket1, "denim"),
        ("ZJacket1Black", GarmentShapes.Jacket1, "black"),
        ("FurCoat1Pearl", GarmentShapes.FurCoat1, "pearl"),
        ("FurCoat1Hotpink", GarmentShapes.FurCoat1, "hotpink"),
        ("Pants1Navy", GarmentShapes.Pants1, "navy"),
        ("Pants1Charcoal", GarmentShapes.Pants1, "charcoal"),
        ("Jeans1Denim", GarmentShapes.Jeans1, "denim"),
        ("Jeans1Black", GarmentShapes.Jeans1, "black"),
        ("Shirt1Blush", GarmentShapes.Shirt1, "blush"),
        ("Shirt1Acid", GarmentShapes.Shirt1, "acid"),
        ("Shirt2Pearl", GarmentShapes.Shirt2, "pearl"),
        ("Shirt2Purple", GarmentShapes.Shirt2, "purple"),
        ("Boots1Champagne", GarmentShapes.Boots1, "champagne"),
        ("Boots1Black", GarmentShapes.Boots1, "black"),
        ("HighHeels1Blush", GarmentShapes.HighHeels1, "blush"),
        ("HighHeels1Hotpink", GarmentShapes.HighHeels1, "hotpink"),
        ("Snickers1Pearl", GarmentShapes.Snickers1, "pearl"),
        ("Snickers1Acid", GarmentShapes.Snickers1, "acid"),
        ("Shorts1Denim", GarmentShapes.Shorts1, "denim"),
        ("Shorts1Black", GarmentShapes.Shorts1, "black"),
        ("ShortsLong1Champagne", GarmentShapes.ShortsLong1, "champagne"),
        ("ShortsLong1Charcoal", GarmentShapes.ShortsLong1, "charcoal"),
        ("ShortsWide1Lavender", GarmentShapes.ShortsWide1, "lavender"),
        ("ShortsWide1Hotpink", GarmentShapes.ShortsWide1, "hotpink"),
        ("SocksLong1Pearl", GarmentShapes.SocksLong1, "pearl"),
        ("SocksLong1Black", GarmentShapes.SocksLong1, "black"),
        ("PantyHoes1Blush", GarmentShapes.PantyHoes1, "blush"),
        ("PantyHoes1Black", GarmentShapes.PantyHoes1, "black"),
        ("Skirt1Navy", GarmentShapes.Skirt1, "navy"),
        ("Skirt1Hotpink", GarmentShapes.Skirt1, "hotpink"),
        ("Dress5SkirtBlush", GarmentShapes.Skirt2, "blush"),
        ("Dress5SkirtPurple", GarmentShapes.Skirt2, "purple"),
    ];

    /// <summary>Hair items, two per hair type: the name carries the type's routing text ("Hair1S" for type "Hair1H").</summary>
    public static readonly (string Name, string HairType, string Colourway)[] Hair =
    [
        ("Hair1SChestnut", "Hair1H", "hair_chestnut"),
        ("Hair1SPink", "Hair1H", "hair_pink"),
        ("Hair2Honey", "Hair2", "hair_honey"),
        ("Hair2Purple", "Hair2", "hair_purple"),
        ("Hair3Auburn", "Hair3", "hair_auburn"),
        ("Hair3Mint", "Hair3", "hair_mint"),
        ("Hair4Auburn", "Hair4", "hair_auburn"),
        ("Hair4Blue", "Hair4", "hair_blue"),
        ("Hair5Platinum", "Hair5", "hair_platinum"),
        ("Hair5Red", "Hair5", "hair_red"),
        ("Hair6Honey", "Hair6", "hair_honey"),
        ("Hair6Pink", "Hair6", "hair_pink"),
        ("Hair7Black", "Hair7", "hair_black"),
        ("Hair7Purple", "Hair7", "hair_purple"),
        ("Hair8Chestnut", "Hair8", "hair_chestnut"),
        ("Hair8Mint", "Hair8", "hair_mint"),
        ("Hair9Black", "Hair9", "hair_black"),
        ("Hair9Pink", "Hair9", "hair_pink"),
        ("Hair10Platinum", "Hair10", "hair_platinum"),
        ("Hair10Red", "Hair10", "hair_red"),
    ];

    /// <summary>Adds every garment and hair template to the library the data files are read with.</summary>
    public static void Register(TemplateLibrary library)
    {
        foreach (var (name, shape, colourway) in Garments)
            library.Add(Template(name, shape.Parts, i => shape.ArtId(i, colourway)));
        foreach (var (name, type, colourway) in Hair)
        {
            var hair = HairTypes.Get(type);
            library.Add(Template(name, hair.Parts, i => hair.ArtId(i, colourway)));
        }
    }

    static ObjectTemplate Template(string name, GarmentPart[] parts, Func<int, string> artId) => new(name, root =>
    {
        for (var i = 0; i < parts.Length; i++)
        {
            var part = new SceneObject(parts[i].Name, root);
            part.AddComponent(new SkinnedSpriteMesh
            {
                Mesh = RigPlacements.Mesh(artId(i), parts[i].Bone),
                SortingLayer = RigSorting.Layer,
                OrderInLayer = parts[i].Order,
            });
        }
    });

    /// <summary>
    /// What each item's thumbnail is composed of: its drawings back to front, each with where its
    /// pivot sits on the girl (world units from her hips, y up). Thumbnails are "thumbnails/" + name.
    /// </summary>
    public static List<(string Id, List<(string ArtId, Vector2 Offset)> Parts)> Thumbnails()
    {
        var all = new List<(string, List<(string, Vector2)>)>();
        foreach (var (name, shape, colourway) in Garments)
            all.Add(("thumbnails/" + name, Parts(shape.Parts, i => shape.ArtId(i, colourway))));
        foreach (var (name, type, colourway) in Hair)
        {
            var hair = HairTypes.Get(type);
            all.Add(("thumbnails/" + name, Parts(hair.Parts, i => hair.ArtId(i, colourway))));
        }
        return all;
    }

    static List<(string, Vector2)> Parts(GarmentPart[] parts, Func<int, string> artId)
    {
        var order = new int[parts.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => parts[a].Order != parts[b].Order ? parts[a].Order.CompareTo(parts[b].Order) : a.CompareTo(b));
        var list = new List<(string, Vector2)>(parts.Length);
        foreach (var i in order)
        {
            var id = artId(i);
            list.Add((id, FigureSpace.ToRig(RigPlacements.Of(id, parts[i].Bone))));
        }
        return list;
    }
}
