// PENDING
namespace Causeway.Game.Meta.Tutorial;

public sealed class TutorPointActivator : Component;
