// PENDING
using Causeway.Game.Core.Records;

namespace Causeway.Game.Meta.Lab;

public sealed class UpdateLabButton : View
{
    public void Set(object? labController, UpdateData update) { }

    protected override Element Layout() => Group();
}
