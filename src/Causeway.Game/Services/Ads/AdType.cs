/*
 * Analytics receives one of these values as the "Type" of an AdClick event.
 */
namespace Causeway.Game.Services.Ads;

/// <summary>Where an ad is offered.</summary>
public enum AdType
{
    Interstitial,
    WinMenu,
    LoseMenu,
    ResetEnergy,
    BonusMenuMoney,
    BonusMenuLives,
    BonusMenuDamageX2,
    BonusMenuSpeedX2,
    BonusMenuSupportDamage,
    BonusMenuSupportSlow,
}
