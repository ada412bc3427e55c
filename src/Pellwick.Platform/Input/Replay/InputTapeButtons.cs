namespace Pellwick.Platform;

/// <summary>Names a button on a tape: its object's name and its place among the world's buttons of that name.</summary>
public static class InputTapeButtons
{
    public static int IndexOf(Button button)
    {
        int index = 0;
        foreach (var b in button.World.FindObjectsOfType<Button>(includeInactive: true))
        {
            if (ReferenceEquals(b, button)) return index;
            if (b.GameObject.Name == button.GameObject.Name) index++;
        }
        return -1;
    }

    public static Button? Find(World world, string name, int index)
    {
        int seen = 0;
        foreach (var b in world.FindObjectsOfType<Button>(includeInactive: true))
        {
            if (b.GameObject.Name != name) continue;
            if (seen++ == index) return b;
        }
        return null;
    }
}
