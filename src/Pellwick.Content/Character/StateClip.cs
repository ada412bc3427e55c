using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>The clip a neighbour state plays, and for one-shot actions the clip it settles into afterwards
/// (a loop, so a long reaction keeps moving instead of freezing).</summary>
public sealed record StateClip(Enemy_States State, AnimationClip Clip, AnimationClip? Then = null);
