namespace Pellwick.Content;

/// <summary>The way a flight of stairs climbs.</summary>
public enum StairDirection { North, South, East, West }
