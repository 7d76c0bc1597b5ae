using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Utilities;

namespace Brask.Shared.CustomUi;

/// <summary>Web pages that the player asks for: in the browser, or, on a device without one, their address on screen.</summary>
public static class WebPages
{
    public static void Open(string address)
    {
        if (!Host.OpenAddress(address) && Host.IsWebAddress(address))
        {
            UserNotification
                .ShowDialogInFront(
                    new DialogModel(
                        Localizer.Get("weblink.nobrowser.title"),
                        Localizer.Get("weblink.nobrowser.message", ("address", RichText.Escape(address)))
                    )
                )
                .Done();
        }
    }
}
