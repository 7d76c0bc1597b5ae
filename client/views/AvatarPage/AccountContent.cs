using System.Text.RegularExpressions;
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Payment;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;
using Brask.Views.PaymentShop;

namespace Brask.Views.AvatarPage;

/// <summary>The account: an e-mail address to keep it by, the VIP state, and the way to delete it.</summary>
public sealed partial class AccountContent
    : EventListener,
        AuthServiceModel.ICredentialsEmailServerModelChanged,
        PaymentServiceModel.IPaymentModelChanged
{
    public required Label header;
    public required TextField emailInput;
    public required ModularButton confirmButton;
    public required HorizontalShake invalidAddressShake;
    public required ModularButton deleteButton;
    public required ModularButton vipButton;
    public required Label vipInfoText;

    private string _email = "";

    /// <summary>A valid e-mail address as web forms take it.</summary>
    public static bool IsValidEmail(string address) => EmailPattern().IsMatch(address);

    public void OnAuthCredentialsEmailServerModelChanged(AuthWire.CredentialsEmailServerModel credentials)
    {
        _email = credentials.Email;
        header.Text = Localizer.Get(_email.IsEmpty() ? "avatarpage.account.header" : "shared.thankyou");
        emailInput.SetSilently(_email);
        confirmButton.SetEnabled(true);
    }

    public void OnPaymentModelChanged(PaymentModel payment) =>
        vipInfoText.Text =
            Localizer.Get(payment.IsVip ? "avatarpage.account.vipactive" : "avatarpage.account.vipinactive")
            + " "
            + "".AppendSprite(TextSpriteIndex.Info);

    /// <summary>
    /// An empty field removes the address; anything that is no address shakes and sends nothing. An answer enables the
    /// button again, since the server sends no model when the address stays what it was.
    /// </summary>
    public Promise ChangeEmail()
    {
        var address = emailInput.Text;
        if (address.Length == 0)
        {
            return ServiceRegistry.Auth.CredentialsRemoveEmail().Then(() => confirmButton.SetEnabled(true));
        }
        if (IsValidEmail(address))
        {
            return ServiceRegistry.Auth.CredentialsAddEmail(address).Then(() => confirmButton.SetEnabled(true));
        }
        invalidAddressShake.Play().Done(() => confirmButton.SetEnabled(true));
        return Promise.Resolved();
    }

    protected override void OnCreated()
    {
        vipInfoText.TintsSprites = true;
        vipButton.SetCallback(() => PaymentShopView.ShowVipWithReturn<AvatarPageView>().Done());
        confirmButton.SetCallback(ChangeEmail);
        deleteButton.SetCallback(() => UserNotification.ShowAccountDeletion().Done());
        emailInput.Submitted += _ => confirmButton.OnClick();
    }

    // The web forms' pattern, read as a browser reads it: the end is the end of the text, where a .NET "$" would
    // also let a final line break through.
    [GeneratedRegex(
        @"^[a-zA-Z0-9.!#$%&'*+\/=?^_`{|}~-]+@[a-zA-Z0-9](?:[a-zA-Z0-9-]{0,61}[a-zA-Z0-9])?(?:\.[a-zA-Z0-9](?:[a-zA-Z0-9-]{0,61}[a-zA-Z0-9])?)*\z"
    )]
    private static partial Regex EmailPattern();
}
