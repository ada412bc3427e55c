using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Keeps only the lamps that matter switched on: the few nearest each camera that draws this frame (a lamp on
/// another floor counts as farther), whichever it is: the player's, the start cinematic's, the picture-in-picture's or
/// the catch close-up's. A small window onto the scene gets only its nearest lamp. The lighting shader's cost grows
/// with the lights in view, and a room two walls away looks no different dark.</summary>
public sealed class LightBudget : GameBehaviour
{
    /// <summary>Lamps lit round a camera that fills the screen: its own room and the rooms seen through its doors.</summary>
    public const int NearView = 3;

    /// <summary>Lamps lit round a camera drawing into a small window.</summary>
    public const int NearSmallWindow = 1;

    /// <summary>A camera whose viewport is at most this share of the screen's width counts as a small window.</summary>
    public const float SmallWindowWidth = 0.5f;

    public const float OtherStoreyPenalty = 8f;

    public Light[] Lamps = [];
    public Camera? PlayerCamera;
    public Camera? SecondaryCamera;

    [NotCopied] private bool[] lit = [];

    protected override void LateUpdate()
    {
        if (Lamps.Length == 0) return;
        if (lit.Length != Lamps.Length) lit = new bool[Lamps.Length];
        Array.Clear(lit);
        bool anyCamera = false;
        var cameras = RenderScene.For(World).Cameras;
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if (!camera.IsActiveAndEnabled) continue;
            anyCamera = true;
            bool small = ReferenceEquals(camera, SecondaryCamera) || camera.Rect.Width <= SmallWindowWidth;
            Choose(camera.Transform.Position, small ? NearSmallWindow : NearView);
        }
        // between cameras (a scene switching over) keep what was lit rather than blink to dark
        if (!anyCamera) return;
        for (int i = 0; i < Lamps.Length; i++)
            if (Lamps[i].Enabled != lit[i]) Lamps[i].Enabled = lit[i];
    }

    /// <summary>Lights the <paramref name="take"/> lamps nearest <paramref name="eye"/> that are not lit yet.</summary>
    private void Choose(Vector3 eye, int take)
    {
        for (int t = 0; t < take; t++)
        {
            int best = -1;
            float bestScore = float.PositiveInfinity;
            for (int i = 0; i < Lamps.Length; i++)
            {
                if (lit[i]) continue;
                float score = Score(Lamps[i].Transform.Position, eye);
                if (score < bestScore) { bestScore = score; best = i; }
            }
            if (best < 0) return;
            lit[best] = true;
        }
    }

    private static float Score(Vector3 lamp, Vector3 eye) =>
        Vector3.Distance(new Vector3(lamp.X, eye.Y, lamp.Z), eye) + MathF.Abs(lamp.Y - eye.Y) * OtherStoreyPenalty / 3f;
}
