using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Plugs the neighbour's character into the gameplay scene: the scene's factory hook builds him at the
/// spawn point with his sight aimed into the player's body. His graph and sounds are made once per world and
/// shared by every rebuild of the scene; the sounds are also a world service, so mission templates can give his
/// voice lines to their stations.</summary>
public static class NeighbourHook
{
    /// <summary>The middle of the player's capsule, where the sight ray aims.</summary>
    public static readonly System.Numerics.Vector3 PlayerAim = new(0f, PlayerRig.FeetAboveOrigin + PlayerRig.CapsuleHeight * 0.5f, 0f);

    public static void Install(World world)
    {
        AnimatorController? graph = null;
        GamePlayHooks.For(world).CreateNeighbour = o =>
        {
            graph ??= NeighbourGraph.Build();
            var sounds = SoundsOf(world);
            var spawn = o.NeighbourSpawn.Transform;
            var neighbour = NeighbourFactory.Build(new NeighbourBuildOptions
            {
                Position = spawn.Position,
                Yaw = spawn.EulerAngles.Y,
                Player = o.Player.Player,
                PlayerAimOffset = PlayerAim,
                PlayerCamera = o.Player.LookPivot,
                MainCamera = o.Player.CameraObject.Transform,
                Graph = graph,
                Sounds = sounds,
            });
            neighbour.AddComponent<NeighbourCameraLinks>();
            return neighbour;
        };
    }

    /// <summary>The world's neighbour sounds, made and registered on first use.</summary>
    public static NeighbourSounds SoundsOf(World world)
    {
        var sounds = world.Services.Find<NeighbourSounds>();
        if (sounds == null)
        {
            sounds = new NeighbourSounds();
            world.Services.Register(sounds);
        }
        return sounds;
    }
}
