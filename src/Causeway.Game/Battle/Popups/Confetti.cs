/*
 * Throws 120 pieces of paper and moves them frame by frame until they drop out of sight. Burst
 * makes the pieces the first time and later relaunches the same ones, while OnFrame moves those
 * that are active.
 */
namespace Causeway.Game.Battle.Popups;

/// <summary>Paper that is shot up from its two lower corners and flutters down.</summary>
internal sealed class Confetti : Element
{
    private const int Count = 120;
    private const float Gravity = 420;
    private const float Drag = 1.7f;

    private static readonly Color[] Colors = [Theme.Amber, Theme.Cyan, Theme.Red, Theme.Green, Theme.Ink];

    private readonly Piece[] _pieces = new Piece[Count];

    public void Burst()
    {
        var random = Random.Decor;
        for (var i = 0; i < Count; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var paper =
                _pieces[i].Paper
                ?? Add(Block(Colors[i % Colors.Length]).Sized(random.Range(14f, 22f), random.Range(9f, 14f)));
            (paper.Position, paper.Active) = (Screen.Layout.Size / 2 * new Vector2(side, -1), true);
            var velocity = new Vector2(-side * random.Range(100f, 1500f), random.Range(1200f, 2700f));
            _pieces[i] = new Piece(paper, velocity, random.Range(-300f, 300f));
        }
    }

    protected override void OnFrame()
    {
        // Unscaled time keeps the paper moving while game time is slowed or stopped, and the cap
        // of 0.1 s keeps a long frame from flinging it far.
        var seconds = MathF.Min(Time.UnscaledDeltaTime, 0.1f);
        foreach (ref var piece in _pieces.AsSpan())
        {
            if (piece.Paper is not { Active: true } paper)
                continue;

            // Drag grows with speed, so a fall levels off at 420 / 1.7, about 247 units a second.
            piece.Velocity -= (piece.Velocity * Drag + Vector2.UnitY * Gravity) * seconds;
            paper.Position += piece.Velocity * seconds;
            paper.Rotation += piece.Spin * seconds;
            // The height swings between 1 and -1, which makes the flat paper seem to tumble.
            paper.Scale = new Vector2(1, MathF.Cos(paper.Rotation / 20));
            paper.Active = paper.Position.Y > -Screen.Layout.Height * 0.6f;
        }
    }

    private record struct Piece(Image? Paper, Vector2 Velocity, float Spin);
}
