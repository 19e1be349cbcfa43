/*
 * Keeps a road's path, deals out lanes to enemies and animates the arrows that announce a wave.
 * The constructor lays the arrow pieces in walking order, and each runner is just a position in
 * that list, which lights the piece it reaches. ShowDir starts the runners and CloseDir halts
 * them, while the pieces fade on their own clock. On a road walked both ways the list holds every
 * piece twice, there and back, so one rising index covers the whole trip.
 */
using Causeway.Game.Battle.Levels;
using Causeway.Game.Core.Utilities;

namespace Causeway.Game.Battle.Roads;

/// <summary>One road: its checkpoints, the lanes that it hands to enemies, and the arrows that announce a wave on it.</summary>
public sealed class RoadController : Node
{
    private const float TimeDeltaDirAnimation = 3;
    private const float DirSpeed = 10;
    private const float PauseTimeReverse = 0.6f;
    private const float FreeSlot = -1;

    private static readonly Color GroundColor = Color.Hex(0xff3f8e);
    private static readonly Color AirColor = Color.Hex(0x58d7ff);

    private readonly RoadLayout _layout;
    private readonly bool _isReverse;
    private readonly List<float> _offsets;
    private readonly Queue<float> _repeat;
    private readonly List<RoadDirectionPiece> _directionPiece = [];

    /// <summary>Where each runner is, counted in pieces.</summary>
    private readonly List<float> _indexesDir = new(10);
    private float _indexDirTime;
    private float _pauseTimer;

    /// <param name="isReverse">The road is walked both ways, so its arrows run to the end and back.</param>
    public RoadController(RoadLayout layout, bool isReverse)
    {
        (_layout, _isReverse) = (layout, isReverse);
        Road = [.. layout.Checkpoints];
        ReverseRoad = [.. Enumerable.Reverse(Road)];
        _offsets = layout.Lanes();
        // Holds one lane more than the limit for a moment, since GetUnitOffset adds the new lane
        // before it drops the oldest.
        _repeat = new Queue<float>(layout.NoRepeatOffsetCount + 1);
        if (layout.IsAir)
            Add(new AirLaneMark(layout, AirColor with { A = 0.7f }));
        // Needs Road, the layout and the reverse flag, so it runs after they are set.
        CreatePieces();
    }

    public Vector2[] Road { get; }

    public Vector2[] ReverseRoad { get; }

    public bool IsShowingDir { get; private set; }

    /// <summary>A new enemy's distance to the left of the centre line: a lane that was not given lately, with some jitter.</summary>
    public float GetUnitOffset()
    {
        float lane;
        // Draws again until the lane is not among the recent ones. The layout must offer more
        // distinct lanes than NoRepeatOffsetCount, or no draw could end the loop.
        do lane = Random.Play.Pick(_offsets);
        while (_repeat.Contains(lane));

        _repeat.Enqueue(lane);
        if (_repeat.Count > _layout.NoRepeatOffsetCount)
            _repeat.Dequeue();

        var jitter = Random.Play.Range(-_layout.OffsetDelta / 2, _layout.OffsetDelta / 2);
        return Math.Clamp(lane + jitter, -_layout.OffsetMax, _layout.OffsetMax);
    }

    /// <summary>
    /// The timer starts full, so the first runner sets off on the next frame that takes any time
    /// instead of three seconds later.
    /// </summary>
    public void ShowDir()
    {
        (IsShowingDir, _pauseTimer, _indexDirTime) = (true, 0, TimeDeltaDirAnimation);
        _indexesDir.Clear();
    }

    /// <summary>Stops the runners; the arrows that are lit fade by themselves.</summary>
    public void CloseDir() => IsShowingDir = false;

    protected override void OnFrame()
    {
        if (!IsShowingDir)
            return;

        var seconds = Time.UnscaledDeltaTime;
        // The pause holds every runner and also the timer for the next one.
        if (_pauseTimer > 0)
        {
            _pauseTimer -= seconds;
            return;
        }

        _indexDirTime += seconds;
        if (_indexDirTime > TimeDeltaDirAnimation)
            StartRunner();
        MoveRunners(seconds);
    }

    private void StartRunner()
    {
        _indexDirTime = 0;
        // Takes over the slot of a runner that has finished, so the list grows no longer than the
        // most runners under way at once.
        var slot = _indexesDir.IndexOf(FreeSlot);
        if (slot < 0)
            _indexesDir.Add(0);
        else
            _indexesDir[slot] = 0;
    }

    private void MoveRunners(float seconds)
    {
        // The mirrored list turns at its middle. A one-way road gets a point that no index
        // reaches, so its arrows never flip.
        var turningPoint = _isReverse ? _directionPiece.Count / 2 : int.MaxValue;
        for (var slot = 0; slot < _indexesDir.Count; slot++)
        {
            if (_indexesDir[slot] == FreeSlot)
                continue;

            _indexesDir[slot] += DirSpeed * seconds;
            var index = (int)MathF.Round(_indexesDir[slot]);
            if (index >= _directionPiece.Count)
            {
                _indexesDir[slot] = FreeSlot;
                return;
            }

            // A piece that is still lit is left alone, so a second runner neither restarts its
            // fade nor flips it halfway.
            if (!_directionPiece[index].IsActive())
                _directionPiece[index].Show(isBack: index >= turningPoint);
            // With 10 pieces mirrored to 20, the runner stops at index 9, waits 0.6 seconds and
            // goes on from 10, which is the same end piece seen on the way back.
            if (index + 1 == turningPoint)
                (_pauseTimer, _indexesDir[slot]) = (PauseTimeReverse, turningPoint);
        }
    }

    private void CreatePieces()
    {
        for (var k = 0; k < Road.Length - 1; k++)
        {
            var (from, to) = (Road[k], Road[k + 1]);
            if (k > 0)
                CreatePiece("field/road_corner", from, 0);

            var length = (int)Vector2.Distance(from, to);
            // Leaves room at both ends of a leg for the corners. A leg of 6.7 units counts as 6
            // and gets arrows at 2, 3 and 4 sixths of its way; one shorter than 4 gets none.
            for (var i = 2; i <= length - 2; i++)
                CreatePiece(
                    "field/road_arrow",
                    from + (to - from) * i / length,
                    IsometricMath.GetAngleBetween(from, to)
                );
        }

        // Adds the same pieces again, not new ones. The reversed copy is finished before the list
        // grows, as a list can't be read while it is being added to.
        if (_isReverse)
            _directionPiece.AddRange([.. Enumerable.Reverse(_directionPiece)]);
    }

    private void CreatePiece(string sprite, Vector2 position, float heading) =>
        _directionPiece.Add(
            Add(
                new RoadDirectionPiece
                {
                    Sprite = sprite,
                    Position = position,
                    Rotation = heading,
                    Color = _layout.IsAir ? AirColor : GroundColor,
                }
            )
        );
}
