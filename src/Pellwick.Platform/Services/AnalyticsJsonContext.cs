using System.Text.Json.Serialization;

namespace Pellwick.Platform;

/// <summary>The local event store's JSON for an event's fields, made at build time: only the fields the event's kind
/// uses, enums by name. Generated code needs no reflection when the first event of a session is written.</summary>
[JsonSourceGenerationOptions(DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull, UseStringEnumConverter = true)]
[JsonSerializable(typeof(AnalyticsEvent))]
internal sealed partial class AnalyticsJsonContext : JsonSerializerContext;
