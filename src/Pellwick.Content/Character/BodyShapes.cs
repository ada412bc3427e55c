using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>The smooth unit shapes the characters are made of (each fits a 1 m box, centred): enough sides that a
/// head or a belly looks round from up close, few enough that a whole character stays a few thousand triangles.</summary>
internal static class BodyShapes
{
    public static Mesh Sphere { get; } = PrimitiveMeshes.CreateSphere(20, 14).MakeReadOnly();

    /// <summary>A capsule as tall as it is scaled (its round ends squash with the scale).</summary>
    public static Mesh Capsule { get; } = PrimitiveMeshes.CreateCapsule(16, 5, 0.5f, 1f).MakeReadOnly();

    /// <summary>For fingers, buttons and trims: a few centimetres across, so a few sides do.</summary>
    public static Mesh SmallSphere { get; } = PrimitiveMeshes.CreateSphere(10, 6).MakeReadOnly();

    public static Mesh SmallCapsule { get; } = PrimitiveMeshes.CreateCapsule(8, 2, 0.5f, 1f).MakeReadOnly();

    public static Mesh Cylinder { get; } = PrimitiveMeshes.CreateCylinder(16).MakeReadOnly();

    public static Mesh Cone { get; } = PrimitiveMeshes.CreateCone(16).MakeReadOnly();

    public static Mesh Box => PrimitiveMeshes.Box;

    /// <summary>The head: a finer sphere, so the painted face keeps its shape at the edges.</summary>
    public static Mesh Head { get; } = PrimitiveMeshes.CreateSphere(32, 20).MakeReadOnly();
}
