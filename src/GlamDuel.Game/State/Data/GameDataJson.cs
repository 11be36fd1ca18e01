using System.Text.Json;
using System.Text.Json.Serialization;
using GlamDuel.Game.Home;

namespace GlamDuel.Game.State.Data;

/// <summary>
/// The generated readers of the game's data files, so that reading them before the first frame builds no
/// serializer by reflection. Art ids, template names, colours and outfit references are read by the
/// converters the loader adds to the options it builds this context with.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(DressUpItemSpriteList))]
[JsonSerializable(typeof(DressUpItemTemplateList))]
[JsonSerializable(typeof(Bags))]
[JsonSerializable(typeof(SwimmingSuit))]
[JsonSerializable(typeof(ColorPalette))]
[JsonSerializable(typeof(CharacterDressUpData))]
[JsonSerializable(typeof(NamePool))]
internal sealed partial class GameDataJson : JsonSerializerContext;
