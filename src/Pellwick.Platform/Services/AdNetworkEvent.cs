namespace Pellwick.Platform;

/// <summary>What an ad network reports about one ad: its type (see <see cref="AdTypeNames"/>), placement tag, a message and an error.</summary>
public sealed record AdNetworkEvent(string AdType, string PlacementTag, string Message = "", string Error = "");
