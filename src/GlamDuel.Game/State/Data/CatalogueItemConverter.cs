using System.Text.Json;
using System.Text.Json.Serialization;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.State.Data;

/// <summary>
/// A catalogue item in a data file: its styles, thumbnail, contest value, tier, multiplier and unlock level
/// by name in any case, enumerations as text (or their numbers), and what the item puts on. Read by hand, as
/// its drawing and template are the engine's own types, which the generated readers are kept out of.
/// </summary>
abstract class CatalogueItemConverter<T> : JsonConverter<T> where T : DressUpItem, new()
{
    static readonly SpriteIdConverter Sprites = new();

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A catalogue item is a JSON object.");
        var item = new T();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString() ?? "";
            reader.Read();
            if (Named(name, "styles")) item.styles = Styles(ref reader);
            else if (Named(name, "thumbnail")) item.thumbnail = Sprites.Read(ref reader, typeof(Sprite), options);
            else if (Named(name, "stylePoints")) item.StylePoints = reader.GetInt32();
            else if (Named(name, "categoryTier")) item.categoryTier = Enumeration<ECategoryTier>(ref reader);
            else if (Named(name, "valueMultiplier")) item.valueMultiplier = Enumeration<EValueMultiplier>(ref reader);
            else if (Named(name, "unlockLevel")) item.unlockLevel = reader.GetInt32();
            else if (Named(name, "item")) ReadLook(ref reader, item, options);
            else reader.Skip();
        }
        return item;
    }

    /// <summary>Reads the item's "item": what it puts on the girl.</summary>
    protected abstract void ReadLook(ref Utf8JsonReader reader, T item, JsonSerializerOptions options);

    static bool Named(string name, string field) => string.Equals(name, field, StringComparison.OrdinalIgnoreCase);

    static List<EItemStyles> Styles(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("An item's styles are a JSON array.");
        var styles = new List<EItemStyles>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) styles.Add(Enumeration<EItemStyles>(ref reader));
        return styles;
    }

    static TEnum Enumeration<TEnum>(ref Utf8JsonReader reader) where TEnum : struct, Enum
    {
        if (reader.TokenType == JsonTokenType.Number) return (TEnum)Enum.ToObject(typeof(TEnum), reader.GetInt32());
        var text = reader.GetString();
        return Enum.TryParse<TEnum>(text, ignoreCase: true, out var value) && Enum.IsDefined(value)
            ? value
            : throw new JsonException($"\"{text}\" is not a {typeof(TEnum).Name}.");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        throw new NotSupportedException("The catalogue is authored; the game never writes it.");
}

/// <summary>A catalogue item that shows one drawing.</summary>
sealed class SpriteItemConverter : CatalogueItemConverter<DressUpItemSprite>
{
    static readonly SpriteIdConverter Sprites = new();

    protected override void ReadLook(ref Utf8JsonReader reader, DressUpItemSprite item, JsonSerializerOptions options) =>
        item.item = Sprites.Read(ref reader, typeof(Sprite), options);
}

/// <summary>A catalogue item that puts on an object template.</summary>
sealed class TemplateItemConverter : CatalogueItemConverter<DressUpItemTemplate>
{
    static readonly TemplateNameConverter Templates = new();

    protected override void ReadLook(ref Utf8JsonReader reader, DressUpItemTemplate item, JsonSerializerOptions options) =>
        item.item = Templates.Read(ref reader, typeof(ObjectTemplate), options);
}
