/*
 * Shows a notice with three ways to close it, and saves how many levels the campaign has.
 * MainMenuManager compares that number with the current count before showing it.
 */
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;

namespace Causeway.Game.Meta.Menu;

/// <summary>Tells the player who has won the last level that the campaign ends here, for now.</summary>
public sealed class LevelsComingSoon : Popup
{
    [Inject]
    private readonly EnemyLevelsDatabaseSettings _levelsDatabase = null!;

    private readonly ButtonCustom _ok = MainButton("common.ok");

    protected override Element Layout() =>
        Dialog(
            "coming_soon.title",
            Group(
                    new Image("ui/rays").Tinted(Theme.Amber with { A = 0.45f }).Sized(260, 260).With(new Spin(12)),
                    Icon("trophy", 128).Tinted(Theme.Amber)
                )
                .Sized(0, 210),
            Paragraph("coming_soon.text"),
            Actions(_ok)
        );

    protected override void OnCreate()
    {
        CloseOn(_close, _closeLayer, _ok);
        // Saved on creation, so closing it in any way counts as told. If 40 was saved and the
        // campaign grows to 45, winning the new last level brings it back.
        Saver.Save(Saver.LEVELS_COMING_SOON, _levelsDatabase.Levels.Count);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OpenTween();
    }
}
