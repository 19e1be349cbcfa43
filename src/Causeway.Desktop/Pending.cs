// PENDING: delete this file once Causeway.Game has GameContent and CausewayGame; Launcher.cs is written for them.
using Causeway.Engine;
using Causeway.Engine.Storage;

namespace Causeway.Desktop
{
    internal sealed class ContentException : Exception;

    internal sealed record LaunchOptions(int Seed, bool IsTestMode);

    internal sealed class GameContent
    {
        public static GameContent Load(IFolder files) =>
            throw new StartException("Delete src/Causeway.Desktop/Pending.cs.");
    }

    internal static class CausewayGame
    {
        public static Application Start(params object[] arguments) => throw new NotSupportedException();
    }
}

namespace Causeway.Game.Core.Content
{
    internal sealed class Pending;
}
