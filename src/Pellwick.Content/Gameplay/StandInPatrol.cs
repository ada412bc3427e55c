using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The stand-in neighbour's whole mind: once the player has control he walks the mission's waypoints
/// in a loop, waiting at each, and from mission 2 on he switches on the secondary camera that rides with him
/// (the real character's routine does both itself).</summary>
public sealed class StandInPatrol : GameBehaviour
{
    public GameObject? SecondaryCamera;
    public GameObject? HudItems;

    [NotCopied] private int next;
    [NotCopied] private float waitLeft;
    [NotCopied] private bool started;

    protected override void Update()
    {
        if (HudItems == null || !HudItems.ActiveInHierarchy) return;
        if (!started)
        {
            started = true;
            if (MissionRules.ShowsPictureInPicture(Constant.CurrLevel)) SecondaryCamera?.SetActive(true);
            waitLeft = LevelSpawner._instance?.currentLevelObject?.NeighborWaitBefore1stMove ?? 0f;
        }
        var route = LevelSpawner._instance?.currentLevelObject?.levelWayPoints;
        var agent = GetComponent<NavMeshAgent>();
        if (route == null || route.Length == 0 || agent == null || !agent.Enabled) return;
        if (waitLeft > 0f)
        {
            waitLeft -= Time.DeltaTime;
            if (waitLeft <= 0f) agent.SetDestination(route[next % route.Length].Transform.Position);
            return;
        }
        if (!agent.HasPath) agent.SetDestination(route[next % route.Length].Transform.Position);
        if (agent.RemainingDistance > agent.StoppingDistance + 0.1f) return;
        var point = route[next % route.Length];
        agent.Speed = point.navAgentSpeedToReach > 0f ? point.navAgentSpeedToReach : agent.Speed;
        waitLeft = MathF.Max(0.5f, point.waitTime);
        next = (next + 1) % route.Length;
    }
}
