namespace Causeway.Game.Core.Records;

/// <summary>Whom a lab group's upgrades serve: the player, every tower, or one tower line.</summary>
public enum GroupTypes
{
    Player,
    AdditionalUpdate,
    Tower,
}
