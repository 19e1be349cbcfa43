using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Records;
using Causeway.Game.Core.Saving;
using Causeway.Game.Meta.Cheats;
using Causeway.Game.Services.Ads;

namespace Causeway.Game.Battle.Hud;

/// <summary>Owns the speed of the game: the button that starts the battle, then the pause and fast-forward toggles.</summary>
public sealed partial class BattleSpeedControler : View
{
    /// <summary>Below this many frames a second of game time, the game slows down rather than take longer steps.</summary>
    private const int MinFps = 20;

    [Inject]
    private readonly AdManager _adManager = null!;

    [Inject]
    private readonly GameDatabase _gameDatabase = null!;

    [Inject]
    private readonly BattleManager _battleManager = null!;

    /// <summary>The speed while not paused.</summary>
    private float _acselerationScale = 1;

    private float AcselerationScaleMax
    {
        get;
        set => Saver.Save(Saver.GAME_ACS_MAX_VALUE, field = value);
    }

    /// <summary>Starts the battle.</summary>
    public void StartWave()
    {
        _battleManager.StartWave();
        (_invitation.Active, _play.Active, _acs.Active) = (false, true, true);
        _adManager.CheckAndInitAfterFailed();
        _adManager.CheckAndLoadFailedAds();
    }

    /// <summary>Goes back to the speed that the toggles show.</summary>
    public void PlayExternal() => OnPlay(_play.IsOn);

    /// <summary>Stops the game without changing what the toggles show.</summary>
    public void PauseExternal() => SetTimeScale(0, isChangeIco: false);

    public void SetTimeScale(float value, bool isChangeIco)
    {
        Time.TimeScale = value;
        Time.MaximumDeltaTime = 1f / MinFps / (value == 0 ? 1 : value);
        if (isChangeIco)
            _playIco.Sprite = value == 0 ? PlaySprite : PauseSprite;
    }

    protected override void OnCreate()
    {
        _acselerationScale = _gameDatabase.NormalTimeScale;
        var saved = Saver.Load<float>(Saver.GAME_ACS_MAX_VALUE);
        AcselerationScaleMax = saved > 0 ? saved : _gameDatabase.AcselerationTimeScale;
        _play.ValueChanged += OnPlay;
        _acs.ValueChanged += OnAcseleration;
        _startWave.Clicked += StartWave;
        SetTimeScale(_acselerationScale, isChangeIco: true);
    }

    protected override void OnEnable() => EventManager.Attach<GameAcsSpeedChangedByCheatEvent>(OnSpeedChangedByCheat);

    protected override void OnDisable() => EventManager.Detach<GameAcsSpeedChangedByCheatEvent>(OnSpeedChangedByCheat);

    protected override void OnDestroy() => SetTimeScale(1, isChangeIco: true);

    private void OnPlay(bool isOn) => SetTimeScale(isOn ? _acselerationScale : 0, isChangeIco: true);

    private void OnAcseleration(bool isOn)
    {
        _acselerationScale = isOn ? AcselerationScaleMax : _gameDatabase.NormalTimeScale;
        if (Time.TimeScale != 0)
            SetTimeScale(_acselerationScale, isChangeIco: true);
    }

    private void OnSpeedChangedByCheat(GameAcsSpeedChangedByCheatEvent cheat) => AcselerationScaleMax = cheat.Speed;
}
