using Causeway.Game.Battle.Roads;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Enemies;

public sealed partial class EnemyController
{
    private const float ArrivalDistanceSquared = 1e-10f;

    private RoadController _roadController = null!;

    /// <summary>The checkpoints being walked: the road's forward list or its reverse.</summary>
    private Vector2[] _road = [];

    /// <summary>How far its lane lies to the left of the centre line.</summary>
    private float _roadOffsetCurrent;
    private Vector2 _roadOffsetNextCheckpoint;

    /// <summary>It carries one of the player's lives, and walks its road back.</summary>
    public bool HasPlayerLive
    {
        get;
        private set
        {
            field = value;
            ShowPlayerLive(value);
            if (!value)
                return;

            _battleManager.AddToLiveBankPool(this);
            _unitsContainer.CreateVfx(_enemiesDatabase.TakeLiveVfx, CenterPos);
        }
    }

    private bool IsWalkingBack => _road == _roadController.ReverseRoad;

    private int _nextCheckpointId
    {
        get;
        set
        {
            field = value;
            if (value >= _road.Length)
                return;

            Face(IsometricMath.GetAngleBetween(_road[value - 1], _road[value]));

            // The road's end is no corner, so the last stretch keeps the offset of the corner before it.
            _roadOffsetNextCheckpoint = CornerOffset(Math.Min(value, _road.Length - 2));
        }
    }

    private void SetRoad(int index)
    {
        _roadController = _roads.GetRoad(index);
        _road = _roadController.Road;
        _roadOffsetCurrent = _roadController.GetUnitOffset();
        _nextCheckpointId = 1;
        Position = _road[0] + LaneOffset(1);
    }

    private void SetReverseRoad()
    {
        if (IsWalkingBack)
            return;

        (_road, _roadOffsetCurrent) = (_roadController.ReverseRoad, -_roadOffsetCurrent);
        _nextCheckpointId = _road.Length - _nextCheckpointId;
    }

    /// <summary>From the centre line to its lane, on the stretch that leads to a checkpoint.</summary>
    private Vector2 LaneOffset(int checkpoint)
    {
        var along = Vector2.Normalize(_road[checkpoint] - _road[checkpoint - 1]);
        return new Vector2(-along.Y, along.X) * _roadOffsetCurrent;
    }

    /// <summary>From a checkpoint to where its lanes before and after that checkpoint cross.</summary>
    private Vector2 CornerOffset(int checkpoint)
    {
        var (before, after) = (LaneOffset(checkpoint), LaneOffset(checkpoint + 1));
        return Vector2.Dot(before, after) == 0 ? before + after : before;
    }

    private void Move(float seconds)
    {
        if (SlowCoef == 0)
            return;

        CheckPlayerLive();
        AnimateWalk();

        var target = _road[_nextCheckpointId] + _roadOffsetNextCheckpoint;
        var (step, distance) = (_parameters.Speed * SlowCoef * seconds, Vector2.Distance(Position, target));
        Position = distance <= step ? target : Position + (target - Position) / distance * step;
        _info.Follow(Position);

        if (Vector2.DistanceSquared(Position, target) < ArrivalDistanceSquared && ++_nextCheckpointId == _road.Length)
            Escape();
    }

    private void Escape()
    {
        _battleManager.OnLoseLive(_parameters.Id, HasPlayerLive || _battleManager.LiveBankControllers.Count == 0);
        Active = false;
        _unitsContainer.CreateVfx(_enemiesDatabase.EndVfx, CenterPos);
    }

    private void CheckPlayerLive()
    {
        if (HasPlayerLive || _battleManager.LiveBankControllers.Count == 0)
            return;

        foreach (var bank in _battleManager.LiveBankControllers)
        {
            if (IsometricMath.IsInside(Position, bank.Position, bank.MinDist))
            {
                TakeLife();
                return;
            }
        }

        foreach (var life in _unitsContainer.LiveControllerActive)
        {
            if (life.IsActive && IsometricMath.IsInside(Position, life.Position, life.MinDist))
            {
                TakeLife();
                life.Disable();
                return;
            }
        }
    }

    private void TakeLife()
    {
        SetReverseRoad();
        HasPlayerLive = true;
    }
}
