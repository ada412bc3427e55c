using System.Numerics;
using Pellwick.Platform;

namespace Pellwick.Game.Tests.Player;

/// <summary>Small builders for the player's world: volumes, visitors that walk into them, the HUD and the sounds.</summary>
internal static class PlayScenery
{
    public static BoxCollider Volume(string name, string tag, Vector3 center, Vector3? size = null, bool trigger = true)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = center;
        return go.AddComponent<BoxCollider>(b =>
        {
            b.Size = size ?? new Vector3(2f);
            b.IsTrigger = trigger;
        });
    }

    /// <summary>A small moving body with the tag that volumes look for; it starts far from everything.</summary>
    public static GameObject Visitor(string tag, Vector3? at = null, string name = "visitor")
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at ?? Far;
        go.AddComponent<SphereCollider>(s => s.Radius = 0.25f);
        go.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        return go;
    }

    /// <summary>A trigger volume that moves (a kinematic body), so it also notices other volumes it overlaps.</summary>
    public static GameObject MovingVolume(string name, string tag, Vector3 at, float size = 2f)
    {
        var go = Volume(name, tag, at, new Vector3(size)).GameObject;
        go.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        return go;
    }

    /// <summary>Where visitors wait outside every volume.</summary>
    public static readonly Vector3 Far = new(100f, 0f, 100f);

    /// <summary>Moves a visitor and runs the frames the physics needs to notice.</summary>
    public static void MoveTo(this PlayWorld play, GameObject visitor, Vector3 position)
    {
        visitor.Transform.Position = position;
        play.RunFrames(2);
    }

    /// <summary>The HUD of the gameplay scene on its own, with its in-play items and joystick shown.</summary>
    public static HUD Hud()
    {
        var parts = new GameplayBuilder().WithHud().Parts;
        parts.HudItems.SetActive(true);
        parts.JoyStick.SetActive(true);
        return parts.Hud;
    }

    public static SoundManager Sounds()
    {
        var go = new GameObject("SoundManager");
        var efx = go.AddComponent<AudioSource>(s => s.PlayOnAwake = false);
        return go.AddComponent<SoundManager>(m =>
        {
            m.efxSource = efx;
            GameplayBuilder.GiveEveryClip(m);
            m.buttonClick = Clip("click");
            m.DOOR_OPEN = Clip("door open");
            m.OPEN_DOOR = Clip("open door");
            m.CLOSE_DOOR = Clip("close door");
            m.GRAVESOUND = Clip("grave");
        });
    }

    public static AudioClip Clip(string name) => AudioClip.Create(name, new float[44100]);

    public static GameObject Child(GameObject parent, string name, bool active = false)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.SetActive(active);
        return child;
    }

    /// <summary>The yaw of a rotation in degrees, 0..360.</summary>
    public static float Yaw(Quaternion q) => Quat.ToEuler(q).Y;

    /// <summary>An angle difference folded into -180..180, for comparing euler angles.</summary>
    public static float AngleBetween(float a, float b) => MathF.Abs(Mathf.DeltaAngle(a, b));
}
