using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>Cost of one frame with 2,000 running tweens of every kind; the target is no allocation per frame.</summary>
public static class TweenBench
{
    private const int TweensPerKind = 400;

    public static BenchResult Run(int frames)
    {
        var world = new World(seed: 1);
        float sink = 0f;
        for (int i = 0; i < TweensPerKind; i++)
        {
            var t = new GameObject($"Tweened {i}").Transform;
            t.TweenMove(new Vector3(i, 1, 0), 1f + i % 7 * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
            t.TweenLocalRotate(new Vector3(0, 360, 0), 2f).SetRelative().SetLoops(-1);
            t.TweenScale(1.5f, 0.7f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.PingPong).SetUnscaled();
            t.ShakePosition(3f, 0.2f).SetLoops(-1);
            Tween.Float(0f, 1f, 0.9f, v => sink += v).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.PingPong).OnUpdate(() => sink -= 0.5f);
        }
        var host = new HeadlessHost(world);
        host.RunFrames(120); // warm up: first steps read start values and size the shakes' waypoints

        var measured = Measured.Run(() => host.RunFrames(frames));
        int running = TweenSystem.Of(world).ActiveCount;
        if (running != 5 * TweensPerKind) throw new InvalidOperationException($"only {running} tweens were still running");
        return measured.PerFrame($"tween: {running} running tweens (move, rotate, scale, shake, float)", frames);
    }
}
