using Brask.Core.Notifications;
using Brask.Core.Utilities;

namespace Brask.Core.Services.Bundle;

/// <summary>What the content service asks and tells the player. A test puts a subclass on the stage to play the player.</summary>
internal class BundlePrompts
{
    public static BundlePrompts Current => Stage.Current.Get<BundlePrompts>();

    public virtual Promise ConfirmUpdate(BundleUpdateInfo info) => UserNotification.ShowBundleUpdate(info);

    public virtual Promise ReportFailedDownload() => UserNotification.ShowBundleDownloadError();

    public virtual Promise ReportNoBundles(string titleKey) =>
        UserNotification.ShowError(Localizer.Get(titleKey), null);
}
