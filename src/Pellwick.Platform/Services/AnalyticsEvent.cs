/*
 * Carries one analytics event from the caller to whichever service stores it. A static factory
 * sets the kind and its fields without checking them; AnalyticsServiceBase.Send then calls
 * FindProblem, and an event with a problem is logged through ToString and dropped. The others are
 * delivered or queued. A queued event is not checked again on Initialize, which works because the
 * properties are init-only and cannot change while it waits. Fields left null are omitted from the
 * JSON that AnalyticsJsonContext describes, so a new field should be nullable too.
 */
using System.Text.Json.Serialization;

namespace Pellwick.Platform;

/// <summary>One analytics event: its kind and the fields that kind uses (the others stay null).
/// Records compare by value, so tests can assert on whole events.</summary>
public sealed record AnalyticsEvent
{
    /// <summary>Kept in its own column by the local store, so not among the fields.</summary>
    [JsonIgnore]
    public AnalyticsEventKind Kind { get; init; }

    public string? EventId { get; init; }
    /// <summary>
    /// Null means no value was given and zero is a real value: ToString prints "= 0" for zero and
    /// nothing for null. FindProblem refuses NaN and the infinities.
    /// </summary>
    public float? Value { get; init; }
    public ProgressionStatus? Status { get; init; }
    public string? Progression1 { get; init; }
    public string? Progression2 { get; init; }
    /// <summary>
    /// Needs Progression2 as well: "w1", null, "boss" is refused, while "w1" alone passes.
    /// </summary>
    public string? Progression3 { get; init; }
    /// <summary>
    /// Optional and not checked by FindProblem; a score of 0 is still written and printed, as only
    /// null is left out.
    /// </summary>
    public int? Score { get; init; }
    public ResourceFlow? Flow { get; init; }
    public string? Currency { get; init; }

    /// <summary>Resource amount, or the price of a purchase in the currency's smallest unit.</summary>
    public double? Amount { get; init; }

    public string? ItemType { get; init; }
    public string? ItemId { get; init; }
    /// <summary>
    /// Business needs it non-null, but an empty string passes, unlike the item type and id.
    /// </summary>
    public string? CartType { get; init; }

    public static AnalyticsEvent Design(string eventId, float? value = null) =>
        new() { Kind = AnalyticsEventKind.Design, EventId = eventId, Value = value };

    public static AnalyticsEvent Progression(ProgressionStatus status, string progression1, string? progression2 = null, string? progression3 = null, int? score = null) =>
        new() { Kind = AnalyticsEventKind.Progression, Status = status, Progression1 = progression1, Progression2 = progression2, Progression3 = progression3, Score = score };

    /// <summary>
    /// NaN and the infinities skip the decimal cast, which would throw on them, and reach
    /// FindProblem, which refuses them with a reason.
    /// </summary>
    public static AnalyticsEvent Resource(ResourceFlow flow, string currency, float amount, string itemType, string itemId) => new()
    {
        Kind = AnalyticsEventKind.Resource,
        Flow = flow,
        Currency = currency,
        // through decimal, so 1.1f is kept as 1.1 rather than 1.100000023841858
        Amount = float.IsFinite(amount) ? (double)(decimal)amount : amount,
        ItemType = itemType,
        ItemId = itemId,
    };

    /// <summary>
    /// The int price converts to double exactly, so it needs no step through decimal as Resource
    /// does.
    /// </summary>
    public static AnalyticsEvent Business(string currency, int amount, string itemType, string itemId, string cartType) =>
        new() { Kind = AnalyticsEventKind.Business, Currency = currency, Amount = amount, ItemType = itemType, ItemId = itemId, CartType = cartType };

    /// <summary>Why the event cannot be sent, or null when it is fine.</summary>
    internal string? FindProblem() => Kind switch
    {
        AnalyticsEventKind.Design when string.IsNullOrWhiteSpace(EventId) => "the event id is empty",
        AnalyticsEventKind.Design when Value is { } v && !float.IsFinite(v) => $"the value {v} is not a finite number",
        AnalyticsEventKind.Progression when !Enum.IsDefined(Status.GetValueOrDefault()) => $"unknown status {Status}",
        AnalyticsEventKind.Progression when string.IsNullOrWhiteSpace(Progression1) => "the first progression name is empty",
        AnalyticsEventKind.Progression when Progression3 != null && string.IsNullOrWhiteSpace(Progression2) => "a third progression name needs a second",
        AnalyticsEventKind.Resource when !Enum.IsDefined(Flow.GetValueOrDefault()) => $"unknown flow {Flow}",
        AnalyticsEventKind.Resource or AnalyticsEventKind.Business when string.IsNullOrWhiteSpace(Currency) => "the currency is empty",
        AnalyticsEventKind.Resource or AnalyticsEventKind.Business when Amount is not { } a || !double.IsFinite(a) || a < 0 =>
            $"the amount {Amount} must be a finite number, 0 or more (the flow says which way it went)",
        AnalyticsEventKind.Resource or AnalyticsEventKind.Business when string.IsNullOrWhiteSpace(ItemType) || string.IsNullOrWhiteSpace(ItemId) =>
            "the item type and item id must both be given",
        AnalyticsEventKind.Business when CartType == null => "the cart type is missing",
        _ when !Enum.IsDefined(Kind) => $"unknown kind {Kind}",
        _ => null,
    };

    /// <summary>
    /// Must cope with events FindProblem refused, since Send logs those too; null fields print as
    /// nothing. Null progression names are skipped, so "w1", null, "boss" prints as w1:boss.
    /// </summary>
    public override string ToString() => Kind switch
    {
        AnalyticsEventKind.Design => Value is { } v ? $"Design {EventId} = {v}" : $"Design {EventId}",
        AnalyticsEventKind.Progression => $"Progression {Status} {string.Join(':', new[] { Progression1, Progression2, Progression3 }.Where(p => p != null))}"
            + (Score is { } s ? $" score {s}" : ""),
        AnalyticsEventKind.Resource => $"Resource {Flow} {Amount} {Currency} for {ItemType}:{ItemId}",
        _ => $"Business {Amount} {Currency} for {ItemType}:{ItemId} ({CartType})",
    };
}
