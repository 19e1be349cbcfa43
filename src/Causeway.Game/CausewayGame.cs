/*
 * Builds a running game from the parts the host hands in. Start first resets the static event and
 * save state, then creates the engine, binds the host's services into it and asks for the boot
 * scene. Later scenes are made by CreateScene from their path, and the project installer binds the
 * application-wide objects on top of the services bound here.
 */
using Causeway.Engine.Scenes;
using Causeway.Engine.Storage;
using Causeway.Game.Battle.Flow;
using Causeway.Game.Core.Boot;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Meta.Menu;
using Causeway.Platform;
using Serilog;

namespace Causeway.Game;

/// <summary>Where a host, with a window or without, starts the game. One game runs on a thread at a time.</summary>
public static class CausewayGame
{
    /// <summary>Gives the engine with the boot scene asked for; the host runs its frames from then on.</summary>
    public static Application Start(
        GameContent content,
        SaveFile save,
        PlatformServices platform,
        TimeProvider time,
        ILogger log,
        LaunchOptions options,
        string systemLanguageCode
    )
    {
        // EventManager and Saver are static and outlast a single game, so both are set before any
        // part of the new one can use them.
        EventManager.Clear();
        Saver.Use(save);

        var localization = new Localization(content.Folder, save, systemLanguageCode, log);
        var app = new Application(content.Folder, content.Atlases, save, localization, log, options.Seed);
        app.FrameStarted += platform.Pump;

        Provide(content);
        Provide(options);
        Provide(time);
        Provide(platform.Analytics);
        Provide(platform.SecondaryAnalytics);
        Provide(platform.CrashReports);
        Provide(platform.SystemQueries);
        Provide(platform.Store);
        Provide(platform.Ads);
        Provide(platform.GameServices);
        Provide(platform.CloudSaves);
        Provide(platform.Notifications);
        Provide(platform.Screens);

        app.Scenes.Start(
            new ProjectInstaller(content, app.Events),
            path => CreateScene(content, path),
            ScenePaths.Boot
        );
        return app;

        // T is inferred from the declared type of the argument, not its runtime class, so a
        // service is injected by that type, as with TimeProvider.
        void Provide<T>(T service)
            where T : class => app.Services.Bind(service, typeof(T));
    }

    /// <summary>
    /// The last arm takes any path not matched above it as a level, so a new kind of scene needs
    /// its arm before it. A path for which FindLevel gives null throws.
    /// </summary>
    private static Scene CreateScene(GameContent content, string path) =>
        path switch
        {
            ScenePaths.Boot => new BootScene(content.Pacing),
            ScenePaths.MainMenu => new MainMenuScene(),
            _ when ScenePaths.IsTowerSprites(path, out var line) => new TowerLoader(line),
            _ => new BattleScene(content.FindLevel(path) ?? throw new ArgumentException($"No scene is at \"{path}\".")),
        };
}
