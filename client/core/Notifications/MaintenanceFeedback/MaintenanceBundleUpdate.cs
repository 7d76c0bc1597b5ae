/*
 * Fills the message that offers a download and closes it at the press of its button. SetData only
 * writes the texts; the inherited Show opens the screen and returns a promise, which the button
 * settles through Hide.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Bundle;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;

namespace Brask.Core.Notifications.MaintenanceFeedback;

/// <summary>Announces a download, which cannot be put off.</summary>
public sealed class MaintenanceBundleUpdate : AMaintenanceFeedback
{
    private const string SizeColor = "#2E8699";

    public required Label title;
    public required Label text;
    public required ModularButton updateButton;

    public void SetData(BundleUpdateInfo data)
    {
        // The word lands inside both keys, so a mandatory update reads
        // maintenance.bundleupdatemandatorytitle and any other maintenance.bundleupdatetitle; the
        // text keys follow the same pattern.
        var variant = data.Mandatory ? "mandatory" : "";
        title.Text = Localizer.Get($"maintenance.bundleupdate{variant}title");
        text.Text = Localizer.Get(
            $"maintenance.bundleupdate{variant}text",
            ("size", Utils.FileSize(data.TotalSize).Bold().Color(SizeColor)),
            ("restartHint", data.NeedsRestart ? Localizer.Get("maintenance.bundleupdaterestarthint") + " " : "")
        );
    }

    protected override void OnCreated() => updateButton.SetCallback(Hide);

    // Nor does the back key, which must not reach the screen beneath either.
    protected override void OnEnabled() => NotificationBackKey.Take(this, () => Node.IsActiveInHierarchy, () => { });
}
