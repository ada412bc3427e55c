/*
 * Carries the scene's parts from one build step to the next, so GamePlayScene.Build must fill it
 * in order. A property reads null, despite its type, until its step has run. The neighbour hook
 * receives it before Neighbour, SecondaryCamera, Manager and Reset are set; the template hook
 * before Spawner is.
 */
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>What the gameplay scene is made of, handed to the hooks (neighbour, level templates) and to tests.</summary>
public sealed class GamePlayObjects
{
    public HouseObjects House { get; set; } = null!;
    public PlayerObjects Player { get; set; } = null!;
    public HudObjects Hud { get; set; } = null!;
    public SurvivalHudObjects SurvivalHud { get; set; } = null!;
    public GameObject Neighbour { get; set; } = null!;
    public NeighbourSpawnPoint NeighbourSpawn { get; set; } = null!;
    public GameObject SecondaryCamera { get; set; } = null!;
    public SoundManager Sounds { get; set; } = null!;
    public AudioSource BackgroundMusic { get; set; } = null!;
    public AudioSource ChaseMusic { get; set; } = null!;
    public HeartBeatEffect HeartBeat { get; set; } = null!;
    public GameManager Manager { get; set; } = null!;
    public LevelSpawner Spawner { get; set; } = null!;
    public ResetGameplayScene Reset { get; set; } = null!;
}
