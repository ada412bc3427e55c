namespace Pellwick.Platform;

/// <summary>One place the pointer can stop, in paint order: the object, its geometry and the clip it was drawn under.</summary>
internal struct UiHit
{
    public GameObject Object;
    public UiGeometry Geometry;
    public UiRect Clip;
}
