/*
 * Parses a colour string with Color.TryParseHtml, throwing a JsonException when that fails, and
 * writes a colour back as "#" plus its hex text. OutfitConverter parses hair colours itself,
 * warning instead of throwing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.State.Data;

/// <summary>A colour in a data file is "#RRGGBBAA" (or "#RRGGBB", opaque).</summary>
sealed class ColorTextConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.GetString();
        return Color.TryParseHtml(text, out var c) ? c : throw new JsonException($"\"{text}\" is not a colour (#RRGGBBAA).");
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => writer.WriteStringValue("#" + value.ToHtmlRgba());
}
