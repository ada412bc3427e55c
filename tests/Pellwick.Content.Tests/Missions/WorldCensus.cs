using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Tests;

/// <summary>What the world holds, as lines that two worlds can be compared by: each live object (by its path) with
/// its active flag and its components with their enabled flags, each running routine and scheduled call by owner,
/// the one-shot sources lost to their pool, and the game's mutable statics. Positions and timers are left out on purpose.</summary>
internal sealed class WorldCensus
{
    private readonly List<string> lines;

    private WorldCensus(List<string> lines, int pooledSources)
    {
        this.lines = lines;
        PooledSources = pooledSources;
    }

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Objects of the one-shot pool, idle or playing. Not a census line: the pool fills as sounds are first
    /// played and then stays, so a rebuilt world holds more than a fresh one, but never more after more attempts.</summary>
    public int PooledSources { get; }

    public static WorldCensus Take(World world)
    {
        var lines = new List<string>();
        int pooled = 0, lost = 0;
        foreach (var go in world.AllObjects)
        {
            if (go.IsDestroyed) continue;
            if (go.Name == "One shot audio")
            {
                // Which sounds play now is up to the random creaks; a source out of the pool and silent is lost to it.
                pooled++;
                if (go.ActiveSelf && go.GetComponent<AudioSource>() is not { IsPlaying: true }) lost++;
                continue;
            }
            string path = PathOf(go);
            lines.Add($"object {path} {(go.ActiveSelf ? "on" : "off")}");
            foreach (var c in go.Components)
                lines.Add($"component {path} {c.GetType().Name}{(c is Behaviour b ? b.Enabled ? " enabled" : " disabled" : "")}");
        }
        lines.Add($"one-shot sources out of the pool and silent {lost}");
        foreach (var owner in world.RunningRoutineOwners) lines.Add($"routine {PathOf(owner.GameObject)} {owner.GetType().Name}");
        foreach (var (target, method) in world.PendingInvokes) lines.Add($"call {PathOf(target.GameObject)} {target.GetType().Name}.{method}");
        foreach (var field in GameStatics.MutableFields())
            lines.Add($"static {field.DeclaringType!.Name}.{field.Name} = {Describe(field.GetValue(null))}");
        lines.Sort(StringComparer.Ordinal);
        return new WorldCensus(lines, pooled);
    }

    /// <summary>The lines one census has and the other lacks, counted (a multiset difference), for a failure message.</summary>
    public string DifferenceFrom(WorldCensus fresh, int max = 40)
    {
        var extra = Subtract(lines, fresh.lines);
        var missing = Subtract(fresh.lines, lines);
        if (extra.Count == 0 && missing.Count == 0) return "";
        return $"{extra.Count} more than fresh:\n  + {string.Join("\n  + ", extra.Take(max))}\n{missing.Count} fewer than fresh:\n  - {string.Join("\n  - ", missing.Take(max))}";
    }

    private static List<string> Subtract(List<string> a, List<string> b)
    {
        var counts = b.GroupBy(x => x).ToDictionary(g => g.Key, g => g.Count());
        var left = new List<string>();
        foreach (var line in a)
        {
            if (counts.TryGetValue(line, out int n) && n > 0) counts[line] = n - 1;
            else left.Add(line);
        }
        return left;
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        string or int or bool or float => value.ToString()!,
        System.Collections.ICollection c => $"{c.Count} items",
        Delegate d => $"{d.GetInvocationList().Length} subscribers",
        EngineObject o => o.IsDestroyed ? "destroyed" : o.GetType().Name,
        _ => value.GetType().Name,
    };

    private static string PathOf(GameObject go)
    {
        var t = go.Transform;
        string path = go.Name;
        for (var p = t.Parent; p != null; p = p.Parent) path = p.GameObject.Name + "/" + path;
        return path;
    }
}
