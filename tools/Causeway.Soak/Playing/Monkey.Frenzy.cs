/*
 * The random half of the monkey: Rampage draws one whim after another from a weighted list until a
 * given frame, restarting the game when it asks to quit. Whims act through the game's input, its
 * window, the clock, and the folders it saves to. Some leave a state behind for later ones, such
 * as lost focus or a broken folder, so trouble can come from their combination. Choices are drawn
 * from the trial, and a clock set forward is reported to the ledger.
 */
using Causeway.Engine.Graphics;
using Causeway.Engine.Input;
using Causeway.Headless;

namespace Causeway.Soak.Playing;

internal sealed partial class Monkey
{
    /// <summary>
    /// Besides empty, blank and right-to-left text there are braces and tags, which formatting
    /// could trip over, and pairs of surrogates. The last entry is half of such a pair and no valid
    /// character.
    /// </summary>
    private static readonly string[] Names =
    [
        "Ada",
        "",
        "   ",
        "{0}{",
        "<b>",
        "مرحبا 12",
        "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀",
        "\ud83d",
    ];

    /// <summary>Each whim as many times over as it is likely.</summary>
    private Action[] Whims =>
        field ??= [
            .. Enumerable.Repeat(TapAControl, 110),
            .. Enumerable.Repeat(HammerAControl, 24),
            .. Enumerable.Repeat(HoldAControl, 6),
            .. Enumerable.Repeat(TapAnywhere, 12),
            .. Enumerable.Repeat(Drag, 12),
            .. Enumerable.Repeat(TurnTheWheel, 8),
            .. Enumerable.Repeat(Escape, 12),
            .. Enumerable.Repeat(Type, 3),
            .. Enumerable.Repeat(ChangeFocus, 3),
            .. Enumerable.Repeat(Minimise, 3),
            .. Enumerable.Repeat(BreakOrMendAFolder, 2),
            SetTheClock,
            Resize,
            () => Restart(isKilled: _trial.OneIn(2)),
        ];

    /// <summary>
    /// The limit is a count of all frames so far, not of frames to add. It is tested between whims,
    /// so the last one may run past it.
    /// </summary>
    private void Rampage(int untilFrame)
    {
        while (_frames < untilFrame)
        {
            // The list has 198 entries: a tap on a control comes up 110 times in 198, a restart
            // once.
            _trial.Pick(Whims)();
            if (Game.App.IsQuitRequested)
                Restart(isKilled: false);
            // Three draws in eight are 0, which lets whims follow each other without a pause.
            Game.Idle(_trial.Pick(0, 0, 0, 1, 1, 3, 8, 20));
        }
    }

    /// <summary>
    /// Reaches a tenth of the layout beyond each edge: across a width of 1000, from -100 to 1100.
    /// </summary>
    private Vector2 AnyPoint() =>
        Screen.Layout.Size * new Vector2(_trial.Between(-0.1f, 1.1f), _trial.Between(-0.1f, 1.1f));

    /// <summary>
    /// With no control to be found, it falls back on a random point, so the whim still happens.
    /// </summary>
    private Vector2 Aim(string what)
    {
        var control = Game.AnyControl();
        _trial.Tell($"{what} {control}");
        return control is null ? AnyPoint() : Game.PointOf(control);
    }

    private void TapAControl() => Game.Tap(Aim("tap"));

    private void HammerAControl()
    {
        // Aimed once for all the clicks. If the first one opens or closes something, the next ones
        // hit whatever is there now.
        var point = Aim("hammer");
        for (var clicks = 2 + _trial.Below(3); clicks > 0; clicks--)
        {
            Game.Tap(point);
            Game.Idle(_trial.Pick(0, 0, 4));
        }
    }

    // What was pressed may be covered, hidden or gone by the time it is let go.
    private void HoldAControl()
    {
        var point = Aim("hold");
        Game.Press(point);
        _trial.Pick<Action>(Escape, Minimise, ChangeFocus, TurnTheWheel)();
        Game.Idle(_trial.Below(60));
        Game.Release(point);
    }

    private void TapAnywhere()
    {
        var point = AnyPoint();
        _trial.Tell($"tap at {point}");
        Game.Tap(point);
    }

    private void Drag() => Game.Drag(_trial.OneIn(2) ? Aim("drag") : AnyPoint(), AnyPoint(), 1 + _trial.Below(12));

    private void TurnTheWheel() => Game.Wheel(AnyPoint(), _trial.Pick(-40, -3, -1, 0.1f, 1, 3, 40));

    private void Escape()
    {
        _trial.Tell("escape");
        Game.Back();
    }

    private void Type()
    {
        _trial.Tell("type");
        // Goes first, so that deleting is tried as well, even where nothing has been typed.
        Game.App.Input.Post(InputEvent.Press(Key.Backspace));
        Game.Type(_trial.Pick(Names));
    }

    private void ChangeFocus()
    {
        _trial.Count("events", "focus changed");
        // Turns the focus over and leaves it so, until another whim changes it.
        Game.App.SetFocus(!Game.App.HasFocus);
    }

    /// <summary>
    /// Focus goes before the pause and comes back after it, and time passes in between. It ends
    /// with the focus on, even if it was off before.
    /// </summary>
    private void Minimise()
    {
        _trial.Count("events", "minimised");
        Game.App.SetFocus(false);
        Game.App.SetPaused(true);
        PassTime();
        Game.App.SetPaused(false);
        Game.App.SetFocus(true);
    }

    private void SetTheClock()
    {
        var jump = AnyWhile() * _trial.Pick(-400, -1, 1, 400);
        _trial.Count("events", "clock set");
        _setup.Clock.AdjustTime(_setup.Clock.GetUtcNow() + jump);
        // Shifted against the clock by the same amount, an hour back for an hour forward, because
        // setting a clock is no time spent running.
        _setup.Machine.ShiftUptime(-jump);
        // TimeGained counts steps forward and ignores those back. An hour back and an hour forward
        // again thus count as an hour gained, and rewards paid for it are accepted.
        if (jump > TimeSpan.Zero)
            _ledger.TimeGained += jump;
    }

    private void Resize() => Game.App.Resize(640 + _trial.Below(2000), 360 + _trial.Below(1200));

    private void BreakOrMendAFolder()
    {
        // Mending comes first, so at most one folder is broken by this at a time, and a call that
        // breaks nothing still repairs.
        MendFolders();
        // While StaysIn holds, nothing is broken. Otherwise half the calls go on to break a
        // folder: writes then fail for certain, reads one time in two.
        if (!StaysIn && _trial.OneIn(2) && _trial.Pick(_setup.Data, _setup.Cloud) is MemoryFolder folder)
        {
            _trial.Count("provider failures", "folder");
            (folder.FailsWrites, folder.FailsReads) = (true, _trial.OneIn(2));
        }
    }
}
