using System.Numerics;
using Pellwick.Content.Character;
using Pellwick.Game;
using Pellwick.Platform;

namespace Pellwick.Content;

/// <summary>The player's torch: a spot light just under the camera, pointing where he looks (no body in view: a
/// torch held that close filled a corner of the screen with a glowing rim); and the spell book that is read in
/// front of the camera. Both start switched off;
/// the torch volumes of the house light it from the mission the rules give it.</summary>
internal static class PlayerTorch
{
    public const float ConeDegrees = 56f;
    public const float Reach = 14f;

    /// <summary>Puts the torch and the book on the camera and the component that holds them on the camera's pivot
    /// (the object the torch volumes meet).</summary>
    public static EnableObjectAnimator Build(GameObject pivot, GameObject camera)
    {
        var torch = Shapes.Node(camera.Transform, "Torch", new Vector3(0.12f, -0.12f, 0.1f));
        // it points along the view, so what is in the middle of the screen is lit
        var beam = Shapes.Node(torch.Transform, "Beam", Vector3.Zero);
        beam.AddComponent<Light>(l =>
        {
            l.Type = LightType.Spot;
            l.Color = new Color(1f, 0.93f, 0.8f);
            l.Intensity = 3f;
            l.Range = Reach;
            l.SpotAngle = ConeDegrees;
        });
        torch.SetActive(false);

        // the survival episode's spell book, open in front of the eyes while it is read
        var book = SurvivalProps.HeldSpellBook(camera.Transform);
        book.SetActive(false);

        return pivot.AddComponent<EnableObjectAnimator>(e => { e.Torch = torch; e.Book = book; });
    }
}
