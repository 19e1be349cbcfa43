/*
 * Stores the container before calling InstallBindings, so an override can bind through Container
 * but a constructor cannot.
 */
namespace Causeway.Engine.Injection;

/// <summary>Says what a context binds.</summary>
public abstract class Installer
{
    protected Container Container { get; private set; } = null!;

    protected abstract void InstallBindings();

    internal void InstallInto(Container container)
    {
        Container = container;
        InstallBindings();
    }
}
