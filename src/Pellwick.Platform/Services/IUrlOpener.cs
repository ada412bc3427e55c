namespace Pellwick.Platform;

/// <summary>Opens an already checked http or https address outside the game.</summary>
public interface IUrlOpener
{
    bool Open(Uri address);
}
