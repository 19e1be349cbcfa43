/*
 * Remembers where an enemy has been and sends it back there. SavePosition adds a record about
 * every three seconds, Teleportation picks one and starts a short delay, and UpdateTeleportation
 * makes the jump when the delay is over. The enemy walks on during the delay. ClearHistory must
 * run at each spawn, so that no record or pending jump of an earlier life remains.
 */
namespace Causeway.Game.Battle.Enemies;

public sealed partial class EnemyController
{
    private const float TimeToSavePosition = 3;
    private const float TimeDelayTeleportation = 0.3f;

    private readonly List<EnemyPositionValues> _enemyPositionValues = new(50);
    private EnemyTeleportValues _enemyTeleportValues;
    private float _timeAlive;
    /// <summary>
    /// Counts up from the last record; a new one is due once it passes TimeToSavePosition.
    /// </summary>
    private float _timeToNextSave;

    /// <summary>Sends it back, after a moment, to where it was at least that many seconds ago, or as far as it remembers.</summary>
    public void Teleportation(float timeAgo)
    {
        if (!IsAlive || _enemyPositionValues.Count == 0)
            return;

        var candidate = _enemyPositionValues[0];
        foreach (var record in _enemyPositionValues)
        {
            // Records run from oldest to newest, so the last match is the newest one old enough.
            // At 10 seconds alive, with records at 0, 3, 6 and 9, a timeAgo of 5 picks 3, and a
            // timeAgo of 20 keeps the oldest.
            if (_timeAlive - record.TimeInSec > timeAgo)
                candidate = record;
        }
        if (_timeAlive - candidate.TimeInSec < TimeToSavePosition)
            return;

        ShowTeleportation();
        _enemyTeleportValues = new EnemyTeleportValues(candidate, TimeDelayTeleportation);
        // Leaves 0.3 seconds to the next record, so it falls due at about the time of the landing.
        _timeToNextSave = TimeToSavePosition - TimeDelayTeleportation;
        _enemyPositionValues.Clear();
    }

    /// <summary>
    /// The timer starts full, so the first frame that passes time records a place near the start of
    /// the road.
    /// </summary>
    private void ClearHistory()
    {
        (_timeAlive, _timeToNextSave, _enemyTeleportValues) = (0, TimeToSavePosition, default);
        _enemyPositionValues.Clear();
    }

    private void SavePosition(float seconds)
    {
        _timeAlive += seconds;
        _timeToNextSave += seconds;
        if (_timeToNextSave <= TimeToSavePosition)
            return;

        _timeToNextSave = 0;
        _enemyPositionValues.Add(new EnemyPositionValues(Position, _nextCheckpointId, _timeAlive, IsWalkingBack));
    }

    private void UpdateTeleportation(float seconds)
    {
        if (_enemyTeleportValues.TimeDelay <= 0)
            return;

        _enemyTeleportValues.TimeDelay -= seconds;
        if (_enemyTeleportValues.TimeDelay > 0)
            return;

        // A record from before it turned counts checkpoints from the other end.
        var record = _enemyTeleportValues.Position;
        Position = record.Pos;
        // On a road of 6 checkpoints, 2 from one end is 6 - 2 = 4 from the other. The setter also
        // turns the enemy and works out its lane offset.
        _nextCheckpointId =
            record.IsWalkingBack == IsWalkingBack ? record.NextCheckpointId : _road.Length - record.NextCheckpointId;
        ShowTeleportation();
    }

    private void ShowTeleportation() =>
        _unitsContainer.CreateVfx(_enemiesDatabase.TeleportationVfx, CenterPos, Template.TeleportationVfxSize);

    private readonly record struct EnemyPositionValues(
        Vector2 Pos,
        int NextCheckpointId,
        float TimeInSec,
        bool IsWalkingBack
    );

    /// <param name="TimeDelay">Seconds until the jump; 0 or less when none is pending.</param>
    private record struct EnemyTeleportValues(EnemyPositionValues Position, float TimeDelay);
}
