/*
 * Hands the engine a new MainMenuSceneInstaller whenever the scene's installer is read.
 */
using Causeway.Engine.Scenes;

namespace Causeway.Game.Meta.Menu;

/// <summary>The hub between battles.</summary>
public sealed class MainMenuScene : Scene
{
    protected override Installer Installer => new MainMenuSceneInstaller();
}
