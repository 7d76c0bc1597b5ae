namespace Brask.Core.Notifications.IngameEvents;

/// <summary>What a popup announces about a season.</summary>
public enum EventRenderState
{
    Upcoming,
    Active,
    ActiveReminder,
    Cooldown,

    /// <summary>Is never shown.</summary>
    Inactive,
}
