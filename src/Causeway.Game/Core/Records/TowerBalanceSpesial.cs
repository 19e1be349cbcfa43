using Causeway.Game.Battle.Towers;
using Causeway.Game.Core.Content;

namespace Causeway.Game.Core.Records;

/// <summary>The damage factor of one tower in one level.</summary>
public sealed record TowerBalanceSpesial(TowerTemplate Tower, [Above(0)] float DamageCoef);
