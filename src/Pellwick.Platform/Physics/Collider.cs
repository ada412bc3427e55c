using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Base of the box, sphere and capsule colliders: a shape on its object's transform,
/// solid or a trigger volume.</summary>
public abstract class Collider : Component
{
    private bool enabled = true;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Trigger volumes report enter and leave notices and never block movement or rays.</summary>
    public bool IsTrigger { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            EnabledChanged();
        }
    }

    internal override bool IsEnabledSelf => enabled;

    /// <summary>Physics hook for switching the shape on and off.</summary>
    protected virtual void EnabledChanged() { }
}
