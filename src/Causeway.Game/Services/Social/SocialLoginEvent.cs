using Causeway.Game.Core.Events;

namespace Causeway.Game.Services.Social;

/// <summary>A sign-in attempt was answered.</summary>
public sealed record SocialLoginEvent(bool IsLogIn) : EventManager.IEvent;
