using System.Reflection;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>On a level template's root: a copy plays either the story mission or the survival episode, never both.
/// The copy is made when the mission starts, after the menu has chosen the episode, so the choice is made on the
/// copy before anything in it wakes: in the story the survival layer is switched off; in survival everything else
/// under the root is (tools, stations, tutorials, wins, the root's own mission components) and the root's level
/// record takes the survival layer's start points, patrol, hints and cinematic.</summary>
public sealed class EpisodeLayers : GameBehaviour
{
    /// <summary>The survival layer, a child of the root.</summary>
    public GameObject Survival = null!;

    /// <summary>The survival layer's own level record, copied into the root's when the copy plays survival.</summary>
    public LevelData SurvivalLevel = null!;

    private static readonly FieldInfo[] levelFields = typeof(LevelData).GetFields(BindingFlags.Instance | BindingFlags.Public);

    protected override void OnCopied()
    {
        if (!Constant.survivalMode)
        {
            Survival.SetActive(false);
            return;
        }
        // switching off is all that may happen here: nothing in the copy is awake yet, and switching on would wake it early
        var root = Transform;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i).GameObject;
            if (child != Survival) child.SetActive(false);
        }
        var story = GetComponent<LevelData>()!;
        foreach (var c in GameObject.Components)
            if (c is Behaviour b && b != this && b != story) b.Enabled = false;
        foreach (var field in levelFields) field.SetValue(story, field.GetValue(SurvivalLevel));
    }
}
