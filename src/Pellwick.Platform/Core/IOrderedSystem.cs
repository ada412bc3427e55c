namespace Pellwick.Platform;

/// <summary>An engine system the world steps in a fixed order.</summary>
public interface IOrderedSystem
{
    /// <summary>Lower runs first.</summary>
    int Order { get; }
}
