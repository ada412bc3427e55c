using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>A soft dark blob on the floor under something that moves (the neighbour, a rat, a prop), so it stands on
/// the ground instead of floating. The blob is a <see cref="SoftDisc"/> under a dark transparent unlit material; it
/// keeps under <see cref="Caster"/> at the height of <see cref="Ground"/> and shrinks and fades as the caster rises
/// off it (a jump, a lifted box). Costs one small transparent draw.</summary>
public sealed class ContactShadow : GameBehaviour
{
    /// <summary>Just above the floor, so the blob never fights it in the depth buffer.</summary>
    public const float Lift = 0.012f;

    /// <summary>How dark the middle of the blob is.</summary>
    private const float CentreAlpha = 0.55f;

    /// <summary>What casts it (the hips, a prop's body): the blob keeps under it.</summary>
    public Transform Caster = null!;

    /// <summary>What stands on the floor (his root, the rat, the prop): its height is the floor's.</summary>
    public Transform Ground = null!;

    /// <summary>Radius of the blob when the caster is at its resting height.</summary>
    public float Radius = 0.4f;

    /// <summary>The caster's resting height above the ground (his hips at 0.88 m).</summary>
    public float RestHeight;

    /// <summary>How far above its rest the caster rises before the blob has shrunk to its smallest.</summary>
    public float FadeHeight = 1f;

    /// <summary>The blob's own material, so its fade touches no other shadow.</summary>
    [NotCopied] private Material? material;

    /// <summary>Puts a shadow under <paramref name="caster"/>, as a child of <paramref name="ground"/>.</summary>
    public static ContactShadow Attach(Transform ground, Transform caster, float radius, float restHeight = 0f, float fadeHeight = 1f)
    {
        var blob = Shapes.Node(ground, "Contact Shadow", new Vector3(0f, Lift, 0f));
        blob.Transform.LocalScale = new Vector3(radius, 1f, radius);
        blob.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = SoftDisc.Mesh;
            r.Material = SoftDisc.Material("contact shadow", new Color(0f, 0f, 0f, CentreAlpha));
            r.CastShadows = false;
        });
        return blob.AddComponent<ContactShadow>(s =>
        {
            s.Caster = caster;
            s.Ground = ground;
            s.Radius = radius;
            s.RestHeight = restHeight;
            s.FadeHeight = fadeHeight;
        });
    }

    protected override void Start() => material = GetComponent<MeshRenderer>()?.Material;

    protected override void LateUpdate()
    {
        var at = Caster.Position;
        float floor = Ground.Position.Y;
        float rise = Math.Clamp((at.Y - floor - RestHeight) / MathF.Max(FadeHeight, 1e-3f), 0f, 1f);
        Transform.Position = new Vector3(at.X, floor + Lift, at.Z);
        float r = Radius * (1f - 0.4f * rise);
        Transform.LocalScale = new Vector3(r, 1f, r);
        if (material != null) material.Color = new Color(0f, 0f, 0f, CentreAlpha * (1f - 0.7f * rise));
    }
}
