using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>Bloom (bright pass at a quarter of the size, blurred both ways, added back by intensity) and motion blur
/// (a share of the previous frame blended in) applied to a camera's off-screen picture.</summary>
internal sealed class PostEffects : IDisposable
{
    /// <summary>The most of the last frame kept: at 1 the picture would freeze.</summary>
    public const float MaxMotionBlur = 0.92f;
    private const int GlowDivisor = 4;
    private const int MaxBloomAdds = 4; // intensity above 1 adds the glow again, up to this many times

    private readonly PostEffectShaders shaders = new();
    private readonly Offscreen glowA = new();
    private readonly Offscreen glowB = new();

    public void ApplyBloom(Offscreen picture, Bloom bloom)
    {
        // A quarter of the size: the glow is soft anyway, and a software renderer pays for every pixel.
        int w = Math.Max(1, picture.Width / GlowDivisor), h = Math.Max(1, picture.Height / GlowDivisor);
        glowA.Ensure(w, h);
        glowB.Ensure(w, h);
        var half = new Rectangle(0, 0, w, h);

        Raylib.BeginTextureMode(glowA.Target);
        Blending.BeginReplace();
        Raylib.BeginShaderMode(shaders.Bright);
        shaders.SetThreshold(bloom.Threshold);
        picture.DrawTo(half);
        Raylib.EndShaderMode();
        Blending.End();
        Raylib.EndTextureMode();

        Pass(glowA, glowB, new Vector2(1f / w, 0f), half);
        Pass(glowB, glowA, new Vector2(0f, 1f / h), half);

        Raylib.BeginTextureMode(picture.Target);
        Raylib.BeginBlendMode(BlendMode.Additive);
        var full = new Rectangle(0, 0, picture.Width, picture.Height);
        float left = bloom.Intensity;
        for (int i = 0; i < MaxBloomAdds && left > 0.004f; i++, left -= 1f)
        {
            byte k = (byte)(Math.Min(left, 1f) * 255f);
            glowA.DrawTo(full, new Raylib_cs.Color(k, k, k, (byte)255));
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Blends the last frame into <paramref name="picture"/> and keeps the result for the next frame.
    /// A <paramref name="history"/> that was just made (or has gone stale) is only filled.</summary>
    public void ApplyMotionBlur(Offscreen picture, Offscreen history, float amount, bool historyIsFresh)
    {
        var full = new Rectangle(0, 0, picture.Width, picture.Height);
        if (!historyIsFresh)
        {
            Raylib.BeginTextureMode(picture.Target);
            Blending.BeginAlphaKeepingOpacity();
            byte a = (byte)(Math.Clamp(amount, 0f, MaxMotionBlur) * 255f);
            history.DrawTo(full, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, a));
            Blending.End();
            Raylib.EndTextureMode();
        }
        Raylib.BeginTextureMode(history.Target);
        Blending.BeginReplace();
        picture.DrawTo(full);
        Blending.End();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        glowA.Dispose();
        glowB.Dispose();
        shaders.Dispose();
    }

    private void Pass(Offscreen from, Offscreen to, Vector2 step, Rectangle area)
    {
        Raylib.BeginTextureMode(to.Target);
        Blending.BeginReplace();
        Raylib.BeginShaderMode(shaders.Blurring);
        shaders.SetBlurStep(step);
        from.DrawTo(area);
        Raylib.EndShaderMode();
        Blending.End();
        Raylib.EndTextureMode();
    }
}
