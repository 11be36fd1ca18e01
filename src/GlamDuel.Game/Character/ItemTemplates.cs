using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.State.Data;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

/// <summary>
/// The object templates of the garment and hair items, by the names the catalogue files use. A
/// template has, at each child index, the mesh its holder's child at that index takes: the item's
/// drawing of that part in the item's colourway.
/// </summary>
public static class ItemTemplates
{
    /// <summary>Garments: the design (the template's name, carrying the routing text), its shape and its colourway.</summary>
    public static readonly (string Name, GarmentShape Shape, string Colourway)[] Garments =
    [
        ("Blouse1Ruffle", GarmentShapes.Blouse1, "pearl"),
        ("Blouse1Tie", GarmentShapes.Blouse1, "black"),
        ("Dress1Bow", GarmentShapes.Dress1, "blush"),
        ("Dress1Studs", GarmentShapes.Dress1, "black"),
        ("Dress2Gown", GarmentShapes.Dress2, "lavender"),
        ("Dress2Tutu", GarmentShapes.Dress2, "hotpink"),
        ("Dress3Lace", GarmentShapes.Dress3, "pearl"),
        ("Dress3Plaid", GarmentShapes.Dress3, "purple"),
        ("Dress4Pearl", GarmentShapes.Dress4, "champagne"),
        ("Dress4Slip", GarmentShapes.Dress4, "charcoal"),
        ("ZJacket1Tweed", GarmentShapes.ZJacket1, "blush"),
        ("ZJacket1Biker", GarmentShapes.ZJacket1, "black"),
        ("FurCoat1Plush", GarmentShapes.FurCoat1, "pearl"),
        ("FurCoat1Shaggy", GarmentShapes.FurCoat1, "hotpink"),
        ("Pants1Pleat", GarmentShapes.Pants1, "navy"),
        ("Pants1Cargo", GarmentShapes.Pants1, "charcoal"),
        ("Jeans1Flare", GarmentShapes.Jeans1, "denim"),
        ("Jeans1Ripped", GarmentShapes.Jeans1, "black"),
        ("Shirt1Collar", GarmentShapes.Shirt1, "pearl"),
        ("Shirt1Band", GarmentShapes.Shirt1, "acid"),
        ("Shirt2Knit", GarmentShapes.Shirt2, "lavender"),
        ("Shirt2Stripes", GarmentShapes.Shirt2, "purple"),
        ("Boots1Riding", GarmentShapes.Boots1, "champagne"),
        ("Boots1Combat", GarmentShapes.Boots1, "black"),
        ("HighHeels1Bow", GarmentShapes.HighHeels1, "blush"),
        ("HighHeels1Spike", GarmentShapes.HighHeels1, "black"),
        ("Sneakers1Pastel", GarmentShapes.Sneakers1, "lavender"),
        ("Sneakers1Hightop", GarmentShapes.Sneakers1, "acid"),
        ("Shorts1Sailor", GarmentShapes.Shorts1, "navy"),
        ("Shorts1Denim", GarmentShapes.Shorts1, "denim"),
        ("ShortsLong1Pleat", GarmentShapes.ShortsLong1, "champagne"),
        ("ShortsLong1Chain", GarmentShapes.ShortsLong1, "charcoal"),
        ("ShortsWide1Ruffle", GarmentShapes.ShortsWide1, "blush"),
        ("ShortsWide1Belt", GarmentShapes.ShortsWide1, "hotpink"),
        ("SocksLong1Frill", GarmentShapes.SocksLong1, "pearl"),
        ("SocksLong1Stripe", GarmentShapes.SocksLong1, "hotpink"),
        ("PantyHoes1Sheer", GarmentShapes.PantyHoes1, "blush"),
        ("PantyHoes1Fishnet", GarmentShapes.PantyHoes1, "black"),
        ("Skirt1Pleated", GarmentShapes.Skirt1, "navy"),
        ("Skirt1Tartan", GarmentShapes.Skirt1, "purple"),
        ("Dress5Tiered", GarmentShapes.Dress5, "lavender"),
        ("Dress5Tulle", GarmentShapes.Dress5, "hotpink"),
    ];

    /// <summary>The drawing of part <paramref name="part"/> of a garment design in its colourway.</summary>
    public static string GarmentArt(string design, GarmentShape shape, int part, string colourway) =>
        $"garments/{shape.Folder}/{design}_{shape.Parts[part].Name}#{colourway}";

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
            library.Add(Template(name, shape.Parts, i => GarmentArt(name, shape, i, colourway)));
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
                SortingLayer = parts[i].Layer,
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
            all.Add(("thumbnails/" + name, Parts(shape.Parts, i => GarmentArt(name, shape, i, colourway))));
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
