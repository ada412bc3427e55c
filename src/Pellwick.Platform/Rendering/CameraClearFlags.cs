namespace Pellwick.Platform;

/// <summary>What a camera paints before drawing: the sky gradient of the render settings, its background colour,
/// or nothing but a cleared depth (to draw over the cameras before it).</summary>
public enum CameraClearFlags { Skybox, SolidColor, DepthOnly }
