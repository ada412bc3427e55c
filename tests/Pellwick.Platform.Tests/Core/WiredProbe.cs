using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Core;

/// <summary>A component with one field of each kind the wiring check tells apart.</summary>
public sealed class WiredProbe : GameBehaviour
{
    public GameObject Required = null!;
    public GameObject? Optional;
    public GameObject[] Items = [];
    public GameObject?[] Gaps = [];
    public List<AudioClip> Clips = [];
    [SetInPlay] public GameObject FoundAtStart = null!;
    public string Label = "";
    public int Count;
    private GameObject hidden = null!;

    public GameObject Hidden => hidden;
}
