// PENDING
using Causeway.Engine.Scenes;

namespace Causeway.Game.Meta.Menu;

public sealed class MainMenuScene : Scene { }
