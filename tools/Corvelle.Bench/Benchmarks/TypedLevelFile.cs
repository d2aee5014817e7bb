using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvelle.Bench;

/// <summary>
/// A level file as plain typed records: the peer that the level reader is compared with. Each event keeps the fields that every
/// event has; the serializer steps over the rest of it.
/// </summary>
internal sealed record TypedLevelFile(
    JsonElement Settings, List<TypedRow> Rows, List<TypedDecoration> Decorations, List<TypedEvent> Events,
    List<JsonElement> Conditionals);

internal sealed record TypedRow(
    string? Character, string? RowType, int Row, List<int>? Rooms, string? Player, string? PulseSound, bool Active = true);

internal sealed record TypedDecoration(
    string? Id, int Row, List<int>? Rooms, string? Filename, int Depth, bool Visible = true, bool Active = true);

internal sealed record TypedEvent(
    int Bar, float Beat, string Type, int Row = -1, int Y = 0, string? Tag = null, string? If = null, string? Target = null,
    List<int>? Rooms = null, bool Active = true);

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(TypedLevelFile))]
internal sealed partial class TypedLevelFileContext : JsonSerializerContext;
