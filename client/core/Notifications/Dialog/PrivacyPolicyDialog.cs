/*
 * Compares when the player accepted the terms with when the documents last changed, and asks again
 * if any is newer. Account and constants arrive as separate events, and each handler stores its
 * model and runs the same check. DoShowDialog is also open to callers who bring their own accept
 * action. It shows the canvas at once and the notice when the constants, which hold the links, are
 * there.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Auth;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Core.Notifications.Dialog;

/// <summary>
/// Asks for consent to the terms: before an account is made, and by itself whenever they have changed. Only its buttons
/// answer it: the back key does nothing while it is open.
/// </summary>
public sealed class PrivacyPolicyDialog
    : EventListener,
        AuthServiceModel.IAccountServerModelChanged,
        AuthServiceModel.IConstantsServerModelChanged
{
    public required Node canvas;
    public required Node content;
    public required ModularButton approveButton;
    public required ModularButton cancelButton;
    public required Label message;

    /// <summary>
    /// Both models stay null until their first event, and the check waits for the pair.
    /// </summary>
    private AuthWire.AccountServerModel? _account;
    private AuthWire.ConstantsServerModel? _constants;

    public static string TermsAndConditions => Localizer.Get("dialog.privacypolicy.tac");
    public static string PrivacyPolicy => Localizer.Get("dialog.privacypolicy.pp");
    public static string CodeOfConduct => Localizer.Get("dialog.privacypolicy.coc");

    public Node Canvas => canvas;

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        _account = account;
        FunnelConstantsAndAccount();
    }

    public void OnAuthConstantsServerModelChanged(AuthWire.ConstantsServerModel constants)
    {
        _constants = constants;
        FunnelConstantsAndAccount();
    }

    /// <summary>
    /// The accept action decides what consent does: the check in this class passes AcceptTerms,
    /// another caller its own request. The promise resolves after that action succeeds.
    /// </summary>
    public Promise DoShowDialog(Func<Promise> acceptFunc)
    {
        canvas.SetActive(true);
        NotificationBackKey.Take(this, () => canvas.IsActiveInHierarchy, () => { });
        // The text needs the document links from the constants, so until they arrive the player
        // sees the scrim without the notice.
        App.PromiseTimer.WaitUntil(_ => _constants is not null)
            .Done(() =>
            {
                RefreshMessageText(_constants!);
                content.SetActive(true);
            });

        var accepted = new Promise();
        // A failed request leaves the dialog open and the promise pending. The button is enabled
        // again after either outcome, so the player can retry.
        approveButton.SetCallback(() =>
            acceptFunc()
                .Then(() =>
                {
                    canvas.SetActive(false);
                    accepted.Resolve();
                })
                .Finally(() => approveButton.SetEnabled(true))
        );
        return accepted;
    }

    protected override void OnCreated() => cancelButton.SetCallback(App.Quit);

    private static Promise ApproveWithRequest() => ServiceRegistry.Auth.AcceptTerms();

    /// <summary>
    /// Takes the address for the system language, then the English one, then an empty one. With
    /// entries for English alone, a French system gets the English page.
    /// </summary>
    private static string Link(string name, IReadOnlyDictionary<int, string> urls)
    {
        var url =
            urls.GetValueOrDefault((int)Locale.GetSystemLanguage()) ?? urls.GetValueOrDefault((int)Wire.Language.En);
        return name.LinkTo(url ?? "").Color(Colors.PaymentBright).Underline();
    }

    private void RefreshMessageText(AuthWire.ConstantsServerModel constants) =>
        message.Text = Localizer.Get(
            "dialog.privacypolicy",
            ("tac", Link(TermsAndConditions, constants.TermUrls)),
            ("pp", Link(PrivacyPolicy, constants.PrivacyUrls)),
            ("coc", Link(CodeOfConduct, constants.ConductUrls))
        );

    /// <summary>
    /// Called for both events, whichever comes first, so the one that completes the pair triggers
    /// the comparison, as does each later update.
    /// </summary>
    private void FunnelConstantsAndAccount()
    {
        if (_account is null || _constants is null)
        {
            return;
        }

        // One newer document is enough: accepted on day 10 with changes on days 3, 12 and 7 asks
        // again, while a change at the very moment of acceptance does not. If any time is missing,
        // the comparison is skipped and an error logged.
        Wire.DateTime?[] updates = [_constants.TermsUpdated, _constants.PrivacyUpdated, _constants.ConductUpdated];
        if (_account.TermsAccepted is not { } accepted || updates.Contains(null))
        {
            Log.Error(
                "There was an Exception in PrivacyPolicyDialog, FunnelConstantsAndAccount(): A time is missing."
                    + $"\n _account.TermsAccepted is null: {_account.TermsAccepted is null}"
                    + $"\n _constants.TermsUpdated is null: {_constants.TermsUpdated is null}"
                    + $"\n _constants.PrivacyUpdated is null: {_constants.PrivacyUpdated is null}"
                    + $"\n _constants.ConductUpdated is null: {_constants.ConductUpdated is null}"
            );
        }
        else if (updates.Any(updated => accepted < updated!))
        {
            DoShowDialog(ApproveWithRequest).Done();
        }
    }
}
