namespace Pellwick.Game;

/// <summary>Keeps its transform looking at a target.</summary>
public class LookToTarget : GameBehaviour
{
    public Transform? target;

    protected override void Update()
    {
        if (target != null && !target.IsDestroyed) Transform.LookAt(target);
    }
}
