using Causeway.Game.Core.Boot;

namespace Causeway.Game.Meta.Menu;

/// <summary>Binds what lasts as long as the main menu is up.</summary>
public sealed class MainMenuSceneInstaller : ExtendedInstaller
{
    protected override void InstallBindings() => BindMonoSelf<MainMenuManager>();
}
