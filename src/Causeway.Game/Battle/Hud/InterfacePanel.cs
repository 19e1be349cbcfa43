// PENDING
using Causeway.Game.Battle.Popups;

namespace Causeway.Game.Battle.Hud;

public sealed class InterfacePanel : View
{
    protected override Element Layout() => Group();

    public GameMenu CreateGameMenu(Node parent) => parent.Add(new GameMenu());

    public BonusMenu CreateBonusMenu(Node parent) => parent.Add(new BonusMenu());

    public LoseMenu CreateLoseMenu(Node parent) => parent.Add(new LoseMenu());

    public WinMenu CreateWinMenu(Node parent) => parent.Add(new WinMenu());

    public Text Lives { get; } = new();

    public Text Wave { get; } = new();

    public AnimateValueText Money { get; } = new();

    public BattleSpeedControler BattleSpeedControler { get; } = new();

    public void StartWave() { }

    public void StartNextWaveTimer(float time) { }

    public void ShowWaveForceButton() { }

    public void LoseLive() { }

    public void SetWaveEnemyIco(int num) { }

    public void SetActiveBonusMenuButton(bool value) { }
}
