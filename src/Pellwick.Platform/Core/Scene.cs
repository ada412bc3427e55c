namespace Pellwick.Platform;

/// <summary>A loaded (or loading) scene: its name and the objects it holds.</summary>
public sealed class Scene
{
    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; }

    /// <summary>False while the scene is being built or held in the background; its objects do not run then.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The root objects of the scene, in creation order.</summary>
    public GameObject[] GetRootGameObjects()
    {
        var list = new List<GameObject>();
        foreach (var go in World.Objects.All)
            if (go.Scene == this && go.Transform.Parent == null && !go.IsDestroyed) list.Add(go);
        return list.ToArray();
    }

    public override string ToString() => $"Scene '{Name}'";
}
