// PENDING

namespace Causeway.Game.Core.Tutorial;

public sealed class TutorialManager : Node
{
    public bool IsLockByTutorial(Node control, bool isIgnoreTutorial) => false;

    public bool IsCanShowTips() => true;

    public void TryLoadFirstLevelTutorial() { }

    public bool IsComplite() => true;
}
