/*
 * Shows an error under a title and message that the caller may leave to the stock texts, until the
 * button or the back key closes it and so settles the promise from Show.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;

namespace Brask.Core.Notifications.MaintenanceFeedback;

public sealed class MaintenanceErrorFeedback : AMaintenanceFeedback
{
    public required Label errorTitle;
    public required Label errorMessage;
    public required ModularButton button;

    public void SetData(string? title, string? message)
    {
        errorTitle.Text = title ?? Localizer.Get("maintenance.errortitle");
        // Null and empty differ here: null takes the stock message, while "" hides the label, so
        // that the title stands alone.
        errorMessage.Text = message ?? Localizer.Get("maintenance.errormessage");
        errorMessage.SetActive(message != "");
    }

    protected override void OnCreated() => button.SetCallback(Hide);

    protected override void OnEnabled() =>
        NotificationBackKey.Take(this, () => Node.IsActiveInHierarchy, button.OnClick);
}
