using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>Money for coming back to the game after a while.</summary>
/// <param name="Time">Days, hours, minutes and seconds from the moment the game is left.</param>
public sealed record PushReward([Within(0, 10000)] Vector4 Time, [AtLeast(1)] int Reward)
{
    public TimeSpan Delay =>
        TimeSpan.FromDays((int)Time.X)
        + TimeSpan.FromHours((int)Time.Y)
        + TimeSpan.FromMinutes((int)Time.Z)
        + TimeSpan.FromSeconds((int)Time.W);
}
