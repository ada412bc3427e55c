/*
 * Measures the per-frame cost of a world crowded with small components: spinners that only run
 * Update, and tickers that each keep one endless coroutine and one repeating call alive.
 */
using System.Collections;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>Cost of one engine frame with many live components, routines and scheduled calls.</summary>
public static class CoreBench
{
    private sealed class Spinner : GameBehaviour
    {
        public float Angle;
        protected override void Update() => Angle += 90f * Time.DeltaTime;
    }

    private sealed class Ticker : GameBehaviour
    {
        /// <summary>
        /// One wait object serves every ticker, so the loops create none per pass.
        /// </summary>
        private static readonly WaitForSeconds shortWait = new(0.05f);
        public int Ticks;

        protected override void Start()
        {
            StartCoroutine(Loop());
            // Tick is called by name, first after 0.1 s and then every 0.1 s.
            InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
        }

        private IEnumerator Loop()
        {
            while (true)
            {
                // Each pass waits a frame and then 0.05 s, so both kinds of wait are exercised.
                yield return null;
                yield return shortWait;
            }
        }

        private void Tick() => Ticks++;
    }

    public static BenchResult Run(int frames)
    {
        var world = new World(seed: 1);
        for (int i = 0; i < 10_000; i++) new GameObject($"Spinner {i}").AddComponent<Spinner>();
        for (int i = 0; i < 1_000; i++) new GameObject($"Ticker {i}").AddComponent<Ticker>();
        var host = new HeadlessHost(world);
        host.RunFrames(120); // warm up: starts, JIT, list growth

        var measured = Measured.Run(() => host.RunFrames(frames));
        return measured.PerFrame("core: 10k Update + 1k routines + 1k repeating calls", frames);
    }
}
