namespace Causeway.Platform.Device;

/// <summary>What the game asks of the system it runs on.</summary>
public interface ISystemQueries
{
    /// <summary>
    /// The boot clock, in milliseconds: it runs on in sleep and ignores changes to the wall clock. Its zero is
    /// arbitrary and readings are large, so only their differences fit a float or an int.
    /// </summary>
    long ElapsedRealtime { get; }

    /// <summary>The local wall clock.</summary>
    DateTime Now { get; }

    string ApplicationVersion { get; }

    /// <summary>The store that installed the game; empty when none did.</summary>
    string InstallerName { get; }

    /// <summary>The system's API level; <see cref="int.MaxValue"/> where no level is too low.</summary>
    int ApiLevel { get; }

    /// <summary>The game services' version code; <see cref="int.MaxValue"/> where they are built in.</summary>
    int GameServicesVersion { get; }

    /// <summary>Opens an http or https address in the browser. Anything else opens nothing and gives false.</summary>
    bool OpenUrl(string? address);
}
