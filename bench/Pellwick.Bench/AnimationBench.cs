/*
 * Times world frames that animate three rigs and mix sound, and reports the cost per frame. Run
 * builds everything first: one controller shared by the rigs, a tree of parts for each, and
 * looping sources around a listener. While the world steps, each rig's Director changes the Anim
 * parameter, which selects another clip, and the clips raise the Step event that Footsteps takes
 * by name. Frame joins one world step to one mixed block and serves both warm-up and measurement.
 */
using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>Frame cost of the animation and audio models: three 20-part rigs cross-fading between clips with events,
/// twenty playing sources (half spatial), a lip-sync player, and the mixer rendering 1/60 s of sound every frame.</summary>
public static class AnimationBench
{
    private const int PartsPerRig = 20;
    private const int Sources = 20;
    private const int MixFrames = 735; // 1/60 s at 44.1 kHz

    private sealed class Footsteps : GameBehaviour
    {
        public int Steps;
        /// <summary>
        /// Reached only by name: the clips' event carries the string "Step", so a rename here has
        /// to go with one in BuildController.
        /// </summary>
        private void Step() => Steps++;
    }

    /// <summary>Switches the rig's state every second, so a cross-fade is always starting or running.</summary>
    private sealed class Director : GameBehaviour
    {
        public Animator Animator = null!;
        public LipSyncPlayer? Voice;
        private float next;
        private int state;

        protected override void Update()
        {
            if (Voice != null && !Voice.IsPlaying) Voice.Play();
            if (Time.Elapsed < next) return;
            // Adding to the last due time, not to the current time, keeps switches on whole
            // seconds. The first is due at 0 and picks state 1, then come 2 and 0.
            next += 1f;
            state = (state + 1) % 3;
            Animator.SetInteger("Anim", state);
        }
    }

    public static BenchResult Run(int frames)
    {
        var world = new World(seed: 1);
        var controller = BuildController();
        var voice = AudioClip.Create("voice", AudioSynth.Envelope(AudioSynth.Sweep(180f, 260f, 1.5f, 0.4f, Waveform.Triangle), 0.02f, 0.1f, 0.7f, 0.2f));
        for (int r = 0; r < 3; r++)
        {
            var root = new GameObject($"Rig {r}");
            root.Transform.Position = new Vector3(r * 3f, 0f, 5f);
            var parent = root.Transform;
            for (int p = 0; p < PartsPerRig; p++)
            {
                var part = new GameObject($"Part {p}");
                // a chain half way, then branches: deep search and world updates both get work
                part.Transform.SetParent(p < PartsPerRig / 2 ? parent : root.Transform.Find("Part 0")!, worldPositionStays: false);
                // Parts 0 to 9 each hang under the one before; parts 10 to 19 all become children
                // of Part 0, which exists by then.
                if (p < PartsPerRig / 2) parent = part.Transform;
            }
            root.AddComponent<Footsteps>();
            var animator = root.AddComponent<Animator>(a => a.Controller = controller);
            // Rig 0 alone speaks; the others pass null, which Director checks for.
            var lipSync = r == 0 ? root.AddComponent<LipSyncPlayer>(l => { l.SetClip(voice); l.JawPart = "Part 3"; }) : null;
            root.AddComponent<Director>(d => { d.Animator = animator; d.Voice = lipSync; });
        }

        new GameObject("Camera").AddComponent<AudioListener>();
        var hum = AudioClip.Create("hum", AudioSynth.Tone(110f, 2f, 0.05f, Waveform.Sawtooth));
        var hiss = AudioClip.Create("hiss", AudioSynth.LowPass(AudioSynth.Noise(1.3f, 0.05f, seed: 3), 2000f));
        for (int i = 0; i < Sources; i++)
        {
            var go = new GameObject($"Source {i}");
            go.Transform.Position = new Vector3(i - 10f, 1f, i % 7);
            go.AddComponent<AudioSource>(s =>
            {
                // Odd sources are the spatial ones (hiss, blend 1), even ones are flat (hum, blend
                // 0).
                s.Clip = i % 2 == 0 ? hum : hiss;
                s.Loop = true;
                s.Pitch = 0.8f + 0.02f * i;
                s.Volume = 0.5f;
                s.SpatialBlend = i % 2;
                s.MaxDistance = 30f;
            });
        }

        var mixer = AudioMixer.For(world);
        var block = new float[MixFrames * 2];
        void Frame()
        {
            world.Step(1f / 60f);
            mixer.Mix(block, 44100);
        }

        // 180 steps of 1/60 s last three seconds, so each of the three states is requested before
        // measuring.
        for (int i = 0; i < 180; i++) Frame(); // warm up: JIT, bindings, event delegates, voice pool

        var measured = Measured.Run(() => { for (int i = 0; i < frames; i++) Frame(); });
        return measured.PerFrame($"animation: 3 rigs x {PartsPerRig} parts, {Sources} sources + lip-sync, {mixer.ActiveVoiceCount} voices mixed", frames);
    }

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("bench").AddInt("Anim");
        for (int s = 0; s < 3; s++)
        {
            // Lengths are 0.8, 1.0 and 1.2 s, so the event at 0.3 falls inside each clip.
            var clip = new AnimationClip($"clip {s}", 0.8f + 0.2f * s, loop: true).AddEvent(0.3f, "Step");
            for (int p = 0; p < PartsPerRig; p++)
            {
                float phase = p * 0.1f + s;
                // First and last keys match, so the rotation loops without a jump; the middle key
                // at 0.4 lies inside even the shortest clip.
                clip.AddCurve($"Part {p}", AnimatedProperty.LocalEulerAngles, s == 1 ? CurveInterpolation.Smooth : CurveInterpolation.Linear,
                    new Keyframe(0f, new Vector3(10f * MathF.Sin(phase), 0f, 0f)),
                    new Keyframe(0.4f, new Vector3(-20f, 5f * s, 0f)),
                    new Keyframe(clip.Length, new Vector3(10f * MathF.Sin(phase), 0f, 0f)));
                if (p % 4 == 0)
                    clip.AddCurve($"Part {p}", AnimatedProperty.LocalPosition,
                        new Keyframe(0f, new Vector3(0f, 0.1f, 0f)), new Keyframe(clip.Length, new Vector3(0f, 0.1f + 0.05f * s, 0f)));
            }
            c.AddState($"S{s}", clip);
            // State name, clip and parameter value share s: setting Anim to 2 leads to S2 from
            // whichever state is playing.
            c.AddAnyStateTransition($"S{s}", 0.3f).WhenIntEquals("Anim", s);
        }
        return c;
    }
}
