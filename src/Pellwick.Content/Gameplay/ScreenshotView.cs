/*
 * Moves the player to a named viewpoint once, shortly after the gameplay scene starts.
 * AttachIfAsked reads the environment variable and, for a known name, adds this component with the
 * view and the scene's objects; Update then counts frames, acts a single time and stays idle after
 * that. Place does the moving, and some views go on to call the HUD, the game manager or the
 * second camera.
 */
using System.Numerics;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>Puts the player somewhere worth a screenshot when the environment variable PELLWICK_VIEW names a
/// view (outside, hall, kitchen, bathroom, stairs, hud, pip-small, pip-large, wardrobe, pause): the start
/// cinematic is skipped after a few frames and the player placed. A tool for looking at the game; play never sets it.</summary>
public sealed class ScreenshotView : GameBehaviour
{
    public const string Variable = "PELLWICK_VIEW";
    public const int SettleFrames = 20;

    public string View = "";
    [NotCopied] private GamePlayObjects? scene;
    [NotCopied] private int frames;
    [NotCopied] private bool done;

    /// <summary>
    /// Must match the cases in Update: a name missing here is refused with a warning, and one
    /// without a case only enables the controls. The comparison is case-sensitive, so Hall is
    /// refused.
    /// </summary>
    public static IReadOnlyList<string> Views { get; } = ["outside", "hall", "kitchen", "bathroom", "stairs", "hud", "pip-small", "pip-large", "wardrobe", "pause"];

    public static void AttachIfAsked(GamePlayObjects o)
    {
        var view = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(view)) return;
        if (!Views.Contains(view))
        {
            Log.Warning($"{Variable}={view} is not a view (known: {string.Join(", ", Views)}); ignoring it");
            return;
        }
        new GameObject("ScreenshotView").AddComponent<ScreenshotView>(s => { s.View = view; s.scene = o; });
    }

    protected override void Update()
    {
        // Frames are counted only once scene is set; counts 1 to 19 return, and the 20th goes on.
        if (done || scene == null || ++frames < SettleFrames) return;
        done = true;
        // Leaves before EnableControls, so this view neither enables the controls nor moves the
        // player.
        if (View == "outside") return;
        scene.Spawner.EnableControls();
        switch (View)
        {
            case "hall": Place(new Vector3(-0.75f, 0f, 1.2f), 0f, 5f); break;
            case "kitchen": Place(new Vector3(2.8f, 0f, 0.8f), 40f, 12f); break;
            case "bathroom": Place(new Vector3(3.0f, 3f, 10.9f), 115f, 15f); break;
            case "stairs": Place(new Vector3(1.2f, 0f, 1.2f), 0f, -12f); break;
            case "hud":
            case "pip-small": Place(new Vector3(-5.5f, 0f, -6f), 20f, 0f); break;
            case "pip-large":
                Place(new Vector3(-5.5f, 0f, -6f), 20f, 0f);
                scene.SecondaryCamera.GetComponent<SecondaryCam>()?.resize();
                break;
            case "wardrobe":
                // First throws if the house has no spot of that name.
                var spot = scene.House.HideSpots.First(s => s.GameObject.Name == "WardrobeHide");
                Place(spot.Transform.Position with { Y = 3f }, 90f, 0f);
                scene.Manager.GetPosition(spot.hidePos.Position.X, spot.hidePos.Position.Y, spot.hidePos.Position.Z);
                scene.Manager.HidePlayer();
                break;
            case "pause":
                Place(new Vector3(-0.75f, 0f, 1.2f), 0f, 5f);
                scene.Hud.Hud.OnPausePressed();
                break;
        }
    }

    private void Place(Vector3 feet, float yaw, float pitch)
    {
        var p = scene!.Player;
        // Turns a feet position into the object's origin: with an offset of -1, feet at 0 would
        // put the origin at 1.
        p.Player.Transform.Position = feet - new Vector3(0f, PlayerRig.FeetAboveOrigin, 0f);
        p.LookPivot.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
    }
}
