using System.Globalization;
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Payment;
using Brask.Core.Services.Profile;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.Bikes;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Views.Customizer.Modes;
using Brask.Views.Customizer.Modes.Shop;
using Brask.Views.PaymentShop;
using Generated.Quarrin.Services.Profile;

namespace Brask.Views.Customizer;

/// <summary>
/// The garage's modes and its top bar. Whatever has been tried on is saved, or bought first, in one place only, which
/// each way out of the edit mode and of the garage goes through.
/// </summary>
public sealed class CustomizerController
    : EventListener,
        ProfileServiceModel.IGarageModelChanged,
        PaymentServiceModel.IPaymentModelChanged
{
    public required TopBar topBar;
    public required CustomizerEditController editMode;
    public required CustomizerPhotoController photoMode;
    public required CustomizerLobbyController lobbyMode;
    public required CustomizerStageController stageController;
    public required ModularButton editButton;
    public required ModularButton photoButton;

    private const int NoPart = 0;

    private GarageModel? _garage;
    private PaymentModel? _payment;
    private CustomizerMode _currentMode;

    public CustomizerMode CurrentMode => _currentMode;

    /// <summary>
    /// The payment shop's style-token page. Coming back from it opens the garage again, with a bike that the parts shop is
    /// given to show before the garage appears. What was bought on a tile and is still shown, or hidden by a part not
    /// owned, is saved first, once a purchase still on its way has its answer: the bike must not lose it if the player
    /// never comes back.
    /// </summary>
    public Promise ShowTokenShop(Action beforeReturn) =>
        stageController
            .PurchasesAnswered()
            .Then(MountWhatWasBought)
            .Then(() => PaymentShopView.ShowTokensWithReturn<CustomizerView>(() => ShowAgain(beforeReturn)));

    public void OnGarageModelChanged(GarageModel garage) => _garage = garage;

    public void OnPaymentModelChanged(PaymentModel payment) => _payment = payment;

    public void MaybeSwitchCustomizerMode(CustomizerMode mode)
    {
        if (mode == _currentMode)
        {
            return;
        }

        if (_currentMode != CustomizerMode.Edit)
        {
            SetCurrentCustomizerMode(mode);
            return;
        }

        CheckPreviewIds(proceedOnCancel: false)
            .Done(mayGoOn =>
            {
                if (mayGoOn)
                {
                    SetCurrentCustomizerMode(mode);
                }
            });
    }

    public void SetCurrentCustomizerMode(CustomizerMode mode)
    {
        var next = ContentOf(mode);
        ContentOf(_currentMode).SetActive(false);
        next.SetActive(true);
        _currentMode = mode;
        // A mode's own button is off while the mode is on; its disabled click is the way to the lobby.
        editButton.SetEnabled(mode != CustomizerMode.Edit);
        photoButton.SetEnabled(mode != CustomizerMode.Photo);
    }

    public void CloseCustomizer() =>
        CheckPreviewIds(proceedOnCancel: true)
            .Then(mayLeave => mayLeave ? ViewUtility.ShowPreviousView<CustomizerView>() : Promise.Resolved())
            .Done();

    public Promise OpenPaymentShop()
    {
        var preview = stageController.PreviewedAppearance?.Clone();
        return CheckPreviewIds(proceedOnCancel: true)
            .Then(mayGoOn =>
                mayGoOn
                    ? PaymentShopView.ShowWithReturn<CustomizerView>(() =>
                        ShowAgain(() =>
                        {
                            if (preview is not null)
                            {
                                editMode.shopController.SetPreviewAppearance(preview);
                            }
                        })
                    )
                    : Promise.Resolved()
            );
    }

    /// <summary>
    /// Saves what is tried on, buying it first if need be. False keeps the player where they are. A purchase that a tile
    /// has asked for is answered first: what it bought is not offered again, nor dropped.
    /// </summary>
    public Promise<bool> CheckPreviewIds(bool proceedOnCancel) =>
        stageController.PurchasesAnswered().Then(() => Settle(proceedOnCancel));

    private Promise<bool> Settle(bool proceedOnCancel)
    {
        if (
            stageController.PreviewedAppearance is not { } previewed
            || stageController.CurrentAppearance is not { } current
            || _garage is not { } garage
            || _payment is not { } payment
        )
        {
            return Promise.Resolved(true);
        }

        var preview = previewed.Clone();
        var differing = current.Clone().DifferenceTo(preview);
        var toBuy = differing.Where(id => !IsOwned(id)).ToList();
        if (differing.Count == 0)
        {
            return Promise.Resolved(true);
        }

        if (toBuy.Count == 0)
        {
            return Mount(preview).Map(() => true);
        }

        var price = garage.GetTotalPrice(toBuy);
        return UserNotification
            .ShowDialog(PurchaseDialog(price))
            .Then(isConfirmed =>
            {
                if (!isConfirmed)
                {
                    return proceedOnCancel ? KeepOwned(preview, IsOwned) : Promise.Resolved(false);
                }

                if (payment.StyleTokens < price)
                {
                    return ShowTokenShop(() => editMode.shopController.SetPreviewAppearance(preview)).Map(() => false);
                }

                return Buy(toBuy, price, preview);
            });

        // A decal taken off leaves 0, which is nothing to pay for.
        bool IsOwned(int id) => id == NoPart || garage.IsPartOwned(id);
    }

    protected override void OnCreated()
    {
        editButton.SetCallback(() => MaybeSwitchCustomizerMode(CustomizerMode.Edit));
        editButton.SetDisabledCallback(() => MaybeSwitchCustomizerMode(CustomizerMode.Lobby));
        photoButton.SetCallback(() => MaybeSwitchCustomizerMode(CustomizerMode.Photo));
        photoButton.SetDisabledCallback(() => MaybeSwitchCustomizerMode(CustomizerMode.Lobby));
        topBar.SetShopCallback(OpenPaymentShop);
        topBar.SetDealerCallback(OpenPaymentShop);
        topBar.SetBackButtonCallback(CloseCustomizer);
        SetCurrentCustomizerMode(CustomizerMode.Lobby);
        editMode.shopController.TokenShop = ShowTokenShop;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DefaultMusic.Play();
        AudioManager.Play(Track.RewardBikeIdle);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        AudioManager.Stop(Track.RewardBikeIdle);
        // The scene stays loaded: whoever comes back finds the lobby, with the photo mode's interface shown again, and
        // the bike as it was saved unless the payment shop's way back brings a preview.
        SetCurrentCustomizerMode(CustomizerMode.Lobby);
        editMode.shopController.ForgetPreview();
    }

    private static Promise ShowAgain(Action beforeShow) => ViewUtility.Show<CustomizerView>(_ => beforeShow());

    private static DialogModel PurchaseDialog(int price) =>
        new DialogModel(Localizer.Get("shop.dialog.message"), null)
            .AddCancelButton()
            .SetConfirmCaption(
                $"{Localizer.Get("shared.buy")} {price.ToString(CultureInfo.InvariantCulture)}".AppendSprite(
                    TextSpriteIndex.StyleToken
                )
            )
            .SetConfirmColor(Colors.QualityEpic)
            .SetConfirmTrack(Track.CoinsSpend);

    private Promise MountWhatWasBought()
    {
        if (stageController.CurrentAppearance is not { } current || _garage is not { } garage)
        {
            return Promise.Resolved();
        }

        var wearing = stageController.WithBoughtShown(id => id == NoPart || garage.IsPartOwned(id));
        return current.Clone().DifferenceTo(wearing).Count == 0 ? Promise.Resolved() : Mount(wearing);
    }

    private Promise Mount(BikeAppearance preview) =>
        ServiceRegistry.Profile.SetBikeParts(preview.ItemIds(), preview.DecalIds()).Then(stageController.ForgetBought);

    /// <summary>
    /// The offer was refused on a way out: what is still not owned comes off, and the rest, with what was bought on a
    /// tile, is saved and stays on the stage.
    /// </summary>
    private Promise<bool> KeepOwned(BikeAppearance preview, Func<int, bool> isOwned)
    {
        var kept = stageController.KeepOwned(preview, isOwned);
        var current = stageController.CurrentAppearance;
        // A refused save leaves the player in the garage, with the preview as it was.
        var saved = current is null || current.DifferenceTo(kept).Count == 0 ? Promise.Resolved() : Mount(kept);
        return saved.Then(() => stageController.ApplyAppearance(kept)).Map(() => true);
    }

    private Promise<bool> Buy(List<int> toBuy, int price, BikeAppearance preview)
    {
        App.SetInputActive(false);
        var (itemIds, decalIds) = toBuy.ToBikePartIds();
        return ServiceRegistry
            .Profile.BuyBikeParts(itemIds, decalIds, price)
            .Then(() => Mount(preview))
            .Map(() => true)
            .Finally(() => App.SetInputActive(true));
    }

    private Node ContentOf(CustomizerMode mode) =>
        mode switch
        {
            CustomizerMode.Lobby => lobbyMode.Node,
            CustomizerMode.Photo => photoMode.Node,
            CustomizerMode.Edit => editMode.Node,
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
        };
}
