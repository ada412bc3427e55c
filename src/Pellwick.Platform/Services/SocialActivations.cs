namespace Pellwick.Platform;

/// <summary>What the local social service keeps in the data folder.</summary>
public sealed class SocialActivations
{
    public int Count { get; set; }
    public DateTime? FirstUtc { get; set; }
    public DateTime? LastUtc { get; set; }
}
