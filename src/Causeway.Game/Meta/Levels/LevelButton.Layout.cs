/*
 * Builds the inside of a level's card: the map on the left, and on the right the title with the
 * hint, prospects or results below it. The parts for the locked, open and won states are all made
 * at once, and Set in the other half of the class switches them on and off. What depends only on
 * the level, such as waves, lives and enemies, is written here once; what depends on the player's
 * progress waits for Set. The star lines turn lives kept into stars through StarStat.
 */
using Causeway.Game.Battle.Landscapes;
using Causeway.Game.Core.Progress;

namespace Causeway.Game.Meta.Levels;

public sealed partial class LevelButton
{
    /// <summary>
    /// Counts the squares in the row, including the one that may hold the "+N" counter.
    /// </summary>
    private const int EnemyPlaces = 6;

    public static readonly Vector2 CardSize = new(920, 280);

    /// <summary>
    /// The height is the card's 280 less the 22 that Layout leaves at the top and the bottom. The
    /// text column uses it too, so these numbers have to change together.
    /// </summary>
    private static readonly Vector2 MapSize = new(420, 236);

    private readonly StarLine _easyStars = new(Difficulty.Easy);
    private readonly StarLine _normalStars = new(Difficulty.Normal);
    private readonly StarLine _hardStars = new(Difficulty.Hard);
    private readonly StarLine _unrealStars = new(Difficulty.Unreal);
    private readonly Text _scoresText = Label().Aligned(Anchor.Left);
    private readonly ButtonCustom _leaderboard = IconButton("leaderboard", 64);
    /// <summary>
    /// Kept from filling itself, since its first frame would otherwise put the player's own bonuses
    /// in place of this level's reward.
    /// </summary>
    private readonly BonusesAllController _bonusesAll = new() { IsAutoSet = false };
    /// <summary>
    /// This and the fields below stay null until Layout and its helpers have run, so Set must not
    /// be called earlier.
    /// </summary>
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
                        _bonusesContainer = Reward(),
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

    /// <summary>What is said of a level that is still to be won: the stars to be had, and what stands in the way.</summary>
    private Column Prospects()
    {
        var (waves, lives, recommended) = (Label(), Label(), Label().Tinted(Theme.Amber).Aligned(Anchor.Left));
        waves.SetFormat("levels.waves", level.Waves.Count);
        lives.SetFormat("levels.lives", level.Lives);
        recommended.SetFormat("levels.recommended", level.RecommendedLevel);
        return Column(
                Fact(
                    Label("levels.not_won").Aligned(Anchor.Left).Flexible(),
                    Icon("star_empty", 34),
                    Icon("star_empty", 34),
                    Icon("star_empty", 34)
                ),
                Fact(Icon("wave", 28).Tinted(Theme.Cyan), waves, Group().Sized(12, 0), Icon("heart", 28), lives),
                _recommendedContainer = Fact(Icon("level", 28), recommended.Flexible()),
                Spacer(),
                Enemies()
            )
            .Spaced(0)
            .Flexible();

        static Row Fact(params ReadOnlySpan<Behaviour> parts) => Row(parts).Spaced(8).Aligned(Anchor.Left).Sized(0, 38);
    }

    /// <summary>The level's kinds of enemy, toughest first. The last place counts those that have none.</summary>
    private Row Enemies()
    {
        // An enemy that comes in several lines or waves is counted once, and the order by lives
        // decides which kinds are left out when there are too many.
        var kinds = level
            .Waves.SelectMany(wave => wave.Lines)
            .Select(line => line.Enemy)
            .Distinct()
            .OrderByDescending(enemy => enemy.Lives)
            .ToList();
        // Six kinds fill all six places. With eight, one place goes to the counter, so five are
        // shown and the last square reads +3.
        var shown = kinds.Count > EnemyPlaces ? EnemyPlaces - 1 : kinds.Count;
        var row = Row([.. kinds.Take(shown).Select(enemy => Place(new Image(enemy.Parameters.Ico).Fill()))]);
        if (shown < kinds.Count)
        {
            var others = Heading(size: Theme.SmallSize);
            others.SetNumber(kinds.Count - shown, "+");
            row.Add(Place(others));
        }

        return row.Spaced(6).Aligned(Anchor.Left);

        static Image Place(Element content) => Card(content).Padded(3).Sized(66, 66);
    }

    /// <summary>A strip along the foot of the map.</summary>
    private Image Reward() =>
        Block(Theme.Night with { A = 0.88f })
            .Across(0, 56)
            .With(Row(Label("levels.reward"), _bonusesAll.Flexible()).Spaced(12).Fill(new Insets(14, 0)));

    /// <summary>A difficulty's name, and the stars won on it.</summary>
    private sealed class StarLine(Difficulty difficulty) : View
    {
        private readonly StarStat _stars = new(34);

        public void Set(int lives, int livesTotal)
        {
            _stars.SetDifficulty(difficulty);
            // A total of zero means there is nothing to divide by, and the row stays empty.
            // Otherwise the share is rounded to half stars: 18 lives of 20 is 0.9, or 2.7 stars,
            // which becomes 2.5 and fills 0.833 of the row.
            _stars.SetFill(livesTotal == 0 ? 0 : _stars.ClampAmount((float)lives / livesTotal));
        }

        protected override Element Layout() =>
            Row(Label(DifficultyToggle.NameOf(difficulty)).Aligned(Anchor.Left).Sized(150, 0), _stars)
                .Spaced(8)
                .Aligned(Anchor.Left)
                .Across(0.5f, 37);
    }
}
