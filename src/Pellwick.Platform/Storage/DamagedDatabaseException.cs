namespace Pellwick.Platform;

/// <summary>A database file opened but is not what it should be: failed its integrity check or has another layout.</summary>
internal sealed class DamagedDatabaseException(string message, Exception? inner = null) : Exception(message, inner);
