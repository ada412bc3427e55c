/*
 * Times a run of SetInt calls and then the matching GetInt calls against a store in a uniquely
 * named temporary folder. The values read back are summed as a check before the averages are
 * reported, and the folder is deleted even when a step throws.
 */
using System.Diagnostics;
using Pellwick.Platform;

namespace Pellwick.Bench;

/// <summary>Cost of the persistent store on a real file: every write is committed (and synced) on its own.</summary>
public static class StoreBench
{
    public static BenchResult Run(int operations)
    {
        string folder = Path.Combine(Path.GetTempPath(), "pellwick-store-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = new SqliteKeyValueStore(Path.Combine(folder, SqliteKeyValueStore.FileName));
            // Built before measuring, so formatting the key strings adds neither time nor
            // allocated bytes.
            var keys = Enumerable.Range(0, operations).Select(i => $"Mission{i}Stars").ToArray();
            for (int i = 0; i < 50; i++) store.SetInt("warm-up", store.GetInt("warm-up") + 1); // JIT, statements prepared

            var watch = new Stopwatch();
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            for (int i = 0; i < operations; i++) store.SetInt(keys[i], i);
            double setMs = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            long sum = 0;
            for (int i = 0; i < operations; i++) sum += store.GetInt(keys[i]);
            double getMs = watch.Elapsed.TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // Key i holds i, so 4 operations must sum to 0+1+2+3 = 4*3/2 = 6; the cast keeps the
            // product from overflowing int.
            if (sum != (long)operations * (operations - 1) / 2) throw new InvalidOperationException("the store read back wrong values");
            return new BenchResult(
                $"store: SQLite file, {operations} SetInt at {setMs / operations:F3} ms/op, {operations} GetInt at {getMs / operations:F4} ms/op",
                2 * operations, (setMs + getMs) / (2 * operations), (double)allocated / (2 * operations), "op");
        }
        finally
        {
            // The using declaration has disposed the store by now, as its scope ends with the try
            // block.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
