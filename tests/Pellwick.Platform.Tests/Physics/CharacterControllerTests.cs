/*
 * Checks the character controller against walls, floors, steps, ramps and a swinging door. A
 * Walker component drives it once per frame with a walking velocity and its own gravity, and notes
 * the extremes it reached, so a brief pass through a wall or floor is caught even if the end
 * position looks right. Each test builds its scenery from boxes, runs the host and compares
 * positions with the box coordinates. The player's position is its centre, 0.9 m above its feet.
 */
using System.Numerics;
using Pellwick.Platform;
using PhysicsQueries = Pellwick.Platform.Physics;

namespace Pellwick.Platform.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>Moves its controller as the game's player does: a walking velocity plus its own gravity.</summary>
    private sealed class Walker : GameBehaviour
    {
        public Vector3 Walk;
        public float VerticalSpeed;
        /// <summary>
        /// The extremes start at infinity so that the first frame replaces them.
        /// </summary>
        public float LowestFeet = float.PositiveInfinity;
        public float FurthestZ = float.NegativeInfinity;
        private CharacterController controller = null!;

        protected override void Awake() => controller = GetComponent<CharacterController>()!;

        protected override void Update()
        {
            // Without this the fall speed would keep growing while the player stands, and it would
            // drop at that speed on leaving an edge.
            if (controller.IsGrounded && VerticalSpeed < 0f) VerticalSpeed = 0f;
            // Applied on the ground too, so a standing player still presses down by 9.8 / 3600,
            // about 2.7 mm a frame, and Move keeps finding the floor.
            VerticalSpeed -= 9.8f * Time.DeltaTime;
            controller.Move((Walk + new Vector3(0f, VerticalSpeed, 0f)) * Time.DeltaTime);
            var p = Transform.Position;
            LowestFeet = MathF.Min(LowestFeet, p.Y - 0.9f);
            FurthestZ = MathF.Max(FurthestZ, p.Z);
        }
    }

    private static Walker Walking(CharacterController player, Vector3 walk) =>
        player.GameObject.AddComponent<Walker>(w => w.Walk = walk);

    [Theory]
    [InlineData(2f)]
    [InlineData(10f)]
    public void Pushed_into_a_wall_the_player_slides_along_it_and_never_passes(float speed)
    {
        var (_, host) = TestWorld.Create();
        Scenery.Floor();
        Scenery.Box("wall", new Vector3(0f, 1.5f, 3f), new Vector3(30f, 3f, 0.1f)); // thin: near face at z = 2.95
        var player = Scenery.Player(-6f, 0f);
        // mostly into the wall, a little along it
        var walker = Walking(player, Vector3.Normalize(new Vector3(0.5f, 0f, 1f)) * speed);

        host.RunSeconds(1.5f);

        // The centre must stay 0.4 m from the near face, so no further than z = 2.55, with a
        // millimetre of tolerance.
        Assert.True(walker.FurthestZ <= 2.95f - 0.4f + 1e-3f, $"went to z = {walker.FurthestZ}");
        // The part along the wall is 0.447 of the speed, which over 1.5 s gives 0.67 times the
        // speed; half is required, leaving room for loss in sliding.
        Assert.True(player.Transform.Position.X > -6f + 0.5f * speed, $"only reached x = {player.Transform.Position.X}");
        Assert.True((player.CollisionFlags & CollisionFlags.Sides) != 0);
        Assert.True(player.IsGrounded);
    }

    [Fact]
    public void Falling_under_the_games_gravity_accelerates_evenly_and_stops_on_the_floor()
    {
        var (_, host) = TestWorld.Create();
        Scenery.Floor();
        var player = Scenery.Player(0f, 0f, feetY: 3f);
        float startY = player.Transform.Position.Y;
        var walker = Walking(player, Vector3.Zero);

        // while in the air every frame moves by the speed it has reached: y drops by g·dt²·(1 + 2 + ... + n)
        const float dt = 1f / 60f;
        for (int n = 1; n <= 30; n++)
        {
            host.RunFrames(1);
            // The sum 1 + 2 + ... + n is n(n + 1) / 2. At n = 30 the drop is about 1.27 m of the 3
            // m, so the player is still in the air for the whole loop.
            float expected = startY - 9.8f * dt * dt * n * (n + 1) / 2f;
            Assert.Equal(expected, player.Transform.Position.Y, 1e-3f);
            Assert.False(player.IsGrounded);
        }

        host.RunSeconds(2f);
        float feet = player.Transform.Position.Y - 0.9f;
        // A small gap above the floor is accepted, but sinking into it is not.
        Assert.InRange(feet, 0f, 0.03f);
        Assert.True(player.IsGrounded);
        Assert.True((player.CollisionFlags & CollisionFlags.Below) != 0);
        // Covers every frame of the fall, where the range above sees just the last one.
        Assert.True(walker.LowestFeet >= 0f);
    }

    public enum Obstacle { LowStep, HighStep, WalkableRamp, SteepRamp }

    [Theory]
    [InlineData(Obstacle.LowStep, true)]
    [InlineData(Obstacle.HighStep, false)]
    [InlineData(Obstacle.WalkableRamp, true)]
    [InlineData(Obstacle.SteepRamp, false)]
    public void The_player_walks_up_low_steps_and_gentle_ramps_but_not_high_steps_or_steep_ramps(Obstacle obstacle, bool climbs)
    {
        var (_, host) = TestWorld.Create();
        Scenery.Floor();
        // every obstacle lifts the walker to a landing 1 m up that starts at z = 4
        switch (obstacle)
        {
            case Obstacle.LowStep: Stairs(rise: 0.2f); break;
            case Obstacle.HighStep: Stairs(rise: 0.5f); break;
            case Obstacle.WalkableRamp: Ramp(degrees: 30f); break;
            case Obstacle.SteepRamp: Ramp(degrees: 60f); break;
        }
        // Spans z = 4 to 10 with its top at 1 m.
        Scenery.Box("landing", new Vector3(0f, 0.5f, 7f), new Vector3(6f, 1f, 6f));
        var player = Scenery.Player(0f, -2f);
        Walking(player, new Vector3(0f, 0f, 2f));

        // At 2 m/s from z = -2 an unhindered walk ends at z = 8, still on the landing; climbing
        // may cost time, so z > 5 is enough.
        host.RunSeconds(5f);

        var p = player.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 5f, $"stopped at z = {p.Z}");
            Assert.InRange(p.Y - 0.9f, 0.99f, 1.05f);
            Assert.True(player.IsGrounded);
        }
        else
        {
            Assert.True(p.Z < 4f, $"got to z = {p.Z}");
            Assert.True(p.Y - 0.9f < 0.5f, $"climbed to y = {p.Y - 0.9f}");
        }
    }

    /// <summary>Steps of 0.3 m treads from z = 1 up to the landing at 1 m.</summary>
    private static void Stairs(float rise)
    {
        // A rise of 0.2 gives a count of 5 and treads of 0.6 m; a rise of 0.5 gives 2 and 1.5 m.
        // The loop stops before the count because the landing is the last rise, so these make four
        // boxes and one.
        int count = (int)MathF.Round(1f / rise);
        float tread = 3f / count;
        for (int i = 1; i < count; i++)
        {
            float top = rise * i;
            // Each box stands on the floor and reaches up to its step's height, hence the centre
            // at half of it.
            Scenery.Box($"step {i}", new Vector3(0f, top / 2f, 1f + tread * (i - 1) + tread / 2f), new Vector3(6f, top, tread));
        }
    }

    /// <summary>A sloped slab rising from the floor to the landing at z = 4, 1 m up.</summary>
    private static void Ramp(float degrees)
    {
        // For a rise of 1 m, 30 degrees gives a run of 1.73 m and a slope length of 2 m; 60
        // degrees gives 0.58 m and 1.15 m.
        float run = 1f / MathF.Tan(degrees * Mathf.Deg2Rad);
        float length = MathF.Sqrt(run * run + 1f);
        var slab = Scenery.Box("ramp", Vector3.Zero, new Vector3(6f, 0.2f, length));
        // the slab's top surface runs from (z = 4 - run, y = 0) to (z = 4, y = 1)
        var up = new Vector3(0f, MathF.Cos(degrees * Mathf.Deg2Rad), -MathF.Sin(degrees * Mathf.Deg2Rad));
        // Positive pitch turns +Z down, so the angle is negated to raise the far end.
        slab.Transform.Rotation = Quat.Euler(-degrees, 0f, 0f);
        // Starts from the middle of the top surface and goes back half the slab's 0.2 m thickness
        // along its normal, because a box is placed by its centre.
        slab.Transform.Position = new Vector3(0f, 0.5f, 4f - run / 2f) - up * 0.1f;
    }

    [Fact]
    public void A_closed_door_blocks_the_player_until_its_wing_swings_open()
    {
        var (_, host) = TestWorld.Create();
        Scenery.Floor();
        // The two walls leave a doorway from x = -1 to 1, which the wing fills exactly.
        Scenery.Box("wall left", new Vector3(-3.5f, 1.5f, 3f), new Vector3(5f, 3f, 0.2f));
        Scenery.Box("wall right", new Vector3(3.5f, 1.5f, 3f), new Vector3(5f, 3f, 0.2f));
        var hinge = new GameObject("hinge");
        hinge.Transform.Position = new Vector3(-1f, 0f, 3f);
        var wing = new GameObject("wing");
        wing.Transform.SetParent(hinge.Transform);
        // The wing's centre is half its width from the hinge, so turning the hinge swings it about
        // its edge instead of its middle.
        wing.Transform.LocalPosition = new Vector3(1f, 1.5f, 0f);
        wing.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 3f, 0.1f));
        var player = Scenery.Player(0f, 0f);
        Walking(player, new Vector3(0f, 0f, 3f));

        host.RunSeconds(2f);
        Assert.True(player.Transform.Position.Z < 3f - 0.4f, "walked through a closed door");
        // Cast from the far side at z = 6, to show that the wing itself closes the doorway.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0f, 1f, 6f), -Vector3.UnitZ, out var hit));
        Assert.Same(wing, hit.Collider.GameObject);

        // Yaw -90 turns the wing's +X to +Z, so it now lies along x = -1 from z = 3 to 5, clear of
        // the player at x = 0. Just the parent's transform changes, and the collider must follow.
        hinge.Transform.Rotation = Quat.Euler(0f, -90f, 0f); // swung out of the doorway
        host.RunSeconds(2f);
        Assert.True(player.Transform.Position.Z > 4f, $"stuck at z = {player.Transform.Position.Z}");
    }

    [Fact]
    public void A_disabled_controller_neither_moves_nor_blocks()
    {
        var (_, host) = TestWorld.Create();
        Scenery.Floor();
        var player = Scenery.Player(0f, 0f);
        var start = player.Transform.Position;
        // Nothing moves this player, as it has no Walker, so its start position still holds after
        // these frames.
        host.RunFrames(2);

        player.Enabled = false;
        Assert.Equal(CollisionFlags.None, player.Move(new Vector3(1f, 0f, 0f)));
        Assert.Equal(start, player.Transform.Position);
        // The ray runs along x at a height of 1 m, straight through where the player stands.
        Assert.False(PhysicsQueries.Raycast(new Vector3(-5f, 1f, 0f), Vector3.UnitX, out _));

        player.Enabled = true;
        // No frame runs after enabling, so the controller must be back in queries at once.
        Assert.True(PhysicsQueries.Raycast(new Vector3(-5f, 1f, 0f), Vector3.UnitX, out var hit));
        Assert.Same(player, hit.Collider);
    }
}
