namespace Pellwick.Platform;

/// <summary>The live <see cref="ControlBinding"/>s of a world by id, newest last, so a key reaches the
/// control that is on screen now (a dialog's Back before the menu's Back beneath it).</summary>
public sealed class ControlRegistry
{
    private readonly Dictionary<string, List<ControlBinding>> byId = new(StringComparer.Ordinal);

    /// <summary>The registry of a world, made on first use.</summary>
    public static ControlRegistry For(World world)
    {
        var registry = world.Services.Find<ControlRegistry>();
        if (registry == null)
        {
            registry = new ControlRegistry();
            world.Services.Register(registry);
        }
        return registry;
    }

    /// <summary>Live bindings with this id, oldest first; empty when none is shown.</summary>
    public IReadOnlyList<ControlBinding> Live(string id) =>
        byId.TryGetValue(id, out var list) ? list : Array.Empty<ControlBinding>();

    internal void Add(ControlBinding binding)
    {
        if (binding.Id.Length == 0) return;
        if (!byId.TryGetValue(binding.Id, out var list)) byId[binding.Id] = list = new List<ControlBinding>(2);
        if (!list.Contains(binding)) list.Add(binding);
    }

    internal void Remove(ControlBinding binding)
    {
        if (byId.TryGetValue(binding.Id, out var list)) list.Remove(binding);
    }
}
