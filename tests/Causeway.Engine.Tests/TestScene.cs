/*
 * Supplies a scene and an installer whose bindings come from an optional delegate, so each test
 * can add its own.
 */
using Causeway.Engine.Injection;
using Causeway.Engine.Scenes;

namespace Causeway.Engine.Tests;

internal sealed class TestScene(Action<Container>? bind = null) : Scene
{
    protected override Installer Installer => new Bindings(bind);
}

internal sealed class Bindings(Action<Container>? bind) : Installer
{
    protected override void InstallBindings() => bind?.Invoke(Container);
}
