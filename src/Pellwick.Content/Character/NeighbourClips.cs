/*
 * Builds the neighbour's animation clips in code from hand-set poses and pairs them with his
 * states. A few base poses are layered with joint rotations, offsets and face overlays, and each
 * builder feeds the results to a ClipSketch as timed keys and named events, then calls Build. All
 * gathers one StateClip per state; where a state has two clips, the first plays once and the
 * second loops. Many clips start or end on figures that another clip also uses, so a change to a
 * shared pose or a seam pose shows in several actions. Event times are placed against the keys by
 * hand and have to be moved along with them.
 */
using Pellwick.Game;
using Pellwick.Platform;
using static Pellwick.Content.Character.NeighbourParts;

namespace Pellwick.Content.Character;

/// <summary>A clip for every state of the neighbour, with the animation events where each action needs them.
/// Times are seconds. Angles: pitch + leans forward / looks down / swings a hanging limb back; roll + swings a
/// hanging limb to his right; an elbow or hip bends forward with a negative pitch, a knee with a positive one.</summary>
public static class NeighbourClips
{
    /// <summary>
    /// The event both gaits raise twice per cycle. It travels as a plain string, as all event names
    /// here do, so the compiler will not notice if it stops matching its receiver.
    /// </summary>
    private const string Step = "playFootStepSound";

    /// <summary>His grumpy stance: a stoop, chin pushed up, elbows a little bent.</summary>
    internal static readonly Pose Stand = new Pose().R(Spine, 9f).R(Neck, 5f).R(Head, -7f)
        .R(ArmL, 4f, 0f, -7f).R(ArmR, 4f, 0f, 7f).R(ForearmL, -16f).R(ForearmR, -16f);

    /// <summary>
    /// An overlay to lay on a full pose through With: the brows roll by equal and opposite angles,
    /// and no other joint is touched.
    /// </summary>
    private static readonly Pose Angry = new Pose().R(BrowL, 0f, 0f, -22f).R(BrowR, 0f, 0f, 22f);
    /// <summary>
    /// Lifts the brows instead of rolling them, so it sets offsets where Angry sets rotations. A
    /// pose that should change from one mood to the other is therefore rebuilt from Stand or
    /// Seated, as the last key of SeeingGun does.
    /// </summary>
    private static readonly Pose Surprised = new Pose().Move(BrowL, 0f, 0.035f, 0f).Move(BrowR, 0f, 0.035f, 0f);
    /// <summary>
    /// The default gape. Clips that need another width call R on the jaw after adding this overlay,
    /// for example 34 in Yawn and 10 in CrazyLaugh; the order matters, because the later value is
    /// the one that counts.
    /// </summary>
    private static readonly Pose MouthOpen = new Pose().R(Jaw, 28f);

    /// <summary>On a chair: thighs forward, knees down, seat at 0.48 m.</summary>
    private static readonly Pose Seated = new Pose().Move(Hips, 0f, -0.41f, 0f).R(LegL, -88f, -4f).R(LegR, -88f, 4f).R(ShinL, 86f).R(ShinR, 86f)
        .R(Spine, -4f).R(ArmL, -10f, 0f, -10f).R(ArmR, -10f, 0f, 10f).R(ForearmL, -50f).R(ForearmR, -50f);

    /// <summary>Flat on his back, head toward -Z, at bed height.</summary>
    private static readonly Pose Lying = new Pose().Move(Hips, 0f, -0.3f, 0f).R(Hips, -90f).R(ArmL, 0f, 0f, -12f).R(ArmR, 0f, 0f, 12f)
        .R(ForearmL, -60f).R(ForearmR, -60f).R(Head, -8f).R(LegL, -3f).R(LegR, -3f);

    /// <summary>Sitting in a tub of water, legs stretched out.</summary>
    private static readonly Pose InTub = new Pose().Move(Hips, 0f, -0.62f, 0f).R(LegL, -80f, -8f).R(LegR, -80f, 8f).R(ShinL, 12f).R(ShinR, 12f).R(Spine, -12f);

    /// <summary>Every state's clip, in the order of the state values.</summary>
    public static IReadOnlyList<StateClip> All() =>
    [
        new(Enemy_States.IDLE, Idle("IDLE")),
        new(Enemy_States.Walk, WalkCycle("Walk", 1.1f, 22f, 18f, Stand, "DisableBook")),
        new(Enemy_States.Attack, Attack()),
        new(Enemy_States.Work, Work()),
        new(Enemy_States.Run, RunCycle("Run", 0.62f, Stand.With(Angry).R(Spine, 22f).R(Head, -18f), flail: false)),
        new(Enemy_States.Sit, SitLoop()),
        new(Enemy_States.Cleaning, Cleaning()),
        new(Enemy_States.Searching, Searching("Searching", 3.2f, 28f)),
        new(Enemy_States.Clapping, Clapping()),
        Eating(),
        new(Enemy_States.PrepareClothes, PrepareClothes()),
        SleepOnChair(),
        LookYourSelf(),
        new(Enemy_States.Yelling, Yelling()),
        Sleeping(),
        RatReaction(),
        new(Enemy_States.PickGiftBox, PickGiftBox(), Dazed("PickGiftBox dazed", lying: true)),
        ScareFromFire(),
        PickObject(),
        new(Enemy_States.SkateBoardFall, SkateBoardFall(), Dazed("SkateBoardFall dazed", lying: true)),
        new(Enemy_States.ScareFromSkeleton, ScareFromSkeleton(), RunCycle("ScareFromSkeleton run", 0.5f, Stand.With(Surprised).With(MouthOpen).R(Spine, 16f), flail: true)),
        new(Enemy_States.ScareRun, RunCycle("ScareRun", 0.5f, Stand.With(Surprised).With(MouthOpen).R(Spine, 16f), flail: true)),
        new(Enemy_States.FellIntoWell, FellIntoWell()),
        new(Enemy_States.SprinklePowder, SprinklePowder()),
        new(Enemy_States.pickPlant, PickPlant()),
        DigHoleAndCrabBite(),
        new(Enemy_States.WalkingWithPlant, WalkCycle("WalkingWithPlant", 1.2f, 18f, 0f, Carrying(), "EnablePlant")),
        Shock(),
        new(Enemy_States.TakeBath, TakeBath()),
        LookInMirror(),
        GunReaction(),
        PieReaction(),
        new(Enemy_States.SingingWalk, WalkCycle("SingingWalk", 1.0f, 20f, 24f, Stand.R(Spine, 2f).R(Head, -14f, 0f, 8f), "PlaySingingParticle", bob: 0.05f)),
        new(Enemy_States.LookBehind, LookBehind()),
        ReadingBook(),
        new(Enemy_States.LookingForCat, Searching("LookingForCat", 2.6f, 40f)),
        new(Enemy_States.RubbingTummy, RubbingTummy()),
        new(Enemy_States.CrazyLaugh, CrazyLaugh()),
        new(Enemy_States.Yawn, Yawn("Yawn", Stand, stretch: true)),
        SeeingGun(),
    ];

    /// <summary>The yawn over the book that "ReadYawn" plays; it goes back to reading at its end.</summary>
    public static AnimationClip ReadYawn() => Yawn("ReadYawn", Seated.With(HoldBook()), stretch: false);

    // ---- locomotion ----

    private static AnimationClip Idle(string name) => new ClipSketch(name, 3f, loop: true)
        .Key(0f, Stand)
        .Key(1.5f, Stand.R(Spine, 11f).R(Head, -4f, 6f).R(ArmL, 6f, 0f, -8f).R(ArmR, 6f, 0f, 8f))
        .Key(2.4f, Stand.R(Head, -9f, -8f))
        .Build();

    /// <summary>
    /// The moment of a step when the legs are furthest apart. With legSwing 22 and side 1 the left
    /// leg pitches to -22 (forward) and the right to 22 (back), the front knee stays nearly
    /// straight at 6 and the rear one bends to 22. An armSwing of 0 adds an empty pose, which
    /// leaves the basis's own arms in place so he can carry something. R sets a joint's whole
    /// rotation, so the spine's pitch is read back from the basis to keep his stoop while the twist
    /// is added; a basis without a spine entry gives 0.
    /// </summary>
    private static Pose Stride(Pose basis, float legSwing, float armSwing, float side, float bob)
    {
        // side +1: left leg forward, right arm forward
        return basis.Move(Hips, 0f, -bob, 0f)
            .R(LegL, -legSwing * side).R(LegR, legSwing * side)
            .R(ShinL, side > 0 ? 6f : 22f).R(ShinR, side > 0 ? 22f : 6f)
            .R(FootL, side > 0 ? -10f : 14f).R(FootR, side > 0 ? 14f : -10f)
            .With(armSwing == 0f ? new Pose() : new Pose().R(ArmL, armSwing * side, 0f, -7f).R(ArmR, -armSwing * side, 0f, 7f))
            .R(Spine, basis.Rotations.GetValueOrDefault(Spine).X, -5f * side);
    }

    /// <summary>
    /// The moment between two strides when one foot passes the other. The swinging knee bends to 45
    /// so the foot clears the floor while the standing leg stays almost straight.
    /// </summary>
    private static Pose Passing(Pose basis, bool leftSwings, float armSwing, float bob)
    {
        // The hips rise here and sink in Stride, which makes the bounce: with bob 0.03 they go
        // from -0.03 to 0.015.
        var p = basis.Move(Hips, 0f, bob * 0.5f, 0f);
        // Each branch sets both legs in full, so nothing of the basis's leg rotations is left to
        // differ between the two halves of the cycle.
        p = leftSwings ? p.R(LegL, -8f).R(ShinL, 45f).R(LegR, 4f).R(ShinR, 4f) : p.R(LegR, -8f).R(ShinR, 45f).R(LegL, 4f).R(ShinL, 4f);
        // As in Stride, an armSwing of 0 means the arms belong to the basis and must not be
        // overwritten.
        return armSwing == 0f ? p : p.R(ArmL, 2f, 0f, -7f).R(ArmR, 2f, 0f, 7f);
    }

    /// <summary>
    /// Lays one full cycle, a left and a right step, over the given length by placing keys at its
    /// quarters, so a walk can be made faster or slower through length alone. Keep armSwing at 0
    /// when the basis holds the arms in a set position, as the walk with the plant does.
    /// </summary>
    private static AnimationClip WalkCycle(string name, float length, float legSwing, float armSwing, Pose basis, string? everyPass = null, float bob = 0.03f)
    {
        // After the stride with the left leg in front it is the right leg that has to come
        // through, so the first passing pose has leftSwings false and the second true. The opening
        // pose is not repeated at the end because the clip loops. The step events sit at the two
        // strides: for a length of 1.1 they fire at 0.02 and 0.55.
        var s = new ClipSketch(name, length, loop: true)
            .Key(0f, Stride(basis, legSwing, armSwing, 1f, bob))
            .Key(length * 0.25f, Passing(basis, leftSwings: false, armSwing, bob))
            .Key(length * 0.5f, Stride(basis, legSwing, armSwing, -1f, bob))
            .Key(length * 0.75f, Passing(basis, leftSwings: true, armSwing, bob))
            .Event(0.02f, Step).Event(length * 0.5f, Step);
        // Raised shortly after the start of each pass through the loop, not just on entering the
        // state, so whatever receives it must cope with being called again about once a second.
        if (everyPass != null) s.Event(0.05f, everyPass);
        return s.Build();
    }

    /// <summary>
    /// A run built like WalkCycle from four keys at the quarters of the length, but with wider
    /// swings and its own arms. The arms are laid over the basis, so arm angles set in the basis
    /// have no effect; its spine, head and face do carry through.
    /// </summary>
    private static AnimationClip RunCycle(string name, float length, Pose basis, bool flail)
    {
        // Gives the arms for one side of the stride. Flailing keeps both overhead, at -120 and
        // -180 for side 1; otherwise they pump against the legs at 60 and -60 with the elbows held
        // at -85.
        Pose Arms(float side) => flail
            ? new Pose().R(ArmL, -150f + 30f * side, 0f, -30f).R(ArmR, -150f - 30f * side, 0f, 30f).R(ForearmL, -30f).R(ForearmR, -30f)
            : new Pose().R(ArmL, 60f * side, 0f, -10f).R(ArmR, -60f * side, 0f, 10f).R(ForearmL, -85f).R(ForearmR, -85f);
        // The widest point of the run, hips low. For side 1 the left leg reaches forward to -50
        // with its knee at 10, while the right trails at 45 with its knee folded to 80.
        Pose Leap(float side) => basis.With(Arms(side)).Move(Hips, 0f, -0.06f, 0f)
            .R(LegL, -50f * side).R(LegR, 45f * side).R(ShinL, side > 0 ? 10f : 80f).R(ShinR, side > 0 ? 80f : 10f);
        // The hips are at their highest here, 0.04 up against 0.06 down in Leap. Passing a fifth
        // of side to Arms brings the arms near the middle of their swing, so they cross over
        // smoothly instead of jumping from end to end.
        Pose Air(float side) => basis.With(Arms(side * 0.2f)).Move(Hips, 0f, 0.04f, 0f)
            .R(LegL, side > 0 ? -60f : 10f).R(ShinL, side > 0 ? 60f : 80f).R(LegR, side > 0 ? 10f : -60f).R(ShinR, side > 0 ? 80f : 60f);
        // Each Air takes the side of the leap that follows it: after Leap(1) comes Air(-1), which
        // already brings the right leg forward for Leap(-1). Swapping those signs would make the
        // legs swing back and forth within one stride.
        return new ClipSketch(name, length, loop: true)
            .Key(0f, Leap(1f)).Key(length * 0.25f, Air(-1f)).Key(length * 0.5f, Leap(-1f)).Key(length * 0.75f, Air(1f))
            .Event(0.02f, Step).Event(length * 0.5f, Step)
            .Build();
    }

    // ---- daily routine ----

    /// <summary>Work is his cooking at the stove: the left hand holds the pan's handle, the right stirs round the
    /// pan, the head bent over it; now and then he leans in to sniff.</summary>
    private static AnimationClip Work()
    {
        // Holds what stays still while he stirs: the left arm on the handle, the bent back and the
        // lowered head. Stir changes the right arm only.
        var pan = Stand.R(Spine, 16f).R(Head, 24f).R(ArmL, -38f, 0f, -4f).R(ForearmL, -52f, 20f);
        // Places the spoon hand by turn and distance. More reach lifts the upper arm and opens the
        // elbow by half as much, and the forearm turns against the shoulder: Stir(-18, 16) gives
        // the arm -46 with yaw -18 and the forearm -54 with yaw 18.
        Pose Stir(float yaw, float reach) => pan.R(ArmR, -30f - reach, yaw, 10f).R(ForearmR, -62f + reach * 0.5f, -yaw);
        // The turn runs 0, -18, 0, 18 while the reach runs 8, 16, 22, 14, which together draw a
        // loop round the pan. The sniff is added on the far side of it, where the reach is
        // greatest, by bending spine and head 4 degrees further.
        return new ClipSketch("Work", 1.6f, loop: true)
            .Key(0f, Stir(0f, 8f))
            .Key(0.4f, Stir(-18f, 16f))
            .Key(0.8f, Stir(0f, 22f).R(Spine, 20f).R(Head, 28f))
            .Key(1.2f, Stir(18f, 14f))
            .Build();
    }

    /// <summary>
    /// Every key starts from Seated and changes only the head and spine, so hips and legs stay
    /// fixed on the chair.
    /// </summary>
    private static AnimationClip SitLoop() => new ClipSketch("Sit", 4f, loop: true)
        .Key(0f, Seated.R(Head, -2f))
        .Key(2f, Seated.R(Spine, -2f).R(Head, 4f, 14f))
        .Key(3f, Seated.R(Head, 0f, -10f))
        .Build();

    /// <summary>
    /// Only the right arm wipes; the left keeps the same angles in all four keys so it looks
    /// braced. The spine and head twist to -8 and 8 at the two ends of the wipe to follow the hand.
    /// </summary>
    private static AnimationClip Cleaning() => new ClipSketch("Cleaning", 1.6f, loop: true)
        .Key(0f, Stand.R(Spine, 25f).R(ArmR, -70f, 0f, 20f).R(ForearmR, -40f).R(ArmL, -60f, 0f, -10f).R(ForearmL, -50f).R(Head, 20f))
        .Key(0.4f, Stand.R(Spine, 25f, -8f).R(ArmR, -75f, -30f, -10f).R(ForearmR, -30f).R(ArmL, -60f, 0f, -10f).R(ForearmL, -50f).R(Head, 22f, -6f))
        .Key(0.8f, Stand.R(Spine, 25f).R(ArmR, -65f, 0f, 30f).R(ForearmR, -50f).R(ArmL, -60f, 0f, -10f).R(ForearmL, -50f).R(Head, 20f))
        .Key(1.2f, Stand.R(Spine, 25f, 8f).R(ArmR, -75f, 25f, 20f).R(ForearmR, -30f).R(ArmL, -60f, 0f, -10f).R(ForearmL, -50f).R(Head, 22f, 6f))
        .Build();

    /// <summary>
    /// The second half mirrors the first: the head goes from -35 to 35 and the arms change roles.
    /// Key times are fractions of the length, so a length of 3.2 puts them at 0, 0.96, 1.76 and
    /// 2.56. The bend is the base stoop, deepened by 6 at the second and fourth keys.
    /// </summary>
    private static AnimationClip Searching(string name, float length, float bend) => new ClipSketch(name, length, loop: true)
        .Key(0f, Stand.R(Spine, bend).R(Head, 15f, -35f).R(ArmL, -30f, 0f, -10f).R(ForearmL, -40f).R(ArmR, 10f, 0f, 20f).R(LegL, -10f).R(ShinL, 15f).R(ShinR, 15f))
        .Key(length * 0.3f, Stand.R(Spine, bend + 6f, -10f).R(Head, 20f, -40f).R(ArmL, -35f, 0f, -10f).R(ForearmL, -60f).R(ArmR, 10f, 0f, 20f).R(ShinL, 20f).R(ShinR, 20f))
        .Key(length * 0.55f, Stand.R(Spine, bend).R(Head, 15f, 35f).R(ArmR, -30f, 0f, 10f).R(ForearmR, -40f).R(ArmL, 10f, 0f, -20f).R(LegR, -10f).R(ShinL, 15f).R(ShinR, 15f))
        .Key(length * 0.8f, Stand.R(Spine, bend + 6f, 10f).R(Head, 20f, 40f).R(ArmR, -35f, 0f, 10f).R(ForearmR, -60f).R(ArmL, 10f, 0f, -20f).R(ShinL, 20f).R(ShinR, 20f))
        .Build();

    /// <summary>
    /// Two keys, half a loop apart, are enough for a clap: at 0.5 s a loop his hands meet twice a
    /// second. The forearms' yaw, going from 20 to 45 and mirrored on the right, does most of the
    /// closing.
    /// </summary>
    private static AnimationClip Clapping()
    {
        var apart = Stand.R(ArmL, -55f, 30f, -10f).R(ArmR, -55f, -30f, 10f).R(ForearmL, -55f, 20f).R(ForearmR, -55f, -20f).R(Head, -12f);
        var together = Stand.R(ArmL, -60f, 10f, 0f).R(ArmR, -60f, -10f, 0f).R(ForearmL, -60f, 45f).R(ForearmR, -60f, -45f).R(Head, -12f);
        return new ClipSketch("Clapping", 0.5f, loop: true).Key(0f, apart).Key(0.25f, together).Build();
    }

    /// <summary>
    /// The arms start spread, then the forearms turn in by 30 to bring the hands together, and the
    /// third key breaks the symmetry by reaching further with the right arm.
    /// </summary>
    private static AnimationClip PrepareClothes() => new ClipSketch("PrepareClothes", 2.4f, loop: true)
        .Key(0f, Stand.R(Spine, 24f).R(Head, 25f).R(ArmL, -55f, 0f, -25f).R(ArmR, -55f, 0f, 25f).R(ForearmL, -40f).R(ForearmR, -40f))
        .Key(0.8f, Stand.R(Spine, 24f).R(Head, 25f).R(ArmL, -60f, 20f, -5f).R(ArmR, -60f, -20f, 5f).R(ForearmL, -70f, 30f).R(ForearmR, -70f, -30f))
        .Key(1.6f, Stand.R(Spine, 30f).R(Head, 28f, 10f).R(ArmL, -50f, 0f, -20f).R(ArmR, -70f, 0f, 15f).R(ForearmL, -40f).R(ForearmR, -20f))
        .Build();

    /// <summary>
    /// He reaches for the food once and then chews in a loop. The fork pose closes the reach and
    /// both opens and closes the loop, so the join and the loop's wrap show no jump.
    /// </summary>
    private static StateClip Eating()
    {
        var fork = Seated.R(ArmR, -40f, 0f, 12f).R(ForearmR, -70f).R(Head, 8f);
        var bite = Seated.R(ArmR, -55f, -10f, 10f).R(ForearmR, -125f, -20f).R(Head, -4f).With(MouthOpen);
        var chew = Seated.R(ArmR, -35f, 0f, 12f).R(ForearmR, -80f).R(Head, 0f).R(Jaw, 10f);
        // The pie appears at 0.5, when the right arm is stretched out furthest. The event belongs
        // in this clip, which plays once, and not in the loop, where it would be raised with every
        // bite.
        var reach = new ClipSketch("Eating", 0.9f, loop: false)
            .Key(0f, Seated).Key(0.5f, Seated.R(Spine, 20f).R(ArmR, -70f, 0f, 10f).R(ForearmR, -20f)).Key(0.9f, fork)
            .Event(0.5f, "EnablePieInHand").Build();
        // One bite per 1.8 s: the jaw opens to 28, then works between 10, 2 and 12 before the fork
        // hand returns. The sound event follows the bite key by 0.05 s and repeats with each loop.
        var loop = new ClipSketch("Eating chew", 1.8f, loop: true)
            .Key(0f, fork).Key(0.45f, bite).Key(0.8f, chew).Key(1.05f, chew.R(Jaw, 2f)).Key(1.3f, chew.R(Jaw, 12f)).Key(1.55f, fork)
            .Event(0.5f, "PlayYummySound").Build();
        return new(Enemy_States.Eating, reach, loop);
    }

    /// <summary>
    /// The slump ends the first clip and starts the snoring loop, so it must stay one shared pose.
    /// The loop then only breathes: the spine goes from -14 to -18 and the jaw opens to 14 and
    /// closes to 4.
    /// </summary>
    private static StateClip SleepOnChair()
    {
        var slump = Seated.R(Spine, -14f).R(Neck, 20f, 0f, 12f).R(Head, 18f, 0f, 10f).R(ArmL, 0f, 0f, -14f).R(ArmR, 0f, 0f, 14f).R(ForearmL, -30f).R(ForearmR, -30f);
        var doze = new ClipSketch("SleepOnChair", 1.2f, loop: false).Key(0f, Seated).Key(1.2f, slump)
            .Event(1.0f, "ChangeTextureToSleep").Build();
        var snore = new ClipSketch("SleepOnChair snore", 3f, loop: true)
            .Key(0f, slump).Key(1.4f, slump.R(Spine, -18f).R(Head, 10f, 0f, 10f).R(Jaw, 14f)).Key(2.2f, slump.R(Jaw, 4f)).Build();
        return new(Enemy_States.SleepOnChair, doze, snore);
    }

    /// <summary>
    /// He tips back from sitting to lying. The middle key's hip figures, -0.36 and -40 degrees, lie
    /// between those of Seated (-0.41, none) and Lying (-0.3, -90), so the hips travel evenly. The
    /// sleep texture event comes 0.1 s before the end, when he is almost flat.
    /// </summary>
    private static StateClip Sleeping()
    {
        var lieDown = new ClipSketch("Sleeping", 1.4f, loop: false)
            .Key(0f, Seated).Key(0.7f, Seated.R(Spine, -30f).R(Hips, -40f).Move(Hips, 0f, -0.36f, 0f)).Key(1.4f, Lying)
            .Event(1.3f, "ChangeTextureToSleep").Build();
        var breathe = new ClipSketch("Sleeping breathe", 3.4f, loop: true)
            .Key(0f, Lying).Key(1.6f, Lying.R(Spine, -6f).R(Head, -14f).R(Jaw, 16f).R(ArmR, -10f, 0f, 16f)).Key(2.5f, Lying.R(Jaw, 3f)).Build();
        return new(Enemy_States.Sleeping, lieDown, breathe);
    }

    private static AnimationClip Yelling()
    {
        // both fists shaken over his head, leaning in to shout
        var shake = Stand.With(Angry).With(MouthOpen).R(Spine, 18f).R(Neck, 10f).R(Head, -22f)
            .R(ArmL, -140f, 0f, -28f).R(ArmR, -140f, 0f, 28f).R(ForearmL, -70f).R(ForearmR, -70f);
        // The fists beat in turn: at 0.15 the right arm goes up to -160 while the left drops to
        // -125, and at 0.45 the reverse. In between he passes through the shared shake pose, and
        // the last key leans him further in, to 24.
        return new ClipSketch("Yelling", 0.9f, loop: true)
            .Key(0f, shake)
            .Key(0.15f, shake.R(ArmR, -160f, 0f, 32f).R(ForearmR, -40f).R(ArmL, -125f, 0f, -24f).R(Head, -24f, 6f))
            .Key(0.3f, shake)
            .Key(0.45f, shake.R(ArmL, -160f, 0f, -32f).R(ForearmL, -40f).R(ArmR, -125f, 0f, 24f).R(Head, -24f, -6f).R(Jaw, 18f))
            .Key(0.6f, shake.R(Spine, 24f))
            .Build();
    }

    /// <summary>
    /// The first two keys scrub with the left arm, the last two raise the right arm instead. All
    /// are based on InTub, so the hips and legs keep their place in the water while the upper body
    /// moves.
    /// </summary>
    private static AnimationClip TakeBath()
    {
        var scrub = InTub.R(ArmL, -60f, 0f, -30f).R(ForearmL, -110f, 30f).R(ArmR, -20f, 0f, 40f).R(ForearmR, -90f);
        return new ClipSketch("TakeBath", 2.4f, loop: true)
            .Key(0f, scrub.R(Head, -20f, 0f, 10f))
            .Key(0.6f, scrub.R(ArmL, -70f, 0f, -10f).R(ForearmL, -130f, 50f).R(Head, -24f, 0f, 12f))
            .Key(1.2f, InTub.R(ArmR, -150f, 0f, 10f).R(ForearmR, -100f).R(ArmL, -10f, 0f, -40f).R(ForearmL, -50f).R(Head, -10f, 0f, -12f))
            .Key(1.8f, InTub.R(ArmR, -160f, 0f, 20f).R(ForearmR, -80f).R(ArmL, -10f, 0f, -40f).R(ForearmL, -50f).R(Head, -14f, 0f, -10f).R(Jaw, 20f))
            .Build();
    }

    /// <summary>
    /// He settles with the book once, then reads in a 6 s loop. Both clips share the reading pose
    /// at the join, and its arms come from HoldBook, which ReadYawn uses too, so the book stays put
    /// when the yawn cuts in.
    /// </summary>
    private static StateClip ReadingBook()
    {
        var reading = Seated.With(HoldBook()).R(Head, 20f);
        // CanYawnNow is raised with 0 at the very first moment, well ahead of the yawn request at
        // 4.8 in the loop that follows.
        var sit = new ClipSketch("ReadingBook", 0.8f, loop: false)
            .Key(0f, Seated).Key(0.8f, reading)
            .Event(0f, "CanYawnNow", 0).Event(0.3f, "EnableBook").Build();
        var read = new ClipSketch("ReadingBook read", 6f, loop: true)
            .Key(0f, reading)
            .Key(1.8f, reading.R(Head, 22f, 8f))
            .Key(2.4f, reading.R(ArmR, -40f, -20f, 0f).R(ForearmR, -80f, -40f).R(Head, 20f, 4f)) // turns the page
            .Key(3f, reading.R(Head, 20f, -6f))
            .Key(4.5f, reading.R(Head, 24f, 0f, 6f).R(BrowL, 0f, 0f, -10f).R(BrowR, 0f, 0f, 10f))
            .Event(4.8f, "ReadYawnAnimation").Build();
        return new(Enemy_States.ReadingBook, sit, read);
    }

    /// <summary>Both hands hold a book up in front of his belly.</summary>
    private static Pose HoldBook() => new Pose().R(ArmL, -25f, 10f, -8f).R(ArmR, -25f, -10f, 8f).R(ForearmL, -105f, 25f).R(ForearmR, -105f, -25f);

    /// <summary>
    /// Begins and ends on the basis pose, so it can sit between two clips that share that basis.
    /// The jaw opens to 34, eases to 30 while he holds the yawn, and closes over the last 0.9 s.
    /// </summary>
    private static AnimationClip Yawn(string name, Pose basis, bool stretch)
    {
        var wide = basis.With(MouthOpen).R(Jaw, 34f).R(Head, -30f).R(BrowL, 0f, 0f, 12f).R(BrowR, 0f, 0f, -12f);
        // Throws the arms overhead and arches the back. With the book in hand this must stay off,
        // as it would replace the arm angles that hold the book.
        if (stretch) wide = wide.R(ArmL, -170f, 0f, -25f).R(ArmR, -170f, 0f, 25f).R(ForearmL, -30f).R(ForearmR, -30f).R(Spine, -8f);
        return new ClipSketch(name, 2.6f, loop: false)
            .Key(0f, basis).Key(0.9f, wide).Key(1.7f, wide.R(Jaw, 30f)).Key(2.6f, basis)
            .Build();
    }

    /// <summary>
    /// A spine pitch of 0 takes away the stoop that Stand brings, so he pushes his belly out. The
    /// keys lie a quarter of the loop apart and move right and left arm in turns, which makes the
    /// rub go round.
    /// </summary>
    private static AnimationClip RubbingTummy()
    {
        var rub = Stand.R(Spine, 0f).R(Head, -15f).R(ArmL, -20f, 0f, -10f).R(ForearmL, -80f, 30f).R(ArmR, -15f, 0f, 10f).R(ForearmR, -70f, -30f);
        return new ClipSketch("RubbingTummy", 1.4f, loop: true)
            .Key(0f, rub).Key(0.35f, rub.R(ArmR, -30f, 0f, 20f).R(ArmL, -10f, 0f, -20f)).Key(0.7f, rub.R(ArmL, -30f, 0f, -5f).R(Jaw, 10f))
            .Key(1.05f, rub.R(ArmR, -10f, 0f, 5f))
            .Build();
    }

    /// <summary>
    /// He rocks between thrown back at -12 and doubled forward, twice per loop: first to 18 with a
    /// small dip of the hips, then to 10 only, so the laugh does not look mechanical.
    /// </summary>
    private static AnimationClip CrazyLaugh()
    {
        var laugh = Stand.With(MouthOpen).R(Spine, -12f).R(Head, -35f).R(ArmL, -20f, 0f, -20f).R(ArmR, -20f, 0f, 20f).R(ForearmL, -90f, 30f).R(ForearmR, -90f, -30f);
        return new ClipSketch("CrazyLaugh", 0.7f, loop: true)
            .Key(0f, laugh).Key(0.18f, laugh.R(Spine, 18f).R(Head, 10f).R(Jaw, 10f).Move(Hips, 0f, -0.04f, 0f)).Key(0.35f, laugh.R(Jaw, 34f)).Key(0.52f, laugh.R(Spine, 10f).R(Jaw, 12f))
            .Build();
    }

    /// <summary>
    /// He holds each look for 0.9 s and whips round in 0.3 s: one side from 0 to 0.9, the other
    /// from 1.2 to 2.1, and back as the loop wraps at 2.4. The turn is split between spine (35) and
    /// head (60), with a drift of 2 degrees to keep the held look alive.
    /// </summary>
    private static AnimationClip LookBehind()
    {
        var wary = Stand.With(Surprised).R(ArmL, -20f, 0f, -20f).R(ArmR, -20f, 0f, 20f).R(ForearmL, -70f).R(ForearmR, -70f).R(ShinL, 20f).R(ShinR, 20f).Move(Hips, 0f, -0.05f, 0f);
        return new ClipSketch("LookBehind", 2.4f, loop: true)
            .Key(0f, wary.R(Spine, 10f, 35f).R(Head, 0f, 60f))
            .Key(0.9f, wary.R(Spine, 10f, 35f).R(Head, 0f, 62f))
            .Key(1.2f, wary.R(Spine, 10f, -35f).R(Head, 0f, -60f))
            .Key(2.1f, wary.R(Spine, 10f, -35f).R(Head, 0f, -62f))
            .Build();
    }

    // ---- the catch ----

    private static AnimationClip Attack()
    {
        // Both arms stretched out to seize; the later keys reuse it and move mainly the right arm,
        // so the left hand seems to keep its hold while he strikes.
        var grab = Stand.With(Angry).R(Spine, 28f).R(ArmL, -95f, 0f, -10f).R(ArmR, -95f, 0f, 10f).R(ForearmL, -10f).R(ForearmR, -10f).R(Head, -20f);
        // GotCaught comes at 0.05, before the arms are out at 0.3, so the catch is already under
        // way while he grabs. ShowHit shares its time with the key where the right arm has come
        // down from -150 to -70; move one and the other has to follow.
        return new ClipSketch("Attack", 1.6f, loop: false)
            .Key(0f, Stand)
            .Key(0.3f, grab)
            .Key(0.55f, grab.R(ArmR, -150f, 0f, 20f).R(ForearmR, -80f).With(MouthOpen))
            .Key(0.7f, grab.R(ArmR, -70f, 0f, 0f).R(ForearmR, -10f).With(MouthOpen))
            .Key(1.6f, grab.R(Spine, 20f).R(Head, -10f).With(MouthOpen).R(Jaw, 16f))
            .Event(0.05f, "GotCaught").Event(0.7f, "ShowHit")
            .Build();
    }

    // ---- the pranks ----

    private static StateClip RatReaction()
    {
        // The pose he lands on and hops from. It closes the jump clip and opens the loop, and the
        // hops then lift the left leg at 0.15 and the right at 0.45.
        var tiptoe = Stand.With(Surprised).With(MouthOpen).R(Spine, -6f).R(Head, 30f).R(FootL, 40f).R(FootR, 40f).Move(Hips, 0f, 0.08f, 0f)
            .R(ArmL, -100f, 0f, -40f).R(ArmR, -100f, 0f, 40f).R(ForearmL, -80f).R(ForearmR, -80f);
        var jump = new ClipSketch("RatReaction", 0.8f, loop: false).Key(0f, Stand).Key(0.25f, tiptoe.Move(Hips, 0f, 0.25f, 0f).R(LegL, -40f).R(ShinL, 80f)).Key(0.8f, tiptoe).Build();
        var hop = new ClipSketch("RatReaction hop", 0.6f, loop: true)
            .Key(0f, tiptoe).Key(0.15f, tiptoe.Move(Hips, 0f, 0.18f, 0f).R(LegL, -50f).R(ShinL, 90f).R(Head, 35f, 20f))
            .Key(0.3f, tiptoe).Key(0.45f, tiptoe.Move(Hips, 0f, 0.18f, 0f).R(LegR, -50f).R(ShinR, 90f).R(Head, 35f, -20f)).Build();
        return new(Enemy_States.RatReaction, jump, hop);
    }

    /// <summary>
    /// He bends, lifts the box, peers in, is punched by the glove and falls flat on his back. The
    /// final pose uses the same hip offset as the dazed loop that follows in All, so he does not
    /// shift on the floor between the two.
    /// </summary>
    private static AnimationClip PickGiftBox()
    {
        var bend = Stand.R(Spine, 60f).R(Head, 10f).R(ArmL, -60f, 0f, -8f).R(ArmR, -60f, 0f, 8f).R(ShinL, 40f).R(ShinR, 40f).R(LegL, -30f).R(LegR, -30f).Move(Hips, 0f, -0.1f, 0f);
        var hold = Stand.R(Spine, 4f).R(ArmL, -55f, 10f, -2f).R(ArmR, -55f, -10f, 2f).R(ForearmL, -45f, 30f).R(ForearmR, -45f, -30f).R(Head, 18f);
        var peer = hold.With(Surprised).R(Spine, 14f).R(Head, 28f).R(Neck, 14f);
        // The glove is animated as part of the pose: it is at 0.3 in the key at 3.12 and reaches
        // 0.42 here, while the head and spine are thrown back.
        var punched = hold.With(Surprised).With(MouthOpen).Move(Glove, 0f, 0.42f, 0f).R(Spine, -30f).R(Neck, -30f).R(Head, -40f).R(ArmL, -120f, 0f, -50f).R(ArmR, -120f, 0f, 50f).R(ForearmL, -10f).R(ForearmR, -10f);
        // The order of events carries the gag. The lid opens at 2.9 and the glove is shown at 3.0,
        // before it starts to move; slow motion begins at 3.02 with 0.2 and ends at 3.5 with 1, so
        // it spans the whole punch. LevelEnd comes last, 0.1 s before the clip is over. If a key
        // is moved, shift the events around it by the same amount.
        return new ClipSketch("PickGiftBox", 6f, loop: false)
            .Key(0f, Stand).Key(0.8f, bend).Key(1.6f, hold).Key(2.6f, peer).Key(3.0f, peer.R(Head, 30f, 6f))
            .Key(3.12f, peer.With(MouthOpen).Move(Glove, 0f, 0.3f, 0f).R(Head, 20f)).Key(3.3f, punched.R(Spine, -12f)).Key(3.5f, punched)
            .Key(4.4f, punched.R(Spine, -50f).R(LegL, -60f).R(LegR, -45f).Move(Hips, 0f, -0.35f, -0.2f).R(Hips, -35f))
            .Key(5.2f, Lying.Move(Hips, 0f, -0.72f, -0.3f).R(Head, 0f, 20f).With(MouthOpen))
            .Event(0.7f, "EnableGiftBox").Event(1.8f, "EnableGiftBox2").Event(2.9f, "OpenGiftBoxCap").Event(3.0f, "EnableGlove")
            .Event(3.02f, "StartSloMo", 0.2f).Event(3.12f, "EnablePunchEffect").Event(3.13f, "EnablePunchParticles")
            .Event(3.5f, "EndSloMo", 1f).Event(4.4f, "ShowStars").Event(5.0f, "HideAll").Event(5.9f, "LevelEnd")
            .Build();
    }

    /// <summary>Sprawled on the floor, seeing stars; the head lolls.</summary>
    private static AnimationClip Dazed(string name, bool lying)
    {
        // The lying variant repeats the hip offset that ends both falls. Its first key also
        // matches the last key of SkateBoardFall exactly, jaw 18 and head -10, 25 included, so
        // change them together.
        var down = (lying ? Lying.Move(Hips, 0f, -0.72f, -0.3f) : Seated.Move(Hips, 0f, -0.45f, 0f)).With(MouthOpen).R(Jaw, 18f);
        return new ClipSketch(name, 2f, loop: true)
            .Key(0f, down.R(Head, -10f, 25f)).Key(1f, down.R(Head, -10f, -25f).R(ArmR, -40f, 0f, 40f)).Build();
    }

    /// <summary>
    /// He strikes a match, flicks it away and is startled by the fire, then beats about in a loop
    /// with arms and legs alternating.
    /// </summary>
    private static StateClip ScareFromFire()
    {
        var strike = Stand.R(ArmL, -50f, 0f, -10f).R(ForearmL, -60f, 20f).R(ArmR, -50f, 0f, 10f).R(ForearmR, -60f, -20f).R(Head, 20f);
        var flick = Stand.R(ArmL, -50f, 0f, -10f).R(ForearmL, -60f, 20f).R(ArmR, -100f, 0f, 20f).R(ForearmR, -20f).R(Head, 5f);
        var scared = Stand.With(Surprised).With(MouthOpen).R(Spine, -20f).R(Head, -25f).R(ArmL, -150f, 0f, -40f).R(ArmR, -150f, 0f, 40f).R(ForearmL, -50f).R(ForearmR, -50f)
            .R(LegL, -30f).R(ShinL, 50f).Move(Hips, 0f, 0.1f, -0.25f);
        // Each effect leads its pose slightly: the match leaves at 1.0 for the flick at 1.1, and
        // the fire starts at 1.75 so that the fright at 1.9 reads as a reaction to it.
        var act = new ClipSketch("ScareFromFire", 2.6f, loop: false)
            .Key(0f, Stand).Key(0.5f, strike).Key(0.8f, strike.R(ForearmR, -70f, -10f)).Key(1.1f, flick).Key(1.6f, flick.R(Head, 15f))
            .Key(1.9f, scared).Key(2.6f, scared.Move(Hips, 0f, 0f, -0.3f).R(LegL, 0f).R(ShinL, 0f))
            .Event(0.1f, "EnableMatchBoxAndStick").Event(1.0f, "ThrowMatchStick").Event(1.75f, "EnableFire").Event(2.1f, "HideMatchBox")
            .Build();
        // Keeps the hips 0.3 back, where the first clip leaves them; without this he would slide
        // forward as the loop starts.
        var patting = Stand.With(Surprised).With(MouthOpen).R(Spine, 10f).Move(Hips, 0f, 0f, -0.3f);
        var panic = new ClipSketch("ScareFromFire panic", 0.8f, loop: true)
            .Key(0f, patting.R(ArmL, -160f, 0f, -30f).R(ForearmL, -100f).R(ArmR, -150f, 0f, 30f).R(ForearmR, -60f).R(Head, 0f, 15f).R(LegL, -30f).R(ShinL, 60f))
            .Key(0.4f, patting.R(ArmR, -160f, 0f, 30f).R(ForearmR, -100f).R(ArmL, -150f, 0f, -30f).R(ForearmL, -60f).R(Head, 0f, -15f).R(LegR, -30f).R(ShinR, 60f))
            .Build();
        return new(Enemy_States.ScareFromFire, act, panic);
    }

    /// <summary>
    /// He picks up the bottle with the left hand, pours with the right, gives it back and rubs his
    /// hair. Afterwards he falls back on the idle motion, built again under a name of its own.
    /// </summary>
    private static StateClip PickObject()
    {
        var reach = Stand.R(Spine, 20f).R(ArmL, -80f, 0f, -10f).R(ForearmL, -20f).R(Head, 10f);
        var pour = Stand.R(ArmR, -165f, 0f, 10f).R(ForearmR, -70f).R(HandR, 0f, 0f, 120f).R(ArmL, -150f, 0f, -20f).R(ForearmL, -90f).R(Head, 15f);
        var rub = Stand.R(ArmR, -160f, 0f, 30f).R(ForearmR, -110f).R(ArmL, -160f, 0f, -30f).R(ForearmL, -110f).R(Head, 20f).R(Spine, 14f);
        // SwitchDyeToOtherHand is raised twice, at 1.3 before the right hand pours and at 3.0 when
        // the left arm reaches out again, so that DropDye at 3.1 finds the left arm extended.
        // DisableGrandpaHair waits until 4.6, after the rubbing.
        var act = new ClipSketch("PickObject", 5.2f, loop: false)
            .Key(0f, Stand).Key(0.6f, reach)
            .Key(1.2f, Stand.R(ArmL, -40f, 0f, -5f).R(ForearmL, -80f, 30f).R(ArmR, -40f, 0f, 5f).R(ForearmR, -80f, -30f).R(Head, 20f))
            .Key(2.0f, pour).Key(2.6f, pour.R(Head, 20f, 10f))
            .Key(3.0f, reach.R(ArmL, -70f, 0f, -10f)).Key(3.6f, rub).Key(4.0f, rub.R(ArmL, -150f, 20f, -30f)).Key(4.4f, rub).Key(5.2f, Stand.R(Head, 10f))
            .Event(0.6f, "PickDye").Event(1.3f, "SwitchDyeToOtherHand").Event(2.1f, "ShowShampoo").Event(3.0f, "SwitchDyeToOtherHand")
            .Event(3.1f, "DropDye").Event(4.6f, "DisableGrandpaHair")
            .Build();
        return new(Enemy_States.PickObject, act, Idle("PickObject idle"));
    }

    /// <summary>
    /// He leans in, turns his head both ways, and only then do the brows go up, 0.4 s before the
    /// full horror. The clutch loop is built from the same horror pose and so keeps its step back
    /// of 0.15.
    /// </summary>
    private static StateClip LookInMirror()
    {
        var lean = Stand.R(Spine, 16f).R(Head, -4f).R(ArmL, -40f, 0f, -20f).R(ArmR, -40f, 0f, 20f).R(ForearmL, -40f).R(ForearmR, -40f);
        var horror = Stand.With(Surprised).With(MouthOpen).R(Spine, -10f).R(ArmL, -170f, 0f, -20f).R(ArmR, -170f, 0f, 20f).R(ForearmL, -120f).R(ForearmR, -120f).R(Head, -10f).Move(Hips, 0f, 0f, -0.15f);
        var act = new ClipSketch("LookInMirror", 3f, loop: false)
            .Key(0f, Stand).Key(0.8f, lean).Key(1.4f, lean.R(Head, -4f, 15f)).Key(1.9f, lean.R(Head, -4f, -15f)).Key(2.3f, lean.With(Surprised)).Key(2.7f, horror).Key(3f, horror.R(Head, -12f, 6f))
            .Build();
        var clutch = new ClipSketch("LookInMirror clutch", 1.2f, loop: true)
            .Key(0f, horror).Key(0.6f, horror.R(Head, -8f, -10f).R(Spine, -4f, 10f).R(ArmL, -160f, 0f, -30f)).Build();
        return new(Enemy_States.LookInMirror, act, clutch);
    }

    /// <summary>
    /// Starts on the surf pose and not on Stand, so he is already balancing in the first frame.
    /// </summary>
    private static AnimationClip SkateBoardFall()
    {
        var surf = Stand.R(Spine, 10f, 30f).R(Head, 0f, -25f).R(ArmL, -20f, 0f, -60f).R(ArmR, -20f, 0f, 60f).R(ShinL, 25f).R(ShinR, 25f).R(LegL, -15f, -20f).R(LegR, -5f, 10f).Move(Hips, 0f, -0.03f, 0f);
        var slip = surf.With(Surprised).With(MouthOpen).R(Spine, -30f).R(LegL, -80f).R(LegR, -60f).R(ShinL, 10f).R(ShinR, 20f).R(ArmL, -150f, 0f, -60f).R(ArmR, -150f, 0f, 60f).Move(Hips, 0f, 0.15f, 0.1f).R(Hips, -30f);
        // The teeth and the dust share the time of the landing key, 1.3, and the stars follow at
        // 1.7. The fall ends exactly on the first key of the dazed loop.
        return new ClipSketch("SkateBoardFall", 2.4f, loop: false)
            .Key(0f, surf).Key(0.4f, surf.R(Spine, 14f, 20f)).Key(0.8f, slip).Key(1.3f, Lying.Move(Hips, 0f, -0.72f, -0.3f).With(Surprised).With(MouthOpen).R(LegL, -40f).R(LegR, -30f))
            .Key(1.6f, Lying.Move(Hips, 0f, -0.7f, -0.3f).With(MouthOpen).R(Head, 0f, 20f)).Key(2.4f, Lying.Move(Hips, 0f, -0.72f, -0.3f).With(MouthOpen).R(Jaw, 18f).R(Head, -10f, 25f))
            .Event(0.3f, "MoveSkateBoard").Event(1.3f, "FallTeeth").Event(1.3f, "ShowDustParticle").Event(1.7f, "ShowStars")
            .Build();
    }

    /// <summary>
    /// He jumps up 0.3 and back 0.2, lands further back and ends with bent knees at -0.35. All
    /// pairs this with a flailing run as the looping clip.
    /// </summary>
    private static AnimationClip ScareFromSkeleton()
    {
        var jolt = Stand.With(Surprised).With(MouthOpen).R(Jaw, 36f).R(Spine, -22f).R(Head, -20f).R(ArmL, -110f, 0f, -60f).R(ArmR, -110f, 0f, 60f).R(ForearmL, -60f).R(ForearmR, -60f)
            .Move(Hips, 0f, 0.3f, -0.2f).R(LegL, -40f).R(ShinL, 80f).R(LegR, -20f).R(ShinR, 70f);
        return new ClipSketch("ScareFromSkeleton", 1.5f, loop: false)
            .Key(0f, Stand).Key(0.2f, Stand.R(Head, 10f)).Key(0.45f, jolt).Key(0.8f, jolt.Move(Hips, 0f, 0f, -0.3f).R(LegL, 0f).R(ShinL, 10f).R(LegR, 0f).R(ShinR, 10f)).Key(1.5f, jolt.Move(Hips, 0f, -0.05f, -0.35f).R(LegL, -10f).R(ShinL, 20f).R(LegR, -10f).R(ShinR, 20f).R(Spine, 10f))
            .Build();
    }

    /// <summary>
    /// The fall is drawn entirely by the hips' offset, which sinks from -0.3 through -1.4 to -2.6
    /// while drifting forward to 0.4. The legs kick in opposite directions on the way down.
    /// </summary>
    private static AnimationClip FellIntoWell()
    {
        var flail = Stand.With(Surprised).With(MouthOpen).R(ArmL, -170f, 0f, -40f).R(ArmR, -170f, 0f, 40f).R(ForearmL, -20f).R(ForearmR, -20f).R(Head, -30f);
        return new ClipSketch("FellIntoWell", 2f, loop: false)
            .Key(0f, Stand).Key(0.3f, Stand.R(Spine, 30f).R(ArmL, -60f, 0f, -50f).R(ArmR, -60f, 0f, 50f).Move(Hips, 0f, 0f, 0.15f))
            .Key(0.6f, flail.Move(Hips, 0f, -0.3f, 0.3f).R(LegL, -30f).R(LegR, 20f))
            .Key(1.2f, flail.Move(Hips, 0f, -1.4f, 0.4f).R(LegL, 20f).R(LegR, -20f)).Key(2f, flail.Move(Hips, 0f, -2.6f, 0.4f))
            .Build();
    }

    /// <summary>
    /// The shaking is the right elbow switching between -70 and -90 every 0.3 s, and at 1.7 the
    /// arm's roll changes from 20 to -10 to powder another spot. The powder is switched on as the
    /// arm arrives and off at 2.6, while it is coming down.
    /// </summary>
    private static AnimationClip SprinklePowder()
    {
        var shaker = Stand.R(ArmR, -150f, 0f, 20f).R(ForearmR, -70f).R(Head, -10f).R(ArmL, -10f, 0f, -40f).R(ForearmL, -30f);
        return new ClipSketch("SprinklePowder", 3f, loop: false)
            .Key(0f, Stand).Key(0.5f, shaker).Key(0.8f, shaker.R(ForearmR, -90f)).Key(1.1f, shaker).Key(1.4f, shaker.R(ForearmR, -90f))
            .Key(1.7f, shaker.R(ArmR, -140f, 0f, -10f)).Key(2.0f, shaker.R(ArmR, -140f, 0f, -10f).R(ForearmR, -90f)).Key(3f, Stand.R(Head, -10f))
            .Event(0.5f, "EnablePowder").Event(2.6f, "DisablePowder")
            .Build();
    }

    /// <summary>
    /// The rash texture event is in the clip that plays once, so the scratching loop does not raise
    /// it again. In the loop the arms swap jobs halfway: one scratches overhead while the other
    /// rubs the front.
    /// </summary>
    private static StateClip LookYourSelf()
    {
        var scratch = Stand.With(Angry).With(MouthOpen).R(Spine, 10f).R(Head, 15f);
        var itch = new ClipSketch("LookYourSelf", 1.2f, loop: false)
            .Key(0f, Stand).Key(0.5f, scratch.R(ArmL, -60f, 0f, -20f).R(ForearmL, -60f).R(ArmR, -60f, 0f, 20f).R(ForearmR, -60f).R(Head, 30f)).Key(1.2f, scratch)
            .Event(0.3f, "ChangedTextureToRashes").Build();
        var loop = new ClipSketch("LookYourSelf scratch", 0.8f, loop: true)
            .Key(0f, scratch.R(ArmR, -160f, 0f, 40f).R(ForearmR, -120f).R(ArmL, -20f, 0f, -10f).R(ForearmL, -100f, 40f))
            .Key(0.2f, scratch.R(ArmR, -150f, 0f, 30f).R(ForearmR, -100f).R(ArmL, -30f, 0f, -20f).R(ForearmL, -110f, 60f).R(Spine, 14f, 10f))
            .Key(0.4f, scratch.R(ArmL, -160f, 0f, -40f).R(ForearmL, -120f).R(ArmR, -20f, 0f, 10f).R(ForearmR, -100f, -40f))
            .Key(0.6f, scratch.R(ArmL, -150f, 0f, -30f).R(ForearmL, -100f).R(ArmR, -30f, 0f, 20f).R(ForearmR, -110f, -60f).R(Spine, 14f, -10f))
            .Build();
        return new(Enemy_States.LookYourSelf, itch, loop);
    }

    /// <summary>
    /// The hold on the plant, shared by the walk with it, the end of PickPlant and the start of
    /// DigHoleAndCrabBite. One definition keeps his arms still as he passes from one of these to
    /// the next.
    /// </summary>
    private static Pose Carrying() => Stand.R(ArmL, -40f, 10f, -5f).R(ArmR, -40f, -10f, 5f).R(ForearmL, -60f, 30f).R(ForearmR, -60f, -30f).R(Spine, 2f).R(Head, -2f);

    /// <summary>
    /// The plant is shown at 0.8, at the lowest point of the bend, and the clip ends in the
    /// carrying pose so that the walk can take over.
    /// </summary>
    private static AnimationClip PickPlant() => new ClipSketch("pickPlant", 2f, loop: false)
        .Key(0f, Stand).Key(0.8f, Stand.R(Spine, 60f).R(ArmL, -70f, 0f, -6f).R(ArmR, -70f, 0f, 6f).R(LegL, -30f).R(LegR, -30f).R(ShinL, 40f).R(ShinR, 40f).Move(Hips, 0f, -0.1f, 0f))
        .Key(2f, Carrying())
        .Event(0.8f, "EnablePlant")
        .Build();

    /// <summary>
    /// He kneels, digs with both arms and is bitten in the hand, then hops about with first the
    /// right and then the left arm raised.
    /// </summary>
    private static StateClip DigHoleAndCrabBite()
    {
        var kneel = Stand.R(Spine, 45f).R(Head, 20f).R(LegL, -80f).R(ShinL, 80f).R(LegR, 10f).R(ShinR, 100f).Move(Hips, 0f, -0.38f, 0f);
        var dig1 = kneel.R(ArmL, -80f, 0f, -10f).R(ArmR, -80f, 0f, 10f).R(ForearmL, -20f).R(ForearmR, -20f);
        var dig2 = kneel.R(ArmL, -30f, 0f, -10f).R(ArmR, -30f, 0f, 10f).R(ForearmL, -60f).R(ForearmR, -60f);
        var bitten = Stand.With(Surprised).With(MouthOpen).R(Spine, -6f).R(ArmR, -170f, 0f, 30f).R(ForearmR, -20f).R(ArmL, -40f, 0f, -30f).R(ForearmL, -60f).R(Head, -20f, 20f);
        // The digging strokes alternate every 0.3 s from 1.0 to 2.2, and the sound events at 0.9
        // and 2.3 enclose them; adding a stroke means moving the stop event as well. The crab
        // appears at 2.9, just before he jumps at 3.0.
        var act = new ClipSketch("DigHoleAndCrabBite", 4.2f, loop: false)
            .Key(0f, Carrying()).Key(0.6f, kneel.R(ArmL, -70f, 0f, -6f).R(ArmR, -70f, 0f, 6f))
            .Key(1.0f, dig1).Key(1.3f, dig2).Key(1.6f, dig1).Key(1.9f, dig2).Key(2.2f, dig1).Key(2.6f, kneel.R(ArmR, -60f, 0f, 10f).R(ForearmR, -10f))
            .Key(3.0f, bitten.Move(Hips, 0f, 0.2f, 0f).R(LegL, -40f).R(ShinL, 80f)).Key(3.4f, bitten).Key(4.2f, bitten.R(Head, -20f, -20f))
            .Event(0.6f, "UnParentPlant").Event(0.9f, "PlayDiggingSound").Event(2.3f, "StopDiggingSound").Event(2.9f, "EnableCrabR")
            .Build();
        var bittenL = bitten.R(ArmL, -170f, 0f, -30f).R(ForearmL, -20f).R(ArmR, -40f, 0f, 30f).R(ForearmR, -60f).R(Head, -20f, -20f);
        // Each crab event comes just before or with the key that raises its arm, right at 0 and
        // left at 0.7 for the pose at 0.8, and both repeat on every pass.
        var hop = new ClipSketch("DigHoleAndCrabBite hop", 1.6f, loop: true)
            .Key(0f, bitten).Key(0.2f, bitten.Move(Hips, 0f, 0.22f, 0f).R(LegL, -50f).R(ShinL, 90f)).Key(0.4f, bitten)
            .Key(0.8f, bittenL).Key(1.0f, bittenL.Move(Hips, 0f, 0.22f, 0f).R(LegR, -50f).R(ShinR, 90f)).Key(1.2f, bittenL)
            .Event(0f, "EnableCrabR").Event(0.7f, "EnableCrabL")
            .Build();
        return new(Enemy_States.DigHoleAndCrabBite, act, hop);
    }

    /// <summary>
    /// He is jolted in the tub and then slumps there, twitching. The zap poses raise the hips to
    /// -0.5, against -0.62 in InTub, so the current seems to lift him before the slump drops him
    /// back.
    /// </summary>
    private static StateClip Shock()
    {
        var zapA = Stand.With(Surprised).With(MouthOpen).Move(Hips, 0f, -0.5f, 0f).R(LegL, -80f, -10f).R(LegR, -80f, 10f).R(ShinL, 10f).R(ShinR, 10f)
            .R(Spine, -20f).R(Head, -30f).R(ArmL, -100f, 0f, -80f).R(ArmR, -100f, 0f, 80f).R(ForearmL, -10f).R(ForearmR, -10f);
        var zapB = zapA.R(Spine, -14f, 5f).R(Head, -36f, -6f).R(ArmL, -120f, 0f, -70f).R(ArmR, -80f, 0f, 90f).R(Jaw, 36f);
        var s = new ClipSketch("Shock", 2.4f, loop: false).Key(0f, InTub);
        // Eleven keys 0.2 s apart run from 0.15 to 2.15, even steps using zapA and odd ones zapB.
        // The last must stay within the clip's 2.4 s: a twelfth would land at 2.35, a thirteenth
        // at 2.55, past the end.
        for (int i = 0; i < 11; i++) s.Key(0.15f + i * 0.2f, i % 2 == 0 ? zapA : zapB);
        var act = s.Event(0.1f, "EnableCurrentEffect").Build();
        var fried = InTub.With(MouthOpen).R(Spine, -30f).R(Head, 20f, 0f, 25f).R(ArmL, 0f, 0f, -50f).R(ArmR, 0f, 0f, 50f).R(Jaw, 20f);
        var slump = new ClipSketch("Shock fried", 2f, loop: true)
            .Key(0f, fried).Key(0.1f, fried.R(ArmL, 0f, 0f, -60f)).Key(0.2f, fried).Key(1.2f, fried.R(Head, 20f, 0f, 18f)).Build();
        return new(Enemy_States.Shock, act, slump);
    }

    /// <summary>
    /// He notices the gun, reaches for it and admires it. The right arm ends at -30 with the elbow
    /// at -70, and both the holding loop and the first key of GunReaction repeat those angles so
    /// the gun does not jump; change all three together.
    /// </summary>
    private static StateClip SeeingGun()
    {
        var look = Stand.With(Surprised).R(Spine, 20f).R(Head, 20f, 15f);
        var act = new ClipSketch("SeeingGun", 2f, loop: false)
            .Key(0f, Stand).Key(0.5f, look).Key(1.0f, look.R(ArmR, -70f, 0f, 10f).R(ForearmR, -30f))
            .Key(2f, Stand.R(ArmR, -30f, 0f, 10f).R(ForearmR, -70f).R(Head, 10f).With(Angry))
            .Event(1.0f, "ShiftGunInOtherHand").Build();
        var admire = Stand.With(Angry).R(ArmR, -30f, 0f, 10f).R(ForearmR, -70f).R(ArmL, -25f, -10f, -5f).R(ForearmL, -75f, 30f).R(Head, 15f);
        var hold = new ClipSketch("SeeingGun hold", 2f, loop: true).Key(0f, admire).Key(1f, admire.R(Head, 18f, 8f)).Build();
        return new(Enemy_States.SeeingGun, act, hold);
    }

    private static StateClip GunReaction()
    {
        // he peers down the barrels to see why it will not fire
        var peer = Stand.R(Spine, 30f).R(Head, 10f).R(ArmR, -80f, 0f, 10f).R(ForearmR, -80f).R(HandR, 0f, 0f, 0f).R(ArmL, -50f, -10f, -5f).R(ForearmL, -70f, 30f);
        var blasted = Stand.With(Surprised).With(MouthOpen).R(Spine, -30f).R(Head, -40f).R(ArmR, -130f, 0f, 60f).R(ArmL, -130f, 0f, -60f).R(ForearmL, -20f).R(ForearmR, -20f).Move(Hips, 0f, 0f, -0.3f);
        // The blast is a snap: 0.15 s separate the last peering key from the recoil at 1.35, and
        // the face changes at 1.3, in the middle of it.
        var act = new ClipSketch("GunReaction", 2.2f, loop: false)
            .Key(0f, Stand.R(ArmR, -30f, 0f, 10f).R(ForearmR, -70f)).Key(0.8f, peer).Key(1.2f, peer.R(Head, 14f, 5f)).Key(1.35f, blasted).Key(2.2f, blasted.R(Spine, -6f).R(Head, 0f, 0f, 10f).R(Jaw, 20f))
            .Event(1.3f, "ChangeFaceAfterShoot").Build();
        // Built on the recoil pose so the hips stay 0.3 back, while the arms drop to his sides. In
        // the sway that follows, spine and head roll in opposite directions.
        var stunned = blasted.R(Spine, -4f).R(Head, 5f, 0f, 10f).R(ArmR, -20f, 0f, 30f).R(ArmL, -20f, 0f, -30f).R(Jaw, 22f);
        var sway = new ClipSketch("GunReaction stunned", 2.4f, loop: true).Key(0f, stunned).Key(1.2f, stunned.R(Spine, -4f, 0f, 8f).R(Head, 5f, 0f, -10f)).Build();
        return new(Enemy_States.GunReaction, act, sway);
    }

    /// <summary>
    /// Begins with the arm and jaw angles of the chewing pose in Eating, so it can follow on from a
    /// meal. He then fans his mouth, springs from the chair and goes on hopping.
    /// </summary>
    private static StateClip PieReaction()
    {
        var hot = Seated.With(Surprised).With(MouthOpen).R(Spine, -10f).R(Head, -20f).R(ArmL, -60f, 0f, -10f).R(ForearmL, -130f, 40f).R(ArmR, -60f, 0f, 10f).R(ForearmR, -130f, -40f);
        // The hot pose is built on Seated, so the later keys set hips, thighs and knees again to
        // get him off the chair; leaving one out would keep that joint folded. Smoke at 0.6 and
        // the pie's release at 0.65 both come before his hands fly to his mouth at 0.9.
        var act = new ClipSketch("PieReaction", 2f, loop: false)
            .Key(0f, Seated.R(ArmR, -35f, 0f, 12f).R(ForearmR, -80f).R(Jaw, 10f)).Key(0.4f, Seated.R(Jaw, 4f).With(Surprised))
            .Key(0.9f, hot).Key(1.4f, hot.Move(Hips, 0f, 0.41f, 0f).R(LegL, 0f).R(LegR, 0f).R(ShinL, 0f).R(ShinR, 0f)).Key(2f, hot.Move(Hips, 0f, 0.5f, 0f).R(LegL, -30f).R(ShinL, 60f).R(LegR, 0f).R(ShinR, 0f))
            .Event(0.6f, "EnableSmoke").Event(0.65f, "UnparentPie").Build();
        // Based on Stand, since he has left the chair by now. The two hop keys lift the left and
        // the right leg in turn, and the right arm's yaw goes from -40 to 20 to fan.
        var fanning = Stand.With(Surprised).With(MouthOpen).R(Jaw, 34f).R(Head, -20f);
        var hop = new ClipSketch("PieReaction hop", 0.6f, loop: true)
            .Key(0f, fanning.R(ArmR, -100f, -40f, 10f).R(ForearmR, -90f).R(ArmL, -60f, 0f, -30f).R(ForearmL, -110f).Move(Hips, 0f, 0.12f, 0f).R(LegL, -40f).R(ShinL, 70f))
            .Key(0.3f, fanning.R(ArmR, -100f, 20f, 10f).R(ForearmR, -60f).R(ArmL, -60f, 0f, -30f).R(ForearmL, -110f).R(LegR, -40f).R(ShinR, 70f))
            .Build();
        return new(Enemy_States.PieReaction, act, hop);
    }
}
