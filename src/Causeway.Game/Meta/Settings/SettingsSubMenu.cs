/*
 * Runs the settings tab. OnCreate wires the buttons, and OnEnable fills in the profile, the player
 * id and the version each time the tab is enabled. In between, ShowProfile also runs on each
 * SocialLoginEvent, so a login that ends while the tab is open changes the profile at once.
 */
using Causeway.Game.Core.Events;
using Causeway.Game.Core.Popups;
using Causeway.Game.Meta.Menu;
using Causeway.Game.Services.Analytics;
using Causeway.Game.Services.Social;
using Causeway.Platform.Device;

namespace Causeway.Game.Meta.Settings;

/// <summary>The settings tab: sound, language, credits, the player's profile, and which game this is.</summary>
public sealed partial class SettingsSubMenu() : SubMenu("menu.settings")
{
    [Inject]
    private readonly PopupManager _popupManager = null!;

    [Inject]
    private readonly GooglePlayManager _googlePlayManager = null!;

    [Inject]
    private readonly AnalyticsManager _analyticsManager = null!;

    [Inject]
    private readonly ISystemQueries _system = null!;

    protected override void OnCreate()
    {
        _social.Clicked += _googlePlayManager.Login;
        _achievements.Clicked += _googlePlayManager.ShowAchievementsUI;
        _leaderboards.Clicked += () => _googlePlayManager.ShowLeaderboardUI("", 0);
        _language.Clicked += _popupManager.ShowLanguageMenu;
        _authors.Clicked += () =>
        {
            _popupManager.ShowAuthorsMenu();
            _analyticsManager.AuthorsMenuClick();
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowProfile();
        // OnDisable detaches the same method. The two must stay a pair, or a hidden tab would go
        // on handling logins and each return to it would attach the handler again.
        EventManager.Attach<SocialLoginEvent>(ShowProfile);

        var playerId = _analyticsManager.GetDeviceId();
        _playerIdText.SetFormat("settings.player_id", playerId);
        // With no id the whole line is hidden, so no caption stands there without a value.
        _playerIdText.Active = playerId != "";
        _appVerText.SetFormat("settings.version", _system.ApplicationVersion);
    }

    protected override void OnDisable() => EventManager.Detach<SocialLoginEvent>(ShowProfile);

    private void ShowProfile()
    {
        var isSignedIn = _googlePlayManager.IsAuthenticated;
        // Signed out, the button shows only if the version check passes. If it fails, the name's
        // line stays visible and says that the player is signed out.
        _social.Active = !isSignedIn && _googlePlayManager.IsGpgsVersionOk;
        // Signed out, the button takes the place of the name.
        _nicknameText.Active = !_social.Active;
        _achievements.Active = _leaderboards.Active = isSignedIn;
        _socialImage.Color = isSignedIn ? Theme.Cyan : Theme.Dim;
        _profileNote.Term = isSignedIn ? "settings.signed_in_note" : "settings.signed_out_note";
        if (isSignedIn)
            _nicknameText.Value = _googlePlayManager.UserNickname;
        else
            _nicknameText.Term = "settings.signed_out";
    }
}
