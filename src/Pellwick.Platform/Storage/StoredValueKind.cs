namespace Pellwick.Platform;

/// <summary>The type a stored value was written with; the numbers are kept in the database file.</summary>
internal enum StoredValueKind
{
    None = 0,
    Int = 1,
    Float = 2,
    String = 3,
}
