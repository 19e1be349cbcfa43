/*
 * Fills the application-wide container in two groups: managers made as nodes of the tree, then
 * objects that already exist. The binding itself is done by ExtendedInstaller, which puts managers
 * under their type and interfaces but the existing objects under their type alone.
 */
using Causeway.Game.Core.Audio;
using Causeway.Game.Core.Content;
using Causeway.Game.Core.Countdowns;
using Causeway.Game.Core.Lab;
using Causeway.Game.Core.Popups;
using Causeway.Game.Core.Progress;
using Causeway.Game.Core.Saving;
using Causeway.Game.Core.Scenes;
using Causeway.Game.Core.Tutorial;
using Causeway.Game.Meta.Daily;
using Causeway.Game.Meta.Shop;
using Causeway.Game.Services.Ads;
using Causeway.Game.Services.Analytics;
using Causeway.Game.Services.Crashes;
using Causeway.Game.Services.Notifications;
using Causeway.Game.Services.Social;

namespace Causeway.Game.Core.Boot;

/// <summary>Binds what lasts as long as the game runs. The managers are created in the order given here.</summary>
public sealed class ProjectInstaller(GameContent content, EventSystem eventSystem) : ExtendedInstaller
{
    protected override void InstallBindings()
    {
        // Each call makes its node at once, so moving a line changes when that manager comes into
        // being relative to the others.
        BindMono<CrashlyticsManager>();
        BindMono<AnalyticsManager>();
        BindMono<AudioManager>();
        BindMono<SaveManager>();
        BindMono<TimeManager>();
        BindMono<PlayerManager>();
        BindMono<LabUpdatesManager>();
        BindMono<AdManager>();
        BindMono<PurchaseManager>();
        BindMono<GooglePlayManager>();
        BindMono<DailyBonusManager>();
        BindMono<SpecialOffersManager>();
        BindMono<NotificationManager>();
        BindMono<TutorialManager>();
        BindMono<PopupManager>();
        BindMono<SceneSwitchManager>();
        BindMono<TowerSpriteCashManager>();
        // This is the engine's own event system, passed in by CausewayGame, and not a second one.
        BindSelf(eventSystem);

        // The type is inferred from the declared type of the property in GameContent, and that is
        // the type to inject.
        BindSelf(content.Game);
        BindSelf(content.Ads);
        BindSelf(content.Levels);
        BindSelf(content.Updates);
        BindSelf(content.Towers);
        BindSelf(content.Shop);
        BindSelf(content.Enemies);
        BindSelf(content.Pacing);
    }
}
