namespace Brask.Core.Notifications.IngameEvents;

/// <summary>A text of a popup. A timer shows the countdown, after the text of its key if it has one.</summary>
public readonly record struct EventCaption(Label Textfield, string LocalizerKey, bool IsTimer = false);
