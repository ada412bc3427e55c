namespace Pellwick.Platform;

/// <summary>Static access to the current world's registered content.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => World.Current.Resources.Load<T>(path);
    public static GameObject? Load(string path) => World.Current.Resources.Load(path);
    public static ResourceRequest LoadAsync(string path) => World.Current.Resources.LoadAsync(path);
}
