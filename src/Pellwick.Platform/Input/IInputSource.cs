namespace Pellwick.Platform;

/// <summary>Feeds the input state once per frame: the desktop keyboard and mouse, or a script.</summary>
public interface IInputSource
{
    void Poll(InputState state, World world);
}
