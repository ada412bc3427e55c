namespace Pellwick.Platform;

/// <summary>Steps every live particle system once a frame in scaled time (a time scale of 0 freezes effects).</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private readonly RenderScene scene;
    private ParticleSystem[] snapshot = new ParticleSystem[32];

    internal ParticleSimulation(RenderScene scene) => this.scene = scene;

    /// <summary>After tweens and animation have moved the emitters, before the visibility pass.</summary>
    public int Order => 9_000;

    public void FrameStep(float deltaSeconds)
    {
        var live = scene.ParticleSystemList;
        int n = live.Count;
        if (snapshot.Length < n) snapshot = new ParticleSystem[Math.Max(n, snapshot.Length * 2)];
        for (int i = 0; i < n; i++) snapshot[i] = live[i];
        for (int i = 0; i < n; i++)
        {
            var ps = snapshot[i];
            snapshot[i] = null!;
            if (ps.IsDestroyed || !ps.IsActiveAndEnabled) continue;
            try { ps.Simulate(deltaSeconds); }
            catch (Exception e) { scene.World.ReportException(e, ps); }
        }
    }
}
