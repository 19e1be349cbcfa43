// PENDING
namespace Causeway.Game.Meta.Tutorial;

public sealed partial class TutorPoint : Element
{
    public void Set(TutorPointActivator activator) { }
}
