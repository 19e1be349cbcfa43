using Causeway.Headless;

namespace Causeway.Soak.Playing;

/// <summary>
/// Plays on one computer in changing moods: in a frenzy of random input, with a mind to win, and looking for the way
/// out. Chance alone would seldom finish a battle, and would not notice being stuck.
/// </summary>
internal sealed partial class Monkey : IDisposable
{
    private readonly HeadlessSetup _setup;
    private readonly Trial _trial;
    private readonly Ledger _ledger;
    private int _frames;

    /// <summary>Starts the game; no frame has run yet.</summary>
    public Monkey(HeadlessSetup setup, Trial trial)
    {
        (_setup, _trial, _ledger) = (setup, trial, new Ledger(trial));
        Game = Start();
    }

    public WatchedGame Game { get; private set; }

    /// <summary>Leaves the folders alone and never ends the game, for when what is not yet saved has to last.</summary>
    public bool StaysIn { get; init; }

    /// <summary>Plays for at least so many frames, and then leaves by the front door.</summary>
    public void Play(int frames)
    {
        for (var end = _frames + frames; _frames < end; )
        {
            Game.FrameSeconds = 1.0 / _trial.Pick(144, 60, 60, 30, 20);
            Rampage(Math.Min(end, _frames + _trial.Pick(100, 400, 1500)));
            if (_trial.OneIn(4))
                FindTheWayOut();
            else if (_frames < end)
                PlayToWin(Math.Min(end, _frames + _trial.Pick(200, 1000, 6000)));
        }
        FindTheWayOut();
    }

    public void Dispose()
    {
        _trial.Tally.Add("played", "frames", _frames);
        MendFolders();
        Game.Dispose();
    }

    private WatchedGame Start()
    {
        var saboteur = new Saboteur(_trial, _ledger);
        var game = new WatchedGame(
            _setup with
            {
                Providers = real => saboteur.Replace(real) with { Analytics = _ledger.ListenTo(real.Analytics) },
            },
            _trial
        );
        _ledger.Watch(game);
        game.FrameEnded += saboteur.OnFrame;
        game.FrameEnded += _ => _frames++;
        return game;
    }

    /// <param name="isKilled">The game gets no chance to close in good order.</param>
    private void Restart(bool isKilled)
    {
        if (StaysIn)
            return;

        _trial.Count("events", isKilled ? "killed" : "closed");
        MendFolders();
        Game.App.Save.Flush();
        if (!isKilled)
            Game.Dispose();

        PassTime();
        if (_trial.OneIn(4))
            _setup.Machine.Reboot(TimeSpan.FromSeconds(30));
        Game = Start();
    }

    private void MendFolders()
    {
        if (StaysIn)
            return;

        foreach (var folder in new[] { _setup.Data, _setup.Cloud }.OfType<MemoryFolder>())
            folder.FailsReads = folder.FailsWrites = false;
    }

    private TimeSpan AnyWhile() => TimeSpan.FromMinutes(_trial.Pick(0.05f, 5, 90, 1500, 12_000) * _trial.Between(0, 1));

    private void PassTime()
    {
        var time = AnyWhile();
        _trial.Tell($"{time} passes");
        _setup.Clock.Advance(time);
        _ledger.TimeGained += time;
    }
}
