using System.Globalization;
using Causeway.Engine.Input;
using Causeway.Engine.Objects;
using Causeway.Engine.Scenes;
using Causeway.Engine.UI;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Popups;
using Causeway.Headless;
using Serilog.Events;

namespace Causeway.Soak.Playing;

/// <summary>A game whose frames are of uneven length, and which is checked after every one of them.</summary>
internal sealed class WatchedGame(HeadlessSetup setup, Trial trial) : HeadlessGame(setup)
{
    private const int UnseenFramesPerPicture = 8;

    private Scene? _scene;
    private Popup? _popup;
    private BattleState _state;

    public event Action<double>? FrameEnded;

    /// <summary>The length of most frames.</summary>
    public double FrameSeconds { get; set; } = 1.0 / FramesPerSecond;

    public BattleManager? Battle => App.Scenes.Active is BattleScene ? Get<BattleManager>() : null;

    public Popup? TopPopup =>
        App.Scenes.Project is null ? null : Get<PopupManager>().ActivePopups.LastOrDefault(popup => !popup.IsGone);

    public string Whereabouts => $"in \"{ScenePath}\" under {TopPopup?.GetType().Name ?? "no popup"}";

    /// <summary>Lets frames pass with no input. Most go undrawn, as the picture is the dearer part of a frame.</summary>
    public void Idle(int frames)
    {
        for (var left = frames - 1; left >= 0; left--)
        {
            App.SkipsDrawing = left % UnseenFramesPerPicture != 0;
            Step();
        }
    }

    /// <summary>Any one of the things that a click would reach now.</summary>
    public Node? AnyControl() =>
        trial.Shuffled(All<Node>().Where(node => node.Get<IPressHandler>() is not null)).FirstOrDefault(IsInReach);

    /// <summary>Clicks the object if a click would reach it now.</summary>
    public bool TryTap(Node? target)
    {
        if (target is null || !IsInReach(target))
            return false;

        trial.Tell($"tap {target}");
        Tap(PointOf(target));
        return true;
    }

    public bool TryTap(string name) => All<Element>().Any(element => element.Name == name && TryTap(element));

    protected override void RunFrame(double seconds)
    {
        seconds = trial.OneIn(200) ? trial.Pick(0, 0.001, 0.1, 0.4, 3) : FrameSeconds;
        base.RunFrame(seconds);
        NoteWhatIsNew();
        CheckLog();
        FrameEnded?.Invoke(seconds);
    }

    // The rough look comes first because it needs no fresh layout.
    private bool IsInReach(Node target) =>
        (target is not Element element || element.Clip.Overlaps(element.ScreenBounds)) && CanReach(target);

    private void NoteWhatIsNew()
    {
        if (App.Scenes.Active != _scene)
        {
            _scene = App.Scenes.Active!;
            trial.Count("scenes", _scene.GetType().Name);
        }
        if (TopPopup is var popup && popup != _popup && (_popup = popup) is not null)
            trial.Count("popups", _popup.GetType().Name);
        if (Battle is not { } battle)
            return;

        if (battle.BattleState != _state)
            trial.Count("battles", $"{_state = battle.BattleState}");
        if (battle.Money < 0)
            throw new Fault($"The battle's money is {battle.Money} {Whereabouts}.");
    }

    // Storage that fails, or that holds a damaged file, is worth an error in the log. Nothing else is.
    private void CheckLog()
    {
        foreach (var entry in Log.Events)
        {
            var isStorage = entry.Exception is IOException || entry.MessageTemplate.Text.Contains("is damaged");
            if (entry.Level >= LogEventLevel.Error && !isStorage)
                throw new Fault($"Logged {Whereabouts}: {entry.RenderMessage(CultureInfo.InvariantCulture)}");
        }
        Log.Events.Clear();
    }
}
