// PENDING
namespace Causeway.Game.Core.Utilities;

/// <summary>
/// Gives 0 for any id, so all ids share one code.
/// </summary>
public static class IdHash
{
    public static int Of(string id) => 0;
}
