using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>What the menu's screen builders share while the scene is being built.</summary>
internal sealed class MenuBuild
{
    public MenuBuild(World world, Canvas canvas, MainMenu menu, MenuSounds sounds, AudioSource clicks, int unlockIndex)
    {
        World = world;
        Canvas = canvas;
        Menu = menu;
        Sounds = sounds;
        Clicks = clicks;
        UnlockIndex = unlockIndex;
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public MainMenu Menu { get; }
    public MenuSounds Sounds { get; }

    /// <summary>The shared source for the clicks of buttons that have no sound of their own.</summary>
    public AudioSource Clicks { get; }

    /// <summary>"LevelLocked" when the scene was built; the scene is rebuilt on every visit, so it is current.</summary>
    public int UnlockIndex { get; }

    /// <summary>Missions finished so far (the unlock index points at the next one).</summary>
    public int Finished => Math.Clamp(UnlockIndex - 1, 0, LevelMapLayout.Missions);

    /// <summary>Sources whose level follows the player's effects volume.</summary>
    public List<AudioSource> EffectSources { get; } = [];

    public Image Picture(string name, Component parent, string picture)
    {
        MenuPictures.Get(World, picture);
        var image = Ui.CreateImage(name, parent, picture, preserveAspect: false);
        image.RaycastTarget = false;
        return image;
    }
}
