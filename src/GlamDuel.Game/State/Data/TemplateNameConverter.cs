/*
 * Resolves a template name, matched by exact case, through the TemplateLibrary of the load under
 * way on this thread. JSON null gives null silently; an unknown name gives null with a logged
 * warning.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using GlamDuel.Platform;

namespace GlamDuel.Game.State.Data;

/// <summary>An object template in a data file is its name.</summary>
sealed class TemplateNameConverter : JsonConverter<ObjectTemplate>
{
    public override ObjectTemplate? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? null : DataReferences.Current.Templates.Get(reader.GetString() ?? "");

    public override void Write(Utf8JsonWriter writer, ObjectTemplate value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
}
