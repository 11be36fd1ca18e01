/*
 * Tables the garment, hair and accessory items and turns them into two things: object templates
 * for the scene and part lists for thumbnail pictures. Register walks the garment and hair tables
 * and adds a template per row, whose builder gives a root one child per garment part or per hair
 * cut. Thumbnails walks the same two tables plus the accessory names and returns, per item, its
 * drawings in painting order with their offsets. GarmentArt builds the art id for both paths, so a
 * garment's card and its worn mesh name the same drawing. The tables are fixed at class load and
 * both paths only read them, so neither has to run before the other.
 */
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
    /// <summary>
    /// Garments, in catalogue order: the item (the template's name, carrying the routing text), its
    /// shape, the drawing it is made of and its colourway. One drawing serves several items in
    /// different colourways; the patterned drawings are made by tools/garment-variants.py.
    /// </summary>
    public static readonly (string Name, GarmentShape Shape, string Drawing, string Colourway)[] Garments =
    [
        ("Dress1Bow", GarmentShapes.Dress1, "Dress1Bow", "blush"),
        ("Dress1Studs", GarmentShapes.Dress1, "Dress1Studs", "black"),
        ("Dress2Tutu", GarmentShapes.Dress2, "Dress2Tutu", "hotpink"),
        ("Dress1BowDots", GarmentShapes.Dress1, "Dress1BowDots", "lavender"),
        ("Dress1StudsStars", GarmentShapes.Dress1, "Dress1StudsStars", "purple"),
        ("Dress2TutuAcid", GarmentShapes.Dress2, "Dress2Tutu", "acidblack"),
        ("Dress1BowRose", GarmentShapes.Dress1, "Dress1Bow", "rose"),
        ("Dress2TutuBlush", GarmentShapes.Dress2, "Dress2Tutu", "blush"),
        ("Dress3Lace", GarmentShapes.Dress3, "Dress3Lace", "pearl"),
        ("Dress3Plaid", GarmentShapes.Dress3, "Dress3Plaid", "purple"),
        ("Dress3LaceBlush", GarmentShapes.Dress3, "Dress3Lace", "blush"),
        ("Dress3PlaidPink", GarmentShapes.Dress3, "Dress3Plaid", "pinkblack"),
        ("Dress3LaceDots", GarmentShapes.Dress3, "Dress3LaceDots", "navy"),
        ("Dress3PlaidAcid", GarmentShapes.Dress3, "Dress3Plaid", "blackacid"),
        ("Dress3LaceStripes", GarmentShapes.Dress3, "Dress3LaceStripes", "lilacpearl"),
        ("Dress3PlaidCharcoal", GarmentShapes.Dress3, "Dress3Plaid", "charcoalpink"),
        ("Dress2Gown", GarmentShapes.Dress2, "Dress2Gown", "lavender"),
        ("Dress2GownChampagne", GarmentShapes.Dress2, "Dress2Gown", "champagne"),
        ("Dress2GownLace", GarmentShapes.Dress2, "Dress2GownLace", "pearl"),
        ("Dress2GownStars", GarmentShapes.Dress2, "Dress2GownStars", "black"),
        ("Dress2GownNavy", GarmentShapes.Dress2, "Dress2Gown", "navy"),
        ("Dress2GownPlaid", GarmentShapes.Dress2, "Dress2GownPlaid", "purple"),
        ("Dress2GownDots", GarmentShapes.Dress2, "Dress2GownDots", "blush"),
        ("Dress2GownPink", GarmentShapes.Dress2, "Dress2Gown", "pinkblack"),
        ("Dress4Pearl", GarmentShapes.Dress4, "Dress4Pearl", "champagne"),
        ("Dress4Slip", GarmentShapes.Dress4, "Dress4Slip", "charcoal"),
        ("Dress4PearlBlush", GarmentShapes.Dress4, "Dress4Pearl", "blush"),
        ("Dress4SlipStuds", GarmentShapes.Dress4, "Dress4SlipStuds", "black"),
        ("Dress4PearlLace", GarmentShapes.Dress4, "Dress4PearlLace", "lavender"),
        ("Dress4SlipStars", GarmentShapes.Dress4, "Dress4SlipStars", "purple"),
        ("Dress4PearlNavy", GarmentShapes.Dress4, "Dress4Pearl", "navyblush"),
        ("Dress4SlipPlaid", GarmentShapes.Dress4, "Dress4SlipPlaid", "hotpink"),
        ("ZJacket1Tweed", GarmentShapes.ZJacket1, "ZJacket1Tweed", "blush"),
        ("ZJacket1Biker", GarmentShapes.ZJacket1, "ZJacket1Biker", "black"),
        ("ZJacket1TweedLavender", GarmentShapes.ZJacket1, "ZJacket1Tweed", "lavender"),
        ("ZJacket1BikerPurple", GarmentShapes.ZJacket1, "ZJacket1Biker", "purple"),
        ("ZJacket1TweedNavy", GarmentShapes.ZJacket1, "ZJacket1Tweed", "navy"),
        ("ZJacket1BikerStuds", GarmentShapes.ZJacket1, "ZJacket1BikerStuds", "charcoal"),
        ("ZJacket1TweedDots", GarmentShapes.ZJacket1, "ZJacket1TweedDots", "pearlnavy"),
        ("ZJacket1BikerStars", GarmentShapes.ZJacket1, "ZJacket1BikerStars", "black"),
        ("ZJacket1TweedChampagne", GarmentShapes.ZJacket1, "ZJacket1Tweed", "champagne"),
        ("ZJacket1BikerPink", GarmentShapes.ZJacket1, "ZJacket1Biker", "pinkblack"),
        ("ZJacket1TweedLace", GarmentShapes.ZJacket1, "ZJacket1TweedLace", "lilacpearl"),
        ("ZJacket1BikerPlaid", GarmentShapes.ZJacket1, "ZJacket1BikerPlaid", "purplepink"),
        ("ZJacket1TweedStripes", GarmentShapes.ZJacket1, "ZJacket1TweedStripes", "navyblush"),
        ("ZJacket1BikerAcid", GarmentShapes.ZJacket1, "ZJacket1Biker", "acidblack"),
        ("ZJacket1TweedRose", GarmentShapes.ZJacket1, "ZJacket1Tweed", "rose"),
        ("ZJacket1BikerDenim", GarmentShapes.ZJacket1, "ZJacket1Biker", "denim"),
        ("FurCoat1Plush", GarmentShapes.FurCoat1, "FurCoat1Plush", "pearl"),
        ("FurCoat1Shaggy", GarmentShapes.FurCoat1, "FurCoat1Shaggy", "hotpink"),
        ("FurCoat1PlushBlush", GarmentShapes.FurCoat1, "FurCoat1Plush", "blush"),
        ("FurCoat1ShaggyPurple", GarmentShapes.FurCoat1, "FurCoat1Shaggy", "purple"),
        ("SocksLong1Frill", GarmentShapes.SocksLong1, "SocksLong1Frill", "pearl"),
        ("SocksLong1Stripe", GarmentShapes.SocksLong1, "SocksLong1Stripe", "hotpink"),
        ("SocksLong1FrillBlush", GarmentShapes.SocksLong1, "SocksLong1Frill", "blush"),
        ("SocksLong1StripePurple", GarmentShapes.SocksLong1, "SocksLong1Stripe", "purple"),
        ("SocksLong1FrillDots", GarmentShapes.SocksLong1, "SocksLong1FrillDots", "lavender"),
        ("SocksLong1StripeAcid", GarmentShapes.SocksLong1, "SocksLong1Stripe", "acidblack"),
        ("SocksLong1FrillNavy", GarmentShapes.SocksLong1, "SocksLong1Frill", "navy"),
        ("SocksLong1StripeBlack", GarmentShapes.SocksLong1, "SocksLong1Stripe", "blackpurple"),
        ("SocksLong1FrillLace", GarmentShapes.SocksLong1, "SocksLong1FrillLace", "champagneblush"),
        ("SocksLong1StripeCharcoal", GarmentShapes.SocksLong1, "SocksLong1Stripe", "charcoalpink"),
        ("SocksLong1FrillRose", GarmentShapes.SocksLong1, "SocksLong1Frill", "rose"),
        ("SocksLong1FrillStars", GarmentShapes.SocksLong1, "SocksLong1FrillStars", "black"),
        ("SocksLong1FrillChampagne", GarmentShapes.SocksLong1, "SocksLong1Frill", "champagne"),
        ("SocksLong1StripePink", GarmentShapes.SocksLong1, "SocksLong1Stripe", "pinkblack"),
        ("SocksLong1FrillDotsNavy", GarmentShapes.SocksLong1, "SocksLong1FrillDots", "navyblush"),
        ("SocksLong1FrillStuds", GarmentShapes.SocksLong1, "SocksLong1FrillStuds", "charcoal"),
        ("SocksLong1FrillLilac", GarmentShapes.SocksLong1, "SocksLong1Frill", "lilacpearl"),
        ("SocksLong1StripeNavy", GarmentShapes.SocksLong1, "SocksLong1Stripe", "pearlnavy"),
        ("SocksLong1StripeBlush", GarmentShapes.SocksLong1, "SocksLong1Stripe", "blushnavy"),
        ("SocksLong1FrillPlaid", GarmentShapes.SocksLong1, "SocksLong1FrillPlaid", "purple"),
        ("PantyHoes1Sheer", GarmentShapes.PantyHoes1, "PantyHoes1Sheer", "blush"),
        ("PantyHoes1Fishnet", GarmentShapes.PantyHoes1, "PantyHoes1Fishnet", "black"),
        ("PantyHoes1SheerLavender", GarmentShapes.PantyHoes1, "PantyHoes1Sheer", "lavender"),
        ("PantyHoes1FishnetPink", GarmentShapes.PantyHoes1, "PantyHoes1Fishnet", "hotpink"),
        ("Blouse1Ruffle", GarmentShapes.Blouse1, "Blouse1Ruffle", "pearl"),
        ("Blouse1Tie", GarmentShapes.Blouse1, "Blouse1Tie", "black"),
        ("Blouse1RuffleBlush", GarmentShapes.Blouse1, "Blouse1Ruffle", "blush"),
        ("Blouse1TieStars", GarmentShapes.Blouse1, "Blouse1TieStars", "purple"),
        ("Blouse1RuffleDots", GarmentShapes.Blouse1, "Blouse1RuffleDots", "lavender"),
        ("Blouse1TiePlaid", GarmentShapes.Blouse1, "Blouse1TiePlaid", "pinkblack"),
        ("Blouse1RuffleLace", GarmentShapes.Blouse1, "Blouse1RuffleLace", "champagne"),
        ("Blouse1TieAcid", GarmentShapes.Blouse1, "Blouse1Tie", "acidblack"),
        ("Pants1Pleat", GarmentShapes.Pants1, "Pants1Pleat", "navy"),
        ("Pants1Cargo", GarmentShapes.Pants1, "Pants1Cargo", "charcoal"),
        ("Jeans1Flare", GarmentShapes.Jeans1, "Jeans1Flare", "denim"),
        ("Jeans1Ripped", GarmentShapes.Jeans1, "Jeans1Ripped", "black"),
        ("Pants1PleatBlush", GarmentShapes.Pants1, "Pants1Pleat", "blush"),
        ("Pants1CargoPlaid", GarmentShapes.Pants1, "Pants1CargoPlaid", "purple"),
        ("Jeans1FlareDots", GarmentShapes.Jeans1, "Jeans1FlareDots", "lavender"),
        ("Jeans1RippedPink", GarmentShapes.Jeans1, "Jeans1Ripped", "pinkblack"),
        ("Shirt1Collar", GarmentShapes.Shirt1, "Shirt1Collar", "pearl"),
        ("Shirt1Band", GarmentShapes.Shirt1, "Shirt1Band", "acid"),
        ("Shirt2Knit", GarmentShapes.Shirt2, "Shirt2Knit", "lavender"),
        ("Shirt2Stripes", GarmentShapes.Shirt2, "Shirt2Stripes", "purple"),
        ("Shirt1CollarDots", GarmentShapes.Shirt1, "Shirt1CollarDots", "blush"),
        ("Shirt1BandStars", GarmentShapes.Shirt1, "Shirt1BandStars", "black"),
        ("Shirt2KnitNavy", GarmentShapes.Shirt2, "Shirt2Knit", "navy"),
        ("Shirt2StripesPink", GarmentShapes.Shirt2, "Shirt2Stripes", "pinkblack"),
        ("Boots1Riding", GarmentShapes.Boots1, "Boots1Riding", "champagne"),
        ("Boots1Combat", GarmentShapes.Boots1, "Boots1Combat", "black"),
        ("HighHeels1Bow", GarmentShapes.HighHeels1, "HighHeels1Bow", "blush"),
        ("HighHeels1Spike", GarmentShapes.HighHeels1, "HighHeels1Spike", "black"),
        ("Sneakers1Pastel", GarmentShapes.Sneakers1, "Sneakers1Pastel", "lavender"),
        ("Sneakers1Hightop", GarmentShapes.Sneakers1, "Sneakers1Hightop", "acid"),
        ("HighHeels1BowNavy", GarmentShapes.HighHeels1, "HighHeels1Bow", "navy"),
        ("Boots1CombatPurple", GarmentShapes.Boots1, "Boots1Combat", "purple"),
        ("Shorts1Sailor", GarmentShapes.Shorts1, "Shorts1Sailor", "navy"),
        ("Shorts1Denim", GarmentShapes.Shorts1, "Shorts1Denim", "denim"),
        ("ShortsLong1Pleat", GarmentShapes.ShortsLong1, "ShortsLong1Pleat", "champagne"),
        ("ShortsLong1Chain", GarmentShapes.ShortsLong1, "ShortsLong1Chain", "charcoal"),
        ("ShortsWide1Ruffle", GarmentShapes.ShortsWide1, "ShortsWide1Ruffle", "blush"),
        ("ShortsWide1Belt", GarmentShapes.ShortsWide1, "ShortsWide1Belt", "hotpink"),
        ("Shorts1DenimStuds", GarmentShapes.Shorts1, "Shorts1DenimStuds", "black"),
        ("ShortsWide1RuffleDots", GarmentShapes.ShortsWide1, "ShortsWide1RuffleDots", "lavender"),
        ("Skirt1Pleated", GarmentShapes.Skirt1, "Skirt1Pleated", "navy"),
        ("Skirt1Tartan", GarmentShapes.Skirt1, "Skirt1Tartan", "purple"),
        ("Dress5Tiered", GarmentShapes.Dress5, "Dress5Tiered", "lavender"),
        ("Dress5Tulle", GarmentShapes.Dress5, "Dress5Tulle", "hotpink"),
        ("Skirt1PleatedBlush", GarmentShapes.Skirt1, "Skirt1Pleated", "blush"),
        ("Skirt1TartanPink", GarmentShapes.Skirt1, "Skirt1Tartan", "pinkblack"),
        ("Dress5TieredChampagne", GarmentShapes.Dress5, "Dress5Tiered", "champagneblush"),
        ("Dress5TulleBlack", GarmentShapes.Dress5, "Dress5Tulle", "blackpurple"),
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
        // The item name becomes the template's name, while the drawing and colourway only go into
        // the art id. "Dress2TutuAcid", for instance, is registered under that name but asks for
        // the drawing "Dress2Tutu" with "#acidblack" at the end. The loop variables are new for
        // each row, so the lambda keeps its own row's values even if it is called after the loop
        // has moved on.
        foreach (var (name, shape, drawing, colourway) in Garments)
            library.Add(Template(name, shape.Parts, i => GarmentArt(drawing, shape, i, colourway)));
        // The hair type is looked up by the row's second value, not cut out of the item name,
        // because the two can differ: "Hair1SChestnut" belongs to type "Hair1H".
        foreach (var (name, type, colourway) in Hair) library.Add(HairTemplate(name, HairTypes.Get(type), colourway));
    }

    /// <summary>
    /// A hair item has the layout of its style's first length: a child per cut with that piece's back
    /// mesh, drawn in the rig's greys and tinted with the item's own colour.
    /// </summary>
    static ObjectTemplate HairTemplate(string name, HairType hair, string colourway) => new(name, root =>
    {
        // Only the type's first part is used, so a template child stands for a cut and not for a
        // part. The type must therefore have at least one part, or this index throws. The bone,
        // layer and order taken from it are shared by the meshes of all cuts.
        var back = hair.Parts[0];
        // Worked out once, before the loop, so the cuts all carry the same tint. The main colour
        // is divided by 0.9 and capped at 1: a channel of 0.45 becomes 0.5, and one of 0.95 would
        // pass 1 and stays at 1. A colourway name missing from the character colourways throws
        // here, while the template is being built, instead of giving white hair.
        var colour = HairColours.OfColourway(colourway);
        // The loop index is both the cut asked of the art and the position of the child, so the
        // order of HairType.Cuts decides which child holds which cut. HairColours.Of reads the
        // item's colour back from child 0, so it needs at least one cut to find anything but
        // white.
        for (var c = 0; c < HairType.Cuts.Length; c++)
        {
            // The child is made even before its mesh is known, under the name HairType gives this
            // cut, so the position in the root stays equal to the cut number.
            var cut = new SceneObject(HairType.CutObjectName(c), root);
            // The art is asked for in the grey base colourway and the item's colour comes in only
            // through Tint. Asking for the item's own colourway here would colour the hair twice,
            // once in the drawing and once by the tint. The two zeros stay fixed while the cut
            // varies, which keeps the template to one length and one part.
            cut.AddComponent(new SkinnedSpriteMesh
            {
                Mesh = RigPlacements.Mesh(hair.ArtId(0, 0, c, HairColours.BaseColourway), back.Bone),
                SortingLayer = back.Layer,
                OrderInLayer = back.Order,
                Tint = colour,
            });
        }
    });

    /// <summary>
    /// Builds a garment template from its parts, asking the callback for the art id of part i when
    /// the builder runs. Unlike the hair builder it sets no Tint, because a garment's colour is
    /// already chosen by the colourway after "#" in the art id.
    /// </summary>
    static ObjectTemplate Template(string name, GarmentPart[] parts, Func<int, string> artId) => new(name, root =>
    {
        // Children are made in the order of the parts array, so child i is part i. Reordering a
        // shape's parts would hand meshes to the wrong children of the holder; to change what is
        // painted in front, change a part's Order instead, which does not move its child.
        for (var i = 0; i < parts.Length; i++)
        {
            var part = new SceneObject(parts[i].Name, root);
            // The bone goes to the mesh lookup together with the art id, and the thumbnail path
            // passes the same pair when it asks for the placement. Layer and order are copied from
            // the part, so the position among the children has no say in what covers what.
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
    /// pivot sits on the girl (world units from her hips, y up). Thumbnails are "thumbnails/" + name
    /// (for an accessory, its drawing's name).
    /// </summary>
    public static List<(string Id, List<(string ArtId, Vector2 Offset)> Parts)> Thumbnails()
    {
        // A new list on each call, filled with garments first, then hair, then accessories, in
        // table order. It only describes the pictures by id and offset; nothing is drawn here.
        var all = new List<(string, List<(string, Vector2)>)>();
        // The card is named after the item and not the drawing, since items can share one:
        // "Dress1Bow" and "Dress1BowRose" both use the drawing "Dress1Bow" but need a card each,
        // in blush and in rose.
        foreach (var (name, shape, drawing, colourway) in Garments)
            all.Add(("thumbnails/" + name, Parts(shape.Parts, i => GarmentArt(drawing, shape, i, colourway))));
        foreach (var (name, type, colourway) in Hair)
        {
            // A hair card shows all parts of the type, where the template takes only the first, so
            // the whole style is seen and not just its back.
            var hair = HairTypes.Get(type);
            // Here the art is asked for in the item's own colourway, not in the base greys,
            // because a thumbnail entry holds only an art id and an offset and has no place for a
            // tint.
            all.Add(("thumbnails/" + name, Parts(hair.Parts, i => hair.ArtId(i, colourway))));
        }
        // An earring, a necklace or a bag is drawn at its size on the girl, a few pixels in the base art: its card
        // is composed as large as a garment's, so it is sharp the moment a list or the level-up shows it.
        foreach (var drawing in AccessoryDrawings)
            all.Add(("thumbnails/" + drawing, [(AccessoryFolder + drawing, Vector2.Zero)]));
        // The result has one entry per row of the three tables. Equal names are not merged, so a
        // name used in two tables would give two entries with the same id.
        return all;
    }

    /// <summary>
    /// Goes in front of the drawing's name in the art id only. The thumbnail id leaves it out:
    /// "BagBow" is drawn from "accessories/BagBow" and its card is "thumbnails/BagBow".
    /// </summary>
    const string AccessoryFolder = "accessories/";

    /// <summary>The items that are one drawing each, in catalogue order: the accessories station's earrings, necklaces, sunglasses and tiaras, and the wardrobe's bags.</summary>
    public static readonly string[] AccessoryDrawings =
    [
        "EarringPearlDrop", "EarringSpikeHoop", "EarringBowPearl", "EarringStarChain", "EarringPearlDropRose", "EarringSpikeHoopPink", "EarringBowPearlLilac", "EarringStarChainAcid",
        "NecklacePearl", "NecklaceChoker", "NecklaceLocket", "NecklaceStarChain", "NecklacePearlBlush", "NecklaceChokerAcid", "NecklaceLocketSilver", "NecklaceStarChainPink",
        "SunglassesHeart", "SunglassesStar", "SunglassesCatEye", "SunglassesShield", "SunglassesHeartLilac", "SunglassesStarAcid", "SunglassesCatEyeGold", "SunglassesShieldPink",
        "TiaraPearl", "TiaraSpikes", "TiaraCrown", "TiaraStar", "TiaraPearlRose", "TiaraSpikesAcid", "TiaraCrownSilver", "TiaraStarPink",
        "BagBow", "BagStuds", "BagQuilted", "BagStar", "PomPomClassy", "PomPomPunk", "BagBowLilac", "BagStudsPink",
    ];

    /// <summary>
    /// Lists a figure's drawings with their offsets, lowest Order first, so that painting them in
    /// list order puts the higher ones on top. It serves garments and hair alike; the callback
    /// supplies the art id for a part's index in the given array.
    /// </summary>
    static List<(string, Vector2)> Parts(GarmentPart[] parts, Func<int, string> artId)
    {
        // Indexes are sorted in place of the parts themselves. The array belongs to the shape or
        // hair type and its order fixes the template's children, so sorting it directly would
        // disturb them, and the callback needs the original index anyway.
        var order = new int[parts.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        // Array.Sort does not keep equal elements in their first order, so ties are settled by
        // index to give the same picture each time. Orders 5, 2, 5 give the indexes 1, 0, 2. Only
        // Order is compared; the part's Layer plays no role in this sequence.
        Array.Sort(order, (a, b) => parts[a].Order != parts[b].Order ? parts[a].Order.CompareTo(parts[b].Order) : a.CompareTo(b));
        var list = new List<(string, Vector2)>(parts.Length);
        // The index here is the part's place in the original array, while its place in the
        // painting sequence is simply the position at which it is added.
        foreach (var i in order)
        {
            var id = artId(i);
            // The placement is looked up for this drawing on the part's bone and then converted by
            // FigureSpace, so parts hung on different bones end up measured from one common origin
            // and line up on the card.
            list.Add((id, FigureSpace.ToRig(RigPlacements.Of(id, parts[i].Bone))));
        }
        return list;
    }
}
