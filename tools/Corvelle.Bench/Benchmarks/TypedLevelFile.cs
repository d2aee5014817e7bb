using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Corvelle.Bench;

/// <summary>
/// A level file as plain typed records: the peer that the level reader is compared with. Rows, decorations and each event
/// type have records of their own (see <see cref="TypedEventTypes"/>) holding every field the level writes.
/// </summary>
internal sealed record TypedLevelFile(
    JsonElement Settings, List<TypedRow> Rows, List<TypedDecoration> Decorations, List<TypedEvent> Events,
    List<JsonElement> Conditionals, List<JsonElement> Bookmarks, List<string> ColorPalette);

/// <summary>An event of any type.</summary>
internal abstract record TypedEvent
{
    [JsonPropertyName("bar")] public required int Bar { get; init; }
    [JsonPropertyName("type")] public required string Type { get; init; }

    /// <summary>How many fields the generated reader gave this event: it fails on an event that lacks a required one.</summary>
    public int FieldsRead() =>
        TypedLevelFileContext.Default.GetTypeInfo(GetType())!.Properties.Count(property => property.IsRequired);
}

/// <summary>An event placed at a beat of its bar and on a line of the editor, as most are.</summary>
internal abstract record TypedPlacedEvent : TypedEvent
{
    [JsonPropertyName("beat")] public required float Beat { get; init; }
    [JsonPropertyName("y")] public required int Y { get; init; }
}

/// <summary>Finds an event's type name and hands the whole event to the generated reader of that type's record.</summary>
internal sealed class TypedEventConverter : JsonConverter<TypedEvent>
{
    public override TypedEvent Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        JsonTypeInfo record = TypedEventTypes.Of(TypeName(reader), TypedLevelFileContext.Default);
        return (TypedEvent)JsonSerializer.Deserialize(ref reader, record)!;
    }

    public override void Write(Utf8JsonWriter writer, TypedEvent value, JsonSerializerOptions options) =>
        throw new NotSupportedException("The typed peer only reads.");

    /// <summary>Looks ahead on a copy of the reader, so the event is still read from its start.</summary>
    private static string TypeName(Utf8JsonReader ahead)
    {
        while (ahead.Read() && ahead.TokenType == JsonTokenType.PropertyName)
        {
            bool isType = ahead.ValueTextEquals("type"u8);
            ahead.Read();
            if (isType)
                return ahead.GetString()!;
            ahead.Skip();
        }

        throw new InvalidDataException("An event has no type.");
    }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip, NumberHandling = JsonNumberHandling.AllowReadingFromString,
    Converters = [typeof(TypedEventConverter)])]
internal sealed partial class TypedLevelFileContext : JsonSerializerContext;
