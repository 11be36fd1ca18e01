using System.Text.Json;
using System.Text.Json.Serialization;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.State.Data;

/// <summary>A sprite in a data file is its art id; the library hands out the sprite, ready or not.</summary>
sealed class SpriteIdConverter : JsonConverter<Sprite>
{
    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? null : DataReferences.Current.Sprites.Get(reader.GetString() ?? "");

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
}
