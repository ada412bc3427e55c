using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a mission's copy: he walks to the foot of his bed (his legs stay on the floor the house is walked
/// on) and, as he lies down, his body slides back onto the mattress with his head on the pillow; when he gets up it
/// slides back to his feet.</summary>
internal sealed class SleepsInBed : GameBehaviour
{
    /// <summary>Metres a second the body slides, about the length of the lie-down.</summary>
    public const float SlideSpeed = 1f;

    public EnemyAnimationController Neighbour = null!;

    /// <summary>Where he stands to lie down.</summary>
    public Vector3 FootOfBed;

    /// <summary>How far his body moves (in the house's directions) from where he lay down.</summary>
    public Vector3 OnTheMattress;

    [NotCopied] private Transform? model;

    protected override void Start()
    {
        model = Neighbour != null ? Neighbour.Transform.Find(NeighbourFactory.ModelName) : null;
        if (model == null) Log.Warning("SleepsInBed: the neighbour has no model to lay on the bed");
    }

    protected override void LateUpdate()
    {
        if (model == null || model.IsDestroyed) return;
        var flat = Neighbour.Transform.Position - FootOfBed;
        flat.Y = 0f;
        bool asleep = Neighbour.Curr_State == Enemy_States.Sleeping && flat.Length() < 0.8f;
        // the model hangs from his body, which faces wherever his walk there left it
        var goal = asleep ? Vector3.Transform(OnTheMattress, Quaternion.Inverse(Neighbour.Transform.Rotation)) : Vector3.Zero;
        var at = model.LocalPosition;
        if (at == goal) return;
        var step = goal - at;
        float most = SlideSpeed * Time.DeltaTime;
        model.LocalPosition = step.Length() <= most ? goal : at + Vector3.Normalize(step) * most;
    }

    protected override void OnDestroy()
    {
        if (model != null && !model.IsDestroyed) model.LocalPosition = Vector3.Zero;
    }
}
