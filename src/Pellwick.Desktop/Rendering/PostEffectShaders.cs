/*
 * Compiles the three fragment programs behind bloom, holds them until Dispose and hands them their
 * uniforms. PostEffects runs Bright into a small picture, then Blurring twice, across with a gain
 * of 1 and down with the bloom's intensity. Compositing adds the result while the picture is
 * drawn; a picture that is kept or blurred further gets its glow by additive blending instead.
 */
using System.Numerics;
using Raylib_cs;

namespace Pellwick.Desktop;

/// <summary>The image-effect shaders (GLSL 330, on the library's default vertex shader): the bloom bright pass,
/// a separable blur with a gain, and the picture drawn with its glow added in one pass.</summary>
internal sealed class PostEffectShaders : IDisposable
{
    /// <summary>
    /// Scales the colour by the share of its luminance above the threshold, which keeps the hue:
    /// luminance 0.8 with threshold 0.6 leaves 0.2 / 0.8 = 0.25 of it. The 1e-4 floor avoids
    /// dividing by zero on black.
    /// </summary>
    private const string BrightPass = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float threshold;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb;
            float luminance = dot(c, vec3(0.2126, 0.7152, 0.0722));
            // Soft knee: only the part above the threshold glows, so the glow fades in instead of switching on.
            float glow = max(luminance - threshold, 0.0) / max(luminance, 1e-4);
            finalColor = vec4(c * glow, 1.0);
        }
        """;

    /// <summary>
    /// Reads the centre and four texels on either side. The weights, with all but the first counted
    /// twice, sum to about 1, so a gain of 1 keeps the brightness. Two passes cost 9 + 9 reads
    /// where a 9 by 9 square would cost 81.
    /// </summary>
    private const string Blur = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texelStep;   // one texel along the blur direction
        uniform float gain;       // the glow's strength, taken in by the last blur so adding it back is one pass
        out vec4 finalColor;
        const float weights[5] = float[](0.227027, 0.1945946, 0.1216216, 0.054054, 0.016216);
        void main()
        {
            vec3 sum = texture(texture0, fragTexCoord).rgb * weights[0];
            for (int i = 1; i < 5; i++)
            {
                vec2 offset = texelStep * float(i);
                sum += texture(texture0, fragTexCoord + offset).rgb * weights[i];
                sum += texture(texture0, fragTexCoord - offset).rgb * weights[i];
            }
            finalColor = vec4(sum * gain, 1.0);
        }
        """;

    /// <summary>
    /// The glow is added unscaled because the last blur already applied the intensity. Both
    /// pictures are read at the same 0..1 coordinates, so the glow can be smaller.
    /// </summary>
    private const string Composite = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D glow;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(texture0, fragTexCoord).rgb + texture(glow, fragTexCoord).rgb, 1.0);
        }
        """;

    private readonly int thresholdLoc, texelStepLoc, gainLoc, glowLoc;

    public PostEffectShaders()
    {
        Bright = Load(BrightPass, "bloom bright pass");
        Blurring = Load(Blur, "blur");
        Compositing = Load(Composite, "glow composite");
        thresholdLoc = Raylib.GetShaderLocation(Bright, "threshold");
        texelStepLoc = Raylib.GetShaderLocation(Blurring, "texelStep");
        gainLoc = Raylib.GetShaderLocation(Blurring, "gain");
        glowLoc = Raylib.GetShaderLocation(Compositing, "glow");
    }

    public Shader Bright { get; }
    public Shader Blurring { get; }
    public Shader Compositing { get; }

    public void SetThreshold(float threshold) => Raylib.SetShaderValue(Bright, thresholdLoc, threshold, ShaderUniformDataType.Float);

    /// <summary>
    /// The step covers one axis at a time: a glow 320 texels wide takes (1/320, 0) for the pass
    /// across.
    /// </summary>
    public void SetBlurStep(Vector2 texelStep, float gain)
    {
        Raylib.SetShaderValue(Blurring, texelStepLoc, texelStep, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Blurring, gainLoc, gain, ShaderUniformDataType.Float);
    }

    /// <summary>Call inside the composite's shader mode, before drawing the picture.</summary>
    public void SetGlow(Texture2D glow) => Raylib.SetShaderValueTexture(Compositing, glowLoc, glow);

    public void Dispose()
    {
        Raylib.UnloadShader(Bright);
        Raylib.UnloadShader(Blurring);
        Raylib.UnloadShader(Compositing);
    }

    private static Shader Load(string fragment, string what)
    {
        // With no vertex source raylib uses its default vertex shader, which supplies fragTexCoord
        // and fragColor.
        var s = Raylib.LoadShaderFromMemory(null!, fragment);
        // Raylib can fall back to its default shader when compiling fails, so that id counts as a
        // failure too; otherwise the effect would silently draw a plain copy.
        if (!Raylib.IsShaderValid(s) || s.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"the {what} shader did not compile; see the raylib lines above");
        return s;
    }
}
