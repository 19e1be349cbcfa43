// PENDING
namespace Causeway.Game.Meta.Tutorial;

public sealed partial class TutorMessage : Element
{
    public void Show(string text) { }

    public void Close() { }
}
