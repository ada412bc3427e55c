namespace Pellwick.Desktop;

/// <summary>Work the renderer submitted this frame, for the statistics overlay.</summary>
internal sealed class FrameCounters
{
    public int MeshDraws;
    public int Triangles;
    public int Cameras;
    public int UiCommands;

    public void Reset()
    {
        MeshDraws = 0;
        Triangles = 0;
        Cameras = 0;
        UiCommands = 0;
    }
}
