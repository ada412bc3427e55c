using Pellwick.Platform;

namespace Pellwick.Desktop;

/// <summary>Uploads, once a scene has loaded, the meshes and textures its objects hold (switched-off ones too):
/// a panel or prop that appears in play then shows without an upload stalling that frame.</summary>
internal sealed class ScenePreloader
{
    private readonly MeshCache meshes;
    private readonly TextureCache textures;
    // The frame after a load and the one after it: levels copied in their first Start are caught as well.
    private const int WalksAfterLoad = 2;
    private int walksLeft = WalksAfterLoad;

    public ScenePreloader(MeshCache meshes, TextureCache textures)
    {
        this.meshes = meshes;
        this.textures = textures;
    }

    /// <summary>The next runs walk the world again.</summary>
    public void OnSceneLoaded() => walksLeft = WalksAfterLoad;

    /// <summary>Walks every object in the frames after a load; any other frame costs one test.</summary>
    public void Run(World world)
    {
        if (walksLeft == 0) return;
        walksLeft--;
        var all = world.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var components = all[i].Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer r:
                        if (r.Mesh is { VertexCount: > 0 } mesh) meshes.Get(mesh);
                        foreach (var m in r.Materials) textures.Get(m?.Texture);
                        break;
                    case Image { Sprite: { } sprite }:
                        textures.Get(sprite.Texture);
                        break;
                    case ParticleSystem { Texture: { } texture }:
                        textures.Get(texture);
                        break;
                    case Minimap { PlanTexture: { } plan }:
                        textures.Get(plan);
                        break;
                }
            }
        }
    }
}
