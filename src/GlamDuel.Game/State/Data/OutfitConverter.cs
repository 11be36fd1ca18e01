/*
 * Builds an outfit from a JSON object, one property at a time. Each property is passed over, taken
 * as a hair choice, or treated as a slot whose reference is looked up in the resources of the load
 * under way. The catalogue lists must therefore be mounted before any outfit is read. A reference
 * that finds no record leaves its slot empty with a warning, and the rest of the outfit still
 * loads.
 */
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
    /// <summary>
    /// Looked up on each use because the references belong to one load on one thread; outside a
    /// load this throws.
    /// </summary>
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
            // Tested before the hair choices, so a null hair value keeps the default without a
            // warning.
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
                // The token type is tested first because TryGetInt32 throws on a token that is not
                // a number; 2.5 or -1 only warns.
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var length) && length >= 0) o.hairLenghtIndex = length;
                else DebugLog.Warning("Outfit hair length is not a length number; the style's own is kept.");
                // True means the name was a hair choice, even if its value was rejected, so Read
                // does not go on to treat it as a slot.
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

    /// <summary>
    /// "dressItem" with "Dress_3" is looked up among the template records. An unknown slot name
    /// takes that path too, and SetSlot then returns false.
    /// </summary>
    static bool Assign(CharacterDressUpData o, string slot, string reference) =>
        o.SetSlot(slot, CharacterDressUpData.IsSpriteSlot(slot) ? SpriteRecord(reference) : TemplateRecord(reference));

    static DressUpItemSprite? SpriteRecord(string reference) => CatalogueNames.SpriteRecord(Store, reference);

    static DressUpItemTemplate? TemplateRecord(string reference) => CatalogueNames.TemplateRecord(Store, reference);

    public override void Write(Utf8JsonWriter writer, CharacterDressUpData value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Outfits are authored files; the game never writes them.");
}
