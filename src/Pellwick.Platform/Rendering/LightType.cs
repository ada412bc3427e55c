namespace Pellwick.Platform;

/// <summary>Directional lights shine along their object's forward everywhere; point lights in every direction
/// within a range; spot lights in a cone along forward within a range.</summary>
public enum LightType { Directional, Point, Spot }
