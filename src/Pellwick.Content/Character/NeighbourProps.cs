/*
 * Creates the neighbour's props, particle effects, voice sources and caught-camera pose as nodes
 * under his bones or his model, and stores them in the fields of the NeighborAnimationEvents it is
 * given. NeighbourFactory calls Build once the body exists, while the root is still switched off
 * and before the events object is added to the model, so its fields are filled before it wakes.
 * The private helpers only make geometry, particles or sources; Build decides what starts hidden
 * and which field receives it. Node names and child order are part of the result, because clips
 * pose the glove by name and two props rely on their first child.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>Every prop and effect his clips show and hide, built onto his body and handed to his
/// <see cref="NeighborAnimationEvents"/>. Props start hidden (the events show them); held props sit in his palms,
/// carried ones in front of his belly, effects on his head or at his feet.</summary>
internal static class NeighbourProps
{
    /// <summary>In the palm, just below the knuckles (a hand hangs along -Y).</summary>
    private static readonly Vector3 Grip = new(0f, -0.09f, 0.03f);

    /// <summary>
    /// Needs a finished body, since the bones are used as parents straight away, and fills the
    /// events object in place instead of returning anything. A second call with the same arguments
    /// would build a second set of nodes and leave the fields pointing at the newer one. The two
    /// camera fields are not set here; the factory fills them after this returns.
    /// </summary>
    public static void Build(NeighborAnimationEvents e, Transform model, NeighbourBody body, NeighbourLook look, NeighbourSounds sounds)
    {
        // These materials are shared between props, so recolouring one changes several things:
        // wood is the bat and the match stick, steel is both guns and the glove's spring, and
        // white is the glove cuff, the book's pages and the skateboard wheels.
        var wood = Shapes.Paint("bat wood", new Color(0.72f, 0.52f, 0.3f));
        var steel = Shapes.Paint("gun steel", new Color(0.25f, 0.26f, 0.3f));
        var stock = Shapes.Paint("gun stock", new Color(0.45f, 0.25f, 0.12f));
        var purple = Shapes.Paint("purple dye", new Color(0.55f, 0.2f, 0.75f));
        var crabShell = Shapes.Paint("crab shell", new Color(0.9f, 0.3f, 0.15f));
        var white = Shapes.Paint("white", new Color(0.96f, 0.96f, 0.96f));
        var glow = Shapes.Paint("flame", new Color(1f, 0.75f, 0.2f), glow: new Color(1f, 0.6f, 0.1f), unlit: true);
        var bolt = Shapes.Paint("electric bolt", new Color(0.6f, 0.95f, 1f), glow: new Color(0.5f, 0.9f, 1f), unlit: true);
        // Throughout this method a plain "hand" means the right one; the left is named "left".
        var hand = body.RightHand;
        var left = body.LeftHand;
        var head = body.HeadBone;
        var chest = body.ChestBone;

        // The bat is 0.7 m long and its centre sits 0.3 m out from the grip, so the palm closes
        // about 0.05 m from one end. The -80 degree turn lays the cylinder's long Y axis almost
        // along the hand's Z.
        e.bat = Shapes.Hidden(Shapes.Piece(hand, "Bat", PrimitiveType.Cylinder, Grip + new Vector3(0f, 0f, 0.3f), new(0.07f, 0.7f, 0.07f), wood, new(-80f, 0f, 0f)));

        // the gift box prank: box with its closed lid (first child), the lid flung open, and the glove on a spring
        var box = Shapes.Hidden(Shapes.Node(chest, "GiftBox", new(0f, -0.08f, 0.42f)));
        var wrap = Shapes.Paint("gift wrap", new Color(0.85f, 0.15f, 0.2f));
        var ribbon = Shapes.Paint("gift ribbon", new Color(1f, 0.85f, 0.2f));
        // Must stay the first node created under the box, because the closed lid has no field of
        // its own in the events object and is known by its child position.
        var lid = Shapes.Node(box.Transform, "GiftBox Lid", new(0f, 0.16f, 0f));
        // the lid with its bow, and the box with its ribbons, are one vertex-coloured mesh each
        var paper = Shapes.Paint("gift", Color.White);
        // The ribbons are slightly larger than the lid so that their faces do not coincide with it
        // and flicker. On top the ribbon reaches 0.001 + 0.026 = 0.027 against the lid's 0.025, so
        // it stands 2 mm proud.
        new BodyMesh(Vector3.Zero)
            .Add(BodyShapes.Box, Vector3.Zero, new(0.33f, 0.05f, 0.33f), wrap.Color)
            .Add(BodyShapes.Box, new(0f, 0.001f, 0f), new(0.335f, 0.052f, 0.05f), ribbon.Color)
            .Add(BodyShapes.Box, new(0f, 0.001f, 0f), new(0.05f, 0.052f, 0.335f), ribbon.Color)
            .Add(BodyShapes.Sphere, new(-0.045f, 0.055f, 0f), new(0.1f, 0.06f, 0.05f), ribbon.Color, new(0f, 0f, 25f))
            .Add(BodyShapes.Sphere, new(0.045f, 0.055f, 0f), new(0.1f, 0.06f, 0.05f), ribbon.Color, new(0f, 0f, -25f))
            .AttachTo(lid.Transform, "Lid", paper);
        // Ribbons of 0.31 around a 0.3 box stand 5 mm out on each side, for the same reason as on
        // the lid.
        new BodyMesh(Vector3.Zero)
            .Add(BodyShapes.Box, Vector3.Zero, new(0.3f, 0.3f, 0.3f), wrap.Color)
            .Add(BodyShapes.Box, Vector3.Zero, new(0.31f, 0.31f, 0.05f), ribbon.Color)
            .Add(BodyShapes.Box, Vector3.Zero, new(0.05f, 0.31f, 0.31f), ribbon.Color)
            .AttachTo(box.Transform, "Box", paper);
        // Hidden separately from the box, so showing the box brings up the closed lid alone. It
        // takes the wrap material directly because it is a plain piece without vertex colours.
        var open = Shapes.Hidden(Shapes.Node(box.Transform, "GiftBox Lid Open", new(0f, 0.2f, 0.17f), new(70f, 0f, 0f)));
        Shapes.Piece(open.Transform, "Lid", PrimitiveType.Box, Vector3.Zero, new(0.33f, 0.05f, 0.33f), wrap);
        // The mount carries the offset inside the box, so the glove's own rest position can stay
        // zero and the clip that poses it works relative to this point.
        var mount = Shapes.Node(box.Transform, "Glove Mount", new(0f, 0.02f, 0f));
        var glove = Shapes.Hidden(Shapes.Node(mount.Transform, NeighbourParts.Glove, NeighbourParts.Rest(NeighbourParts.Glove)));
        var boxingRed = Shapes.Paint("boxing glove", new Color(0.9f, 0.1f, 0.1f));
        Shapes.Piece(glove.Transform, "Glove Fist", PrimitiveType.Sphere, new(0f, 0.14f, 0f), new(0.26f, 0.26f, 0.28f), boxingRed);
        Shapes.Piece(glove.Transform, "Glove Thumb", PrimitiveType.Sphere, new(0.12f, 0.1f, 0.02f), new(0.1f, 0.12f, 0.1f), boxingRed);
        Shapes.Piece(glove.Transform, "Glove Cuff", PrimitiveType.Cylinder, new(0f, 0.02f, 0f), new(0.16f, 0.08f, 0.16f), white);
        Shapes.Piece(glove.Transform, "Spring", PrimitiveType.Cylinder, new(0f, -0.05f, 0f), new(0.05f, 0.2f, 0.05f), steel);
        // An empty node that only holds a pose: the box's own position, tilted by -45 degrees. It
        // copies the position at build time, so the box must be placed first, and moving the box
        // above moves this too.
        var openTarget = Shapes.Node(chest, "GiftBox Open Target", box.Transform.LocalPosition, new(-45f, 0f, 0f));
        e.giftBoxToOpen = box;
        // The cap field receives the flung-open lid, not the closed one.
        e.giftBoxCap = open;
        e.giftBoxOpenTarget = openTarget;
        e.Glove = glove;

        // the punch lands on his nose
        var burst = Shapes.Node(head, "Pow", new(0f, 0.2f, 0.32f));
        // The spark preset is cut down to a single glyph that stays put: one particle, no speed,
        // no gravity. It grows from 0.55 to 0.55 x 1.4 = 0.77 over 1.2 seconds while turning from
        // yellow to red and fading out.
        var pow = ParticlePresets.Sparks(burst.AddComponent<ParticleSystem>());
        pow.Texture = ParticleGlyphs.Burst();
        pow.BurstCount = 1;
        pow.StartSpeed = 0f;
        pow.StartSize = 0.55f;
        pow.EndSizeMultiplier = 1.4f;
        pow.StartLifetime = 1.2f;
        pow.StartLifetimeRandomness = 0f;
        pow.GravityModifier = 0f;
        pow.StartColor = new Color(1f, 0.9f, 0.2f);
        pow.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        e.powParticle = Shapes.Hidden(burst);
        var sparks = Shapes.Node(head, "Punch Sparks", new(0f, 0.2f, 0.3f));
        ParticlePresets.Sparks(sparks.AddComponent<ParticleSystem>());
        e.punchParticleSystem = Shapes.Hidden(sparks);

        // matches: the box in his left hand, the stick (its first child the flame) in his right
        e.matchBox = Shapes.Hidden(Shapes.Piece(left, "MatchBox", PrimitiveType.Box, Grip, new(0.08f, 0.03f, 0.12f), Shapes.Paint("match box", new Color(0.95f, 0.8f, 0.25f))));
        var stick = Shapes.Hidden(Shapes.Node(hand, "MatchStick", Grip + new Vector3(0f, 0f, 0.02f), new(-70f, 0f, 0f)));
        // Created before the stick's own pieces so that it is the first child. It is hidden on its
        // own as well, so the match can be shown unlit. The stick's top is at 0.07, and the flame
        // starts just above it at 0.08.
        var flame = Shapes.Hidden(Shapes.Node(stick.Transform, "Flame", new(0f, 0.08f, 0f)));
        Shapes.Piece(flame.Transform, "Flame Core", PrimitiveType.Sphere, Vector3.Zero, new(0.03f, 0.05f, 0.03f), glow);
        var stickFire = ParticlePresets.Fire(flame.AddComponent<ParticleSystem>());
        stickFire.ShapeRadius = 0.01f;
        stickFire.StartSize = 0.06f;
        stickFire.RateOverTime = 25f;
        Shapes.Piece(stick.Transform, "Stick", PrimitiveType.Box, Vector3.Zero, new(0.01f, 0.14f, 0.01f), wood);
        Shapes.Piece(stick.Transform, "Match Head", PrimitiveType.Sphere, new(0f, 0.07f, 0f), new(0.018f, 0.025f, 0.018f), Shapes.Paint("match head", new Color(0.8f, 0.1f, 0.1f)));
        e.matchStick = stick;

        e.crabR = Shapes.Hidden(Crab(hand, "CrabR", crabShell));
        e.crabL = Shapes.Hidden(Crab(left, "CrabL", crabShell));
        e.LPurpleDye = Shapes.Hidden(Bottle(left, "LPurpleDye", purple, 0.22f));
        e.RPurpleDye = Shapes.Hidden(Bottle(hand, "RPurpleDye", purple, 0.22f));
        e.Shampo = Shapes.Hidden(Bottle(hand, "Shampoo", Shapes.Paint("shampoo", new Color(0.3f, 0.8f, 0.45f)), 0.26f));

        var gunR = Shapes.Hidden(Gun(hand, "GunR", steel, stock));
        // The first shot plays from the gun and the second from a child node, so each has its own
        // source and clip and the second need not cut off the first. The left gun has no sound.
        gunR.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.Clip = sounds.Shot; s.SpatialBlend = 1f; s.MaxDistance = 40f; });
        // Not hidden itself: as a child of the gun it becomes active and inactive with it.
        var echo = Shapes.Node(gunR.Transform, "ShootD", Vector3.Zero);
        echo.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.Clip = sounds.SecondShot; s.SpatialBlend = 1f; s.MaxDistance = 40f; });
        e.GunR = gunR;
        e.GunL = Shapes.Hidden(Gun(left, "GunL", steel, stock));
        e.ShootD = echo;

        var book = Shapes.Hidden(Shapes.Node(chest, "Book", new(0f, 0.0f, 0.4f), new(-65f, 0f, 0f)));
        Shapes.Piece(book.Transform, "Cover", PrimitiveType.Box, Vector3.Zero, new(0.3f, 0.22f, 0.04f), Shapes.Paint("book cover", new Color(0.2f, 0.35f, 0.2f)));
        // The pages are shifted by -0.012, so they reach -0.027 where the cover ends at -0.02 and
        // show 7 mm proud on that side only.
        Shapes.Piece(book.Transform, "Pages", PrimitiveType.Box, new(0f, 0f, -0.012f), new(0.28f, 0.2f, 0.03f), white);
        e.book = book;

        var pie = Shapes.Hidden(Shapes.Node(hand, "PiePiece", Grip + new Vector3(0f, -0.02f, 0.04f), new(-90f, 0f, 0f)));
        Shapes.Piece(pie.Transform, "Crust", PrimitiveType.Box, Vector3.Zero, new(0.1f, 0.04f, 0.12f), Shapes.Paint("pie crust", new Color(0.85f, 0.6f, 0.3f)));
        // The filling spans 0.016 to 0.028 above the middle of the crust, whose top is at 0.02, so
        // it is sunk in with 8 mm showing.
        Shapes.Piece(pie.Transform, "Filling", PrimitiveType.Box, new(0f, 0.022f, 0f), new(0.09f, 0.012f, 0.11f), Shapes.Paint("pie filling", new Color(0.7f, 0.1f, 0.15f)));
        e.piePiece = pie;

        var plant = Shapes.Hidden(Shapes.Node(chest, "Plant", new(0f, -0.3f, 0.33f)));
        Shapes.Piece(plant.Transform, "Pot", PrimitiveType.Cylinder, Vector3.Zero, new(0.22f, 0.2f, 0.22f), Shapes.Paint("clay pot", new Color(0.75f, 0.35f, 0.2f)));
        var cactusGreen = Shapes.Paint("cactus", new Color(0.25f, 0.6f, 0.25f));
        Shapes.Piece(plant.Transform, "Cactus", PrimitiveType.Capsule, new(0f, 0.24f, 0f), new(0.11f, 0.16f, 0.11f), cactusGreen);
        Shapes.Piece(plant.Transform, "Cactus Arm", PrimitiveType.Capsule, new(0.08f, 0.27f, 0f), new(0.06f, 0.06f, 0.06f), cactusGreen, new(0f, 0f, -50f));
        e.plant = plant;

        // Parented to the model and not to a bone, so the board does not follow the swing of his
        // limbs.
        var board = Shapes.Hidden(Shapes.Node(model, "Skateboard", new(0f, 0.06f, 0.05f)));
        Shapes.Piece(board.Transform, "Deck", PrimitiveType.Box, Vector3.Zero, new(0.24f, 0.03f, 0.8f), Shapes.Paint("deck", new Color(0.2f, 0.5f, 0.9f)));
        // One wheel at each corner; the 90 degree roll turns each cylinder's axis sideways, like
        // an axle.
        foreach (var (x, z) in new[] { (-0.09f, 0.28f), (0.09f, 0.28f), (-0.09f, -0.28f), (0.09f, -0.28f) })
            Shapes.Piece(board.Transform, "Wheel", PrimitiveType.Cylinder, new(x, -0.04f, z), new(0.06f, 0.03f, 0.06f), white, new(0f, 0f, 90f));
        e.skatebpard = board;

        e.slip = Shapes.Hidden(Effect(model, "Slip", new(0f, 0.05f, 0.2f), ParticlePresets.Dust, new Color(0.9f, 0.9f, 1f, 0.8f)));
        e.dustParticle = Shapes.Hidden(Effect(model, "Dust", new(0f, 0.05f, -0.4f), ParticlePresets.Dust, null));
        // These three were built with the body and are only passed on; whether they start visible
        // is not decided here.
        e.teeth = body.Teeth;
        e.BlackFace = body.BlackFace;
        e.neighborHair = body.Hair;

        var stars = Shapes.Node(head, "Stars", new(0f, 0.5f, 0f));
        ParticlePresets.Stars(stars.AddComponent<ParticleSystem>(), ParticleGlyphs.Star()).ShapeRadius = 0.28f;
        stars.AddComponent<HoldWorldRotation>();
        e.Stars = Shapes.Hidden(stars);

        var smoke = Shapes.Node(head, "Smoke", Vector3.Zero);
        // Each puff leans outward from its ear: for side -1 the node sits at x = -0.25 with a roll
        // of +60, for side 1 at 0.25 with -60. Only their parent is hidden, which switches both
        // together.
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = Shapes.Node(smoke.Transform, side < 0 ? "Smoke L" : "Smoke R", new(side * 0.25f, 0.19f, 0f), new(0f, 0f, -side * 60f));
            var puff = ParticlePresets.Smoke(ear.AddComponent<ParticleSystem>());
            puff.RateOverTime = 18f;
            puff.StartSpeed = 1.2f;
            puff.StartSize = 0.12f;
            puff.StartColor = new Color(0.85f, 0.85f, 0.85f, 0.8f); // steam of a burnt tongue
        }
        e.smoke = Shapes.Hidden(smoke);

        var snore = Shapes.Node(head, "Snore", new(0.12f, 0.45f, 0.1f));
        var zs = ParticlePresets.Snore(snore.AddComponent<ParticleSystem>(), ParticleGlyphs.Z());
        zs.StartColor = new Color(0.55f, 0.75f, 1f);
        zs.EndColor = new Color(0.55f, 0.75f, 1f, 0f);
        zs.StartSize = 0.2f;
        zs.RateOverTime = 1.2f;
        snore.AddComponent<HoldWorldRotation>();
        e.snorParticle = Shapes.Hidden(snore);

        var powder = Shapes.Node(head, "Powder", new(0f, 0.6f, 0.05f), new(180f, 0f, 0f));
        var dust = ParticlePresets.Dust(powder.AddComponent<ParticleSystem>());
        // Turns the dust preset from a burst into a steady fall that lasts as long as the node is
        // shown.
        dust.Loop = true;
        dust.RateOverTime = 40f;
        dust.BurstCount = 0;
        dust.StartSize = 0.08f;
        dust.StartSpeed = 0.6f;
        dust.GravityModifier = 0.3f;
        dust.StartColor = new Color(1f, 1f, 1f, 0.9f);
        dust.EndColor = new Color(1f, 1f, 1f, 0f);
        // The held rotation repeats the node's own 180 degree turn; change both together, or the
        // powder will not keep the direction it was built with.
        powder.AddComponent<HoldWorldRotation>(h => h.Euler = new Vector3(180f, 0f, 0f));
        e.powder = Shapes.Hidden(powder);

        // his hair and the hand that threw the match catch fire
        e.fires =
        [
            Shapes.Hidden(Effect(head, "Fire Hair", new(0f, 0.42f, -0.02f), ParticlePresets.Fire, null)),
            Shapes.Hidden(Effect(hand, "Fire Hand", new(0f, -0.05f, 0f), ParticlePresets.Fire, null)),
        ];

        e.LightingEffect = Shapes.Hidden(Shock(body.HipsBone, bolt));

        var notes = Shapes.Node(head, "Singing Notes", new(0.15f, 0.35f, 0.2f));
        notes.AddComponent<HoldWorldRotation>();
        var singing = ParticlePresets.Notes(notes.AddComponent<ParticleSystem>(), ParticleGlyphs.Note());
        // The notes node is not hidden like the other effects, so this setting is what keeps it
        // quiet until it is played. The field accordingly holds the particle system, not the node.
        singing.PlayOnAwake = false;
        e.singingParticle = singing;

        e.yummySound = SoundChild(head, "Yummy Sound", sounds.Chewing);
        e.whistlingSound = SoundChild(head, "Whistling Sound", sounds.Whistle);
        e.FallDialogue = SoundChild(head, "Fall Dialogue", sounds.Fall);

        // The materials come from this neighbour's own look. The soot face is not among those
        // handed over.
        e.SleepTextureMat = look.AsleepFace;
        e.AwakeTextureMat = look.AwakeFace;
        e.rashesTextureMat = look.RashFace;
        e.NeighborMat = body.Face;

        // Placed 0.85 m in front of his face and turned 180 degrees to look back at him. It hangs
        // on the model, so the view follows wherever he makes the catch.
        var caught = Shapes.Node(model, "Caught Camera", new(0f, 1.55f, 0.85f), new(10f, 180f, 0f));
        e.caughtCamPos = caught.Transform;
    }

    /// <summary>
    /// Modelled upright and then rolled 180 degrees about Z, so its back points down away from the
    /// palm: the eyes, 0.06 above its centre, end up at -0.14 - 0.06 = -0.20 in the hand's space.
    /// Claws, legs and eyes are mirrored through side, and the three legs sit at z = -0.04, 0 and
    /// 0.04.
    /// </summary>
    private static GameObject Crab(Transform hand, string name, Material shell)
    {
        var crab = Shapes.Node(hand, name, Grip + new Vector3(0f, -0.05f, 0f), new(0f, 0f, 180f));
        Shapes.Piece(crab.Transform, "Shell", PrimitiveType.Sphere, Vector3.Zero, new(0.2f, 0.08f, 0.15f), shell);
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Piece(crab.Transform, "Claw", PrimitiveType.Sphere, new(side * 0.1f, 0.02f, 0.1f), new(0.07f, 0.05f, 0.09f), shell);
            for (int leg = 0; leg < 3; leg++)
                Shapes.Piece(crab.Transform, "Leg", PrimitiveType.Box, new(side * 0.12f, -0.02f, -0.04f + leg * 0.04f), new(0.09f, 0.012f, 0.012f), shell, new(0f, 0f, side * 25f));
            Shapes.Piece(crab.Transform, "Eye", PrimitiveType.Sphere, new(side * 0.03f, 0.06f, 0.06f), new(0.025f, 0.04f, 0.025f), Shapes.Paint("crab eye", Color.Black));
        }
        return crab;
    }

    /// <summary>
    /// Turned upside down, so the cap points down past the fingers. The cap follows the height: at
    /// 0.22 its centre is 0.11 + 0.02 = 0.13, which puts its lower face exactly on the bottle's
    /// end.
    /// </summary>
    private static GameObject Bottle(Transform hand, string name, Material body, float height)
    {
        var bottle = Shapes.Node(hand, name, Grip + new Vector3(0f, -0.03f, 0f), new(180f, 0f, 0f));
        Shapes.Piece(bottle.Transform, "Bottle", PrimitiveType.Cylinder, Vector3.Zero, new(0.08f, height, 0.08f), body);
        Shapes.Piece(bottle.Transform, "Cap", PrimitiveType.Cylinder, new(0f, height * 0.5f + 0.02f, 0f), new(0.04f, 0.04f, 0.04f), Shapes.Paint("cap", Color.White));
        return bottle;
    }

    /// <summary>A double-barrelled gun, barrels along the hand's forward.</summary>
    private static GameObject Gun(Transform hand, string name, Material steel, Material wood)
    {
        // The parts are laid out along Y and the -90 degree turn brings them onto the hand's Z
        // axis. The stock runs from -0.27 to 0.03 and the barrels from -0.03 to 0.47, so they
        // overlap by 0.06 and no gap shows.
        var gun = Shapes.Node(hand, name, Grip, new(-90f, 0f, 0f));
        Shapes.Piece(gun.Transform, "Stock", PrimitiveType.Box, new(0f, -0.12f, 0f), new(0.06f, 0.3f, 0.09f), wood);
        Shapes.Piece(gun.Transform, "Barrel L", PrimitiveType.Cylinder, new(-0.018f, 0.22f, 0.02f), new(0.035f, 0.5f, 0.035f), steel);
        Shapes.Piece(gun.Transform, "Barrel R", PrimitiveType.Cylinder, new(0.018f, 0.22f, 0.02f), new(0.035f, 0.5f, 0.035f), steel);
        return gun;
    }

    /// <summary>
    /// A null tint keeps the preset's own start colour. The node comes back visible, so the caller
    /// has to hide it.
    /// </summary>
    private static GameObject Effect(Transform parent, string name, Vector3 at, Func<ParticleSystem, ParticleSystem> preset, Color? tint)
    {
        var go = Shapes.Node(parent, name, at);
        var ps = preset(go.AddComponent<ParticleSystem>());
        if (tint is { } c) ps.StartColor = c;
        return go;
    }

    /// <summary>Zig-zag bolts around his body and a shower of sparks: the electric shock in the bath.</summary>
    private static GameObject Shock(Transform hips, Material bolt)
    {
        var shock = Shapes.Node(hips, "Shock", new(0f, 0.3f, 0f));
        for (int i = 0; i < 6; i++)
        {
            // Six bolts stand 60 degrees apart at a radius of 0.42, with heights cycling through
            // -0.2, 0.05 and 0.3. For i = 1 that gives x = 0.21, y = 0.05, z = 0.36. The yaw of -a
            // points each bolt's X axis outward, so its zig-zag lies in a plane through the body's
            // axis.
            float a = i * MathF.Tau / 6f;
            var arm = Shapes.Node(shock.Transform, "Bolt", new(MathF.Cos(a) * 0.42f, (i % 3) * 0.25f - 0.2f, MathF.Sin(a) * 0.42f), new(0f, -a * 180f / MathF.PI, 0f));
            // Segments of 0.16 tilted by 30 degrees are about 0.139 tall, which matches the 0.14
            // step, and the alternating tilt makes each end meet the next start. Changing length,
            // tilt or step alone breaks the line.
            for (int k = 0; k < 3; k++)
                Shapes.Piece(arm.Transform, "Segment", PrimitiveType.Box, new(0f, k * 0.14f, 0f), new(0.025f, 0.16f, 0.025f), bolt, new(0f, 0f, k % 2 == 0 ? 30f : -30f));
        }
        var sparks = ParticlePresets.Sparks(shock.AddComponent<ParticleSystem>());
        // Looping with a rate and no burst keeps the sparks coming for as long as the shock is
        // shown.
        sparks.Loop = true;
        sparks.RateOverTime = 60f;
        sparks.BurstCount = 0;
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.5f;
        sparks.StartColor = new Color(0.7f, 0.95f, 1f);
        shock.AddComponent<ShockFlicker>();
        return shock;
    }

    /// <summary>
    /// The source is never hidden, so PlayOnAwake = false is what keeps it silent until an event
    /// plays it. It sits at the parent's origin and is fully spatial, so the voice comes from his
    /// head.
    /// </summary>
    private static AudioSource SoundChild(Transform parent, string name, AudioClip clip) =>
        Shapes.Node(parent, name, Vector3.Zero).AddComponent<AudioSource>(s =>
        {
            s.PlayOnAwake = false;
            s.Clip = clip;
            s.SpatialBlend = 1f;
            s.MaxDistance = 25f;
        });
}
