namespace Pellwick.Platform;

/// <summary>The parts of one animated object that a controller's clips pose: found by name under the object,
/// with the pose each had when bound. A part no clip is playing returns to that rest pose.</summary>
internal sealed class RigBinding
{
    private readonly CompiledController graph;
    private readonly Transform?[] parts;
    private readonly PartPose[] rest;

    public RigBinding(CompiledController graph, Transform root)
    {
        this.graph = graph;
        int n = graph.PartNames.Length;
        parts = new Transform?[n];
        rest = new PartPose[n];
        for (int i = 0; i < n; i++)
        {
            var t = FindPart(root, graph.PartNames[i]);
            parts[i] = t;
            rest[i] = t == null ? new PartPose { Rotation = System.Numerics.Quaternion.Identity, Scale = System.Numerics.Vector3.One } : PartPose.Of(t);
            if (t == null)
                Log.Warning($"animator on '{root.GameObject.Name}': controller '{graph.Controller.Name}' poses a part '{graph.PartNames[i]}' that is not under the object; that part is left out");
        }
    }

    public int PartCount => parts.Length;

    public PartPose[] NewPoseBuffer() => new PartPose[parts.Length];

    /// <summary>Finds a part by name at any depth ("" is the object itself, "a/b" a path of children).</summary>
    public static Transform? FindPart(Transform root, string name)
    {
        if (name.Length == 0 || name == ".") return root;
        return name.Contains('/') ? root.Find(name) : root.FindDeep(name);
    }

    /// <summary>The pose of a clip at a clip time: the rest pose with the clip's curves applied.</summary>
    public void Sample(CompiledController.Clip? clip, float time, PartPose[] into)
    {
        Array.Copy(rest, into, rest.Length);
        if (clip == null) return;
        var curves = clip.Source.Curves;
        for (int c = 0; c < curves.Count; c++)
        {
            var curve = curves[c];
            ref var pose = ref into[clip.CurvePart[c]];
            var value = curve.Evaluate(time);
            switch (curve.Property)
            {
                case AnimatedProperty.LocalPosition: pose.Position = value; break;
                case AnimatedProperty.LocalEulerAngles: pose.Rotation = Quat.Euler(value); break;
                default: pose.Scale = value; break;
            }
        }
    }

    /// <summary>Writes the posed values (only the ones some clip animates) into the parts.</summary>
    public void Apply(PartPose[] pose)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            var t = parts[i];
            if (t == null || t.IsDestroyed) continue;
            var channels = graph.PartChannels[i];
            if ((channels & CompiledController.Channels.Position) != 0) t.LocalPosition = pose[i].Position;
            if ((channels & CompiledController.Channels.Rotation) != 0) t.LocalRotation = pose[i].Rotation;
            if ((channels & CompiledController.Channels.Scale) != 0) t.LocalScale = pose[i].Scale;
        }
    }

    /// <summary>Puts every part back as it was bound (before a different controller takes the rig over).</summary>
    public void Restore() => Apply(rest);
}
