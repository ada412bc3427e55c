namespace Pellwick.Platform;

/// <summary>Holds a world's active navigation mesh and walks its agents every fixed step, before physics so their
/// colliders set off trigger volumes in the same step.</summary>
public sealed class NavigationSystem : IFixedStepSystem
{
    public const int SystemOrder = PhysicsWorld.SystemOrder - 50;

    private readonly List<NavMeshAgent> agents = new(8);

    private NavigationSystem() { }

    public static NavigationSystem For(World world)
    {
        var system = world.GetSystem<NavigationSystem>();
        if (system != null) return system;
        system = new NavigationSystem();
        world.AddSystem(system);
        return system;
    }

    public static NavigationSystem? Find(World world) => world.GetSystem<NavigationSystem>();

    public int Order => SystemOrder;

    /// <summary>The mesh agents walk on; null leaves them standing.</summary>
    public NavMesh? ActiveMesh { get; set; }

    /// <summary>Agents currently walking (enabled, on active objects).</summary>
    public int AgentCount => agents.Count;

    internal void Add(NavMeshAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Remove(NavMeshAgent agent) => agents.Remove(agent);

    public void FixedStep(float fixedDeltaSeconds)
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            try { agent.Step(ActiveMesh, fixedDeltaSeconds); }
            catch (Exception e) { agent.World.ReportException(e, agent); }
        }
    }
}
