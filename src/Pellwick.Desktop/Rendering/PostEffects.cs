using System.Numerics;
using Pellwick.Platform;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>Bloom (bright pass at a quarter of the size, blurred both ways with the strength taken in, then added
/// back in the one pass that draws the picture, or added into the picture when it is kept) and motion blur (a share
/// of the previous frame blended in) applied to a camera's off-screen picture.</summary>
internal sealed class PostEffects : IDisposable
{
    /// <summary>The most of the last frame kept: at 1 the picture would freeze.</summary>
    public const float MaxMotionBlur = 0.92f;
    private const int GlowDivisor = 4;

    private readonly PostEffectShaders shaders = new();
    private readonly Offscreen glowA = new();
    private readonly Offscreen glowB = new();

    /// <summary>Makes the glow of <paramref name="picture"/>, already scaled by the bloom's intensity; it stays
    /// until the next call.</summary>
    public void PrepareGlow(Offscreen picture, Bloom bloom)
    {
        // A quarter of the size: the glow is soft anyway, and a software renderer pays for every pixel.
        int w = Math.Max(1, picture.Width / GlowDivisor), h = Math.Max(1, picture.Height / GlowDivisor);
        glowA.Ensure(w, h);
        glowB.Ensure(w, h);
        var small = new Rectangle(0, 0, w, h);

        Raylib.BeginTextureMode(glowA.Target);
        Blending.BeginReplace();
        Raylib.BeginShaderMode(shaders.Bright);
        shaders.SetThreshold(bloom.Threshold);
        picture.DrawTo(small);
        Raylib.EndShaderMode();
        Blending.End();
        Raylib.EndTextureMode();

        Pass(glowA, glowB, new Vector2(1f / w, 0f), 1f, small);
        // The glow is stored at 8 bits, so a strength above 1 clips it where the sum on screen clips anyway.
        Pass(glowB, glowA, new Vector2(0f, 1f / h), bloom.Intensity, small);
    }

    /// <summary>Draws <paramref name="picture"/> with the prepared glow added into a rectangle of the current surface, in one pass.</summary>
    public void DrawWithGlow(Offscreen picture, Rectangle destination)
    {
        Blending.BeginReplace();
        Raylib.BeginShaderMode(shaders.Compositing);
        shaders.SetGlow(glowA.Target.Texture);
        picture.DrawTo(destination);
        Raylib.EndShaderMode();
        Blending.End();
    }

    /// <summary>Adds the prepared glow into <paramref name="picture"/> itself (for a picture that is kept or blurred further).</summary>
    public void AddGlow(Offscreen picture)
    {
        Raylib.BeginTextureMode(picture.Target);
        Raylib.BeginBlendMode(BlendMode.Additive);
        glowA.DrawTo(new Rectangle(0, 0, picture.Width, picture.Height));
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

    private void Pass(Offscreen from, Offscreen to, Vector2 step, float gain, Rectangle area)
    {
        Raylib.BeginTextureMode(to.Target);
        Blending.BeginReplace();
        Raylib.BeginShaderMode(shaders.Blurring);
        shaders.SetBlurStep(step, gain);
        from.DrawTo(area);
        Raylib.EndShaderMode();
        Blending.End();
        Raylib.EndTextureMode();
    }
}
