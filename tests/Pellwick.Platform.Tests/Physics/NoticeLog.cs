using Pellwick.Platform;

namespace Pellwick.Platform.Tests.Physics;

/// <summary>Writes every trigger and pointer notice it gets as "enter:Tag", "exit:Tag", "pointer".</summary>
internal sealed class NoticeLog : GameBehaviour
{
    public List<string> Lines = new();

    protected override void OnTriggerEnter(Collider other) => Lines.Add($"enter:{other.Tag}");

    protected override void OnTriggerExit(Collider other) => Lines.Add($"exit:{other.Tag}");

    protected override void OnPointerDown() => Lines.Add("pointer");
}
