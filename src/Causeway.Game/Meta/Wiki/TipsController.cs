// PENDING

namespace Causeway.Game.Meta.Wiki;

public sealed class TipsController : View
{
    protected override Element Layout() => Group();

    public int Init() => 0;

    public void SetRandom() { }
}
