using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Keeps only the lamps that matter switched on: the few nearest the player's camera (a lamp on another
/// floor counts as farther) and the one nearest the secondary camera; all of them while the start cinematic plays. The lighting shader's cost grows with the
/// lights in view, and a room two walls away looks no different dark.</summary>
public sealed class LightBudget : GameBehaviour
{
    /// <summary>Lamps lit round the player; with the player's own light and the secondary camera's lamp the shader runs its four-light program.</summary>
    public const int NearPlayer = 2;
    public const float OtherStoreyPenalty = 8f;

    public Light[] Lamps = [];
    public Camera? PlayerCamera;
    public Camera? SecondaryCamera;

    [NotCopied] private readonly int[] chosen = new int[NearPlayer + 1];

    protected override void LateUpdate()
    {
        if (Lamps.Length == 0) return;
        // the start cinematic shows the whole house for a few seconds: every lamp may burn then
        if (PlayerCamera == null || !PlayerCamera.IsActiveAndEnabled)
        {
            for (int i = 0; i < Lamps.Length; i++) if (!Lamps[i].Enabled) Lamps[i].Enabled = true;
            return;
        }
        int count = Nearest(PlayerCamera.Transform.Position, NearPlayer, 0);
        if (SecondaryCamera != null && SecondaryCamera.IsActiveAndEnabled) count = Nearest(SecondaryCamera.Transform.Position, 1, count);
        for (int i = 0; i < Lamps.Length; i++)
        {
            bool on = false;
            for (int k = 0; k < count; k++) on |= chosen[k] == i;
            if (Lamps[i].Enabled != on) Lamps[i].Enabled = on;
        }
    }

    /// <summary>Adds the <paramref name="take"/> lamps nearest <paramref name="eye"/> not chosen yet; returns the new count.</summary>
    private int Nearest(Vector3 eye, int take, int count)
    {
        for (int t = 0; t < take; t++)
        {
            int best = -1;
            float bestScore = float.PositiveInfinity;
            for (int i = 0; i < Lamps.Length; i++)
            {
                // a lamp the mission has put out gives no light to choose
                if (!Lamps[i].GameObject.ActiveInHierarchy) continue;
                bool taken = false;
                for (int k = 0; k < count; k++) taken |= chosen[k] == i;
                if (taken) continue;
                var p = Lamps[i].Transform.Position;
                float score = Vector3.Distance(new Vector3(p.X, eye.Y, p.Z), eye) + MathF.Abs(p.Y - eye.Y) * OtherStoreyPenalty / 3f;
                if (score < bestScore) { bestScore = score; best = i; }
            }
            if (best < 0) break;
            chosen[count++] = best;
        }
        return count;
    }
}
