using System.Text.Json;
using System.Text.Json.Serialization;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.State.Data;

/// <summary>
/// An outfit file names each worn slot's catalogue record as list name + "_" + index ("Dress_3"),
/// the same name the item's button has. The slot then shares that record of the loaded list.
/// </summary>
sealed class OutfitConverter : JsonConverter<CharacterDressUpData>
{
    static ResourceStore Store => DataReferences.Current.Resources;

    public override CharacterDressUpData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("An outfit is a JSON object of slot names.");
        var outfit = new CharacterDressUpData();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var slot = reader.GetString() ?? "";
            reader.Read();
            if (slot is JsonAssetLoader.TypeProperty or "name") continue;
            if (reader.TokenType == JsonTokenType.Null) continue;
            if (ReadHairChoice(ref reader, outfit, slot)) continue;
            var reference = reader.GetString() ?? "";
            if (!Assign(outfit, slot, reference)) DebugLog.Warning($"Outfit slot \"{slot}\" = \"{reference}\" was left empty.");
        }
        return outfit;
    }

    /// <summary>How she wears her hair: its length and cut as numbers, its colour as "#RRGGBBAA". A bad value keeps the style's own.</summary>
    static bool ReadHairChoice(ref Utf8JsonReader reader, CharacterDressUpData o, string slot)
    {
        switch (slot)
        {
            case nameof(o.hairLenghtIndex):
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var length) && length >= 0) o.hairLenghtIndex = length;
                else DebugLog.Warning("Outfit hair length is not a length number; the style's own is kept.");
                return true;
            case nameof(o.hairStructureIndex):
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var cut) && cut >= 0) o.hairStructureIndex = cut;
                else DebugLog.Warning("Outfit hair cut is not a cut number; the style's own is kept.");
                return true;
            case nameof(o.hairColor):
                if (reader.TokenType == JsonTokenType.String && Color.TryParseHtml(reader.GetString(), out var colour)) o.hairColor = colour;
                else DebugLog.Warning("Outfit hair colour is not a colour (#RRGGBBAA); the style's own is kept.");
                return true;
            default:
                return false;
        }
    }

    bool Assign(CharacterDressUpData o, string slot, string reference)
    {
        switch (slot)
        {
            case nameof(o.earringsSprite): return Set(ref o.earringsSprite, SpriteRecord(reference));
            case nameof(o.neclessSprite): return Set(ref o.neclessSprite, SpriteRecord(reference));
            case nameof(o.sunglassesSprite): return Set(ref o.sunglassesSprite, SpriteRecord(reference));
            case nameof(o.tiaraSprite): return Set(ref o.tiaraSprite, SpriteRecord(reference));
            case nameof(o.bagSprite): return Set(ref o.bagSprite, SpriteRecord(reference));
            case nameof(o.hairItem): return Set(ref o.hairItem, TemplateRecord(reference));
            case nameof(o.blouseItem): return Set(ref o.blouseItem, TemplateRecord(reference));
            case nameof(o.jacketItem): return Set(ref o.jacketItem, TemplateRecord(reference));
            case nameof(o.dressItem): return Set(ref o.dressItem, TemplateRecord(reference));
            case nameof(o.pantsItem): return Set(ref o.pantsItem, TemplateRecord(reference));
            case nameof(o.shoesItem): return Set(ref o.shoesItem, TemplateRecord(reference));
            case nameof(o.shirtItem): return Set(ref o.shirtItem, TemplateRecord(reference));
            case nameof(o.skirtItem): return Set(ref o.skirtItem, TemplateRecord(reference));
            case nameof(o.shortsItem): return Set(ref o.shortsItem, TemplateRecord(reference));
            case nameof(o.socksItem): return Set(ref o.socksItem, TemplateRecord(reference));
            default: return false;
        }
    }

    static bool Set<T>(ref T? field, T? value) where T : class
    {
        field = value;
        return value is not null;
    }

    DressUpItemSprite? SpriteRecord(string reference) =>
        Split(reference, out var list, out var index) ? At(Store.Load<DressUpItemSpriteList>(GlobalVariables.CatalogueFolder + "/" + list)?.elements, index) : null;

    DressUpItemTemplate? TemplateRecord(string reference) =>
        Split(reference, out var list, out var index) ? At(Store.Load<DressUpItemTemplateList>(GlobalVariables.CatalogueFolder + "/" + list)?.elements, index) : null;

    static T? At<T>(List<T>? items, int index) where T : class => items is not null && index < items.Count ? items[index] : null;

    static bool Split(string reference, out string list, out int index)
    {
        var cut = reference.LastIndexOf('_');
        list = cut > 0 ? reference[..cut] : "";
        index = -1;
        return cut > 0 && int.TryParse(reference.AsSpan(cut + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out index);
    }

    public override void Write(Utf8JsonWriter writer, CharacterDressUpData value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Outfits are authored files; the game never writes them.");
}
