namespace Pellwick.Platform;

/// <summary>How <see cref="Rigidbody.AddForce"/> interprets its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step.</summary>
    Force,
    /// <summary>An acceleration in m/s², applied over the next step whatever the mass.</summary>
    Acceleration,
    /// <summary>An instant change of momentum (N·s): the velocity changes by impulse / mass.</summary>
    Impulse,
    /// <summary>An instant change of velocity in m/s, whatever the mass.</summary>
    VelocityChange,
}
