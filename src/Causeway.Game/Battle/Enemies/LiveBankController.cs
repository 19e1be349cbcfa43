namespace Causeway.Game.Battle.Enemies;

/// <summary>Holds the player's lives. An enemy that comes near takes one and turns back.</summary>
public sealed class LiveBankController : SpriteRenderer
{
    public const float Reach = 2;

    public LiveBankController() => Sprite = "field/bank";

    /// <summary>An enemy this near on both axes takes a life.</summary>
    public float MinDist => Reach;
}
