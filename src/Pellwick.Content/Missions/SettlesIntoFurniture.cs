using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a mission's copy: he walks up beside a piece of furniture he cannot walk onto (his bed, his tub) and,
/// as he takes one of <see cref="States"/> there, his body slides into it (onto the mattress, down into the water);
/// when he leaves those states it slides back to his feet.</summary>
internal sealed class SettlesIntoFurniture : GameBehaviour
{
    /// <summary>Metres a second the body slides, about the pace of lying or sitting down.</summary>
    public const float SlideSpeed = 1f;

    public EnemyAnimationController Neighbour = null!;

    /// <summary>The states he takes in the furniture.</summary>
    public Enemy_States[] States = [];

    /// <summary>Where he stands to get in.</summary>
    public Vector3 Beside;

    /// <summary>How far his body moves (in the house's directions) from where he got in.</summary>
    public Vector3 Into;

    [NotCopied] private Transform? model;

    protected override void Start()
    {
        model = Neighbour != null ? Neighbour.Transform.Find(NeighbourFactory.ModelName) : null;
        if (model == null) Log.Warning("SettlesIntoFurniture: the neighbour has no model to move");
    }

    protected override void LateUpdate()
    {
        if (model == null || model.IsDestroyed) return;
        var flat = Neighbour.Transform.Position - Beside;
        flat.Y = 0f;
        bool settled = Array.IndexOf(States, Neighbour.Curr_State) >= 0 && flat.Length() < 0.8f;
        // the model hangs from his body, which faces wherever his walk there left it
        var goal = settled ? Vector3.Transform(Into, Quaternion.Inverse(Neighbour.Transform.Rotation)) : Vector3.Zero;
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
