using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The survival episode's HUD parts that its layer drives.</summary>
public sealed record SurvivalHudObjects(GameObject StepDisplay, Text StepNumber, Text StepText, Assistant Assistant, Button DigButton, Button ReviveButton);
