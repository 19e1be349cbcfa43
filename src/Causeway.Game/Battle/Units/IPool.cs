namespace Causeway.Game.Battle.Units;

/// <summary>What a pooled object tells its pool, whatever its kind.</summary>
internal interface IPool
{
    void ActivateFromPool(PooledNode element);

    void DisableFromPool(PooledNode element);
}
