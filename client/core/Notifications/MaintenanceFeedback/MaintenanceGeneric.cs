/*
 * Fills a message in one of two forms, with or without a button, before the inherited Show opens
 * it. It closes by the button, by the back key, or by a connection once SetHideOnConnected has
 * been called.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Network;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;

namespace Brask.Core.Notifications.MaintenanceFeedback;

/// <summary>Says why the game cannot be played: downtime, a blocked account, an outdated client.</summary>
public sealed class MaintenanceGeneric : AMaintenanceFeedback
{
    public required Label genericTitle;
    public required Label genericMessage;
    public required ModularButton button;

    public void PrepareWithoutButton(string title, string message)
    {
        genericTitle.Text = title;
        genericMessage.Text = message;
        genericMessage.SetActive(!message.IsEmpty());
        button.SetActive(false);
    }

    public void PrepareWithButton(string title, string message, string? caption)
    {
        // The shared step hides the button, so it must run before the button is switched on again.
        PrepareWithoutButton(title, message);
        button.SetActive(true);
        button.SetText(caption.IsEmpty() ? Localizer.Get("maintenance.back") : caption);
    }

    /// <summary>Holds for the display that is on screen.</summary>
    public void SetHideOnConnected() => Websocket.OnConnected += Hide;

    protected override void OnCreated() => button.SetCallback(Hide);

    protected override void OnEnabled() =>
        NotificationBackKey.Take(this, () => Node.IsActiveInHierarchy, button.OnClick);

    /// <summary>
    /// Ends the subscription with the display, or a later message would close on a connection too.
    /// Without a subscription this does nothing.
    /// </summary>
    protected override void OnDisabled() => Websocket.OnConnected -= Hide;
}
