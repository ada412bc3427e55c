namespace Pellwick.Platform;

/// <summary>The four kinds of analytics event; the name is what the local event store keeps.</summary>
public enum AnalyticsEventKind { Design, Progression, Resource, Business }
