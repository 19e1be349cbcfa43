using Causeway.Game.Battle.Landscapes;
using Causeway.Game.Core.Progress;

namespace Causeway.Game.Meta.Levels;

public sealed partial class LevelButton
{
    public static readonly Vector2 CardSize = new(920, 280);

    private static readonly Vector2 MapSize = new(420, 236);

    private readonly StarLine _easyStars = new(Difficulty.Easy);
    private readonly StarLine _normalStars = new(Difficulty.Normal);
    private readonly StarLine _hardStars = new(Difficulty.Hard);
    private readonly StarLine _unrealStars = new(Difficulty.Unreal);
    private readonly Text _scoresText = Label().Aligned(Anchor.Left);
    private readonly ButtonCustom _leaderboard = IconButton("leaderboard", 64);
    private readonly BonusesAllController _bonusesAll = new() { IsAutoSet = false };
    private Text _number = null!;
    private Text _title = null!;
    private Element _background = null!;
    private Element _locked = null!;
    private Element _lockedHint = null!;
    private Element _prospects = null!;
    private Element _recommendedContainer = null!;
    private Element _bonusesContainer = null!;
    private Element _results = null!;

    protected override Element Layout()
    {
        _number = Heading(size: 34);
        _number.SetNumber(number);
        _title = Heading(level.Name, 34).Aligned(Anchor.Left);

        return Row(
                Block(Theme.Night with { A = 0.55f })
                    .Sized(MapSize.X, MapSize.Y)
                    .With(
                        _background = new LevelMap { Plan = level.Layout.Plan }.Fill(),
                        _locked = Icon("lock", 88).Tinted(Theme.Dim)
                    ),
                Column(
                        Row(_number, _title.Flexible()).Spaced(12).Sized(0, 42),
                        _lockedHint = Paragraph("levels.locked_hint", Theme.SmallSize)
                            .Tinted(Theme.Dim)
                            .Aligned(Anchor.Left),
                        _prospects = Prospects(),
                        _results = Column(_scoresText.Sized(0, 36), _easyStars, _normalStars, _hardStars, _unrealStars)
                            .Spaced(2),
                        _leaderboard.At(Anchor.BottomRight).Floating()
                    )
                    .Spaced(2)
                    .Sized(0, MapSize.Y)
                    .Flexible()
            )
            .Spaced(28)
            .Fill(22);
    }

    /// <summary>What is said of a level that is still to be won.</summary>
    private Column Prospects()
    {
        var recommended = Label().Tinted(Theme.Amber).Aligned(Anchor.Left);
        recommended.SetFormat("levels.recommended", level.RecommendedLevel);
        return Column(
                Label("levels.not_won").Aligned(Anchor.Left).Sized(0, 36),
                _recommendedContainer = Row(Icon("level", 32), recommended.Flexible()).Spaced(8),
                _bonusesContainer = Column(Label("levels.reward").Aligned(Anchor.Left), _bonusesAll).Spaced(4)
            )
            .Spaced(8);
    }

    /// <summary>A difficulty's name, and the stars won on it.</summary>
    private sealed class StarLine(Difficulty difficulty) : View
    {
        private readonly StarStat _stars = new(34);

        public void Set(int lives, int livesTotal)
        {
            _stars.SetDifficulty(difficulty);
            _stars.SetFill(livesTotal == 0 ? 0 : _stars.ClampAmount((float)lives / livesTotal));
        }

        protected override Element Layout() =>
            Row(Label(DifficultyToggle.NameOf(difficulty)).Aligned(Anchor.Left).Sized(150, 0), _stars)
                .Spaced(8)
                .Aligned(Anchor.Left)
                .Across(0.5f, 37);
    }
}
