/*
 * Picks what the upgrade button shows and does from the state of the building. SetData and the two
 * model callbacks store their input and call FunnelBuildingAndHomeAndPayment, which waits for both
 * models, then renders the buttons and binds their actions. An action checks its preconditions,
 * sends its request inside a ResourceController transaction and takes coins or wares off the
 * display only after the request succeeds. Actions that finish a level go through EndUpgrade,
 * which also shows the result. SetShopAction must be called before an action can run short of
 * coins.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Home;
using Brask.Core.Services.Payment;
using Brask.Core.Utilities;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.Resource;
using Brask.Views.HomeDistrict;
using static Brask.Core.Extensions.RequestResultExtensions;

namespace Brask.Views.BuildingDetails;

/// <summary>Starts, buys, finishes and collects a building's upgrade.</summary>
public sealed class UpgradePanel
    : EventListener,
        HomeServiceModel.IHomeModelChanged,
        PaymentServiceModel.IPaymentModelChanged
{
    public required Label heading;
    public required UpgradePanelButton upgradeButton;
    public required InstantUpgradeButton coinContent;

    private readonly PaidTapGuard _paidTapGuard = new();
    private HomeWire.BuildingType _buildingType;
    private HomeModel? _homeModel;
    private PaymentModel? _payment;
    private Func<Promise>? _shopAction;

    /// <summary>
    /// The flag governs the instant offer alone; upgradeButton stays in use either way.
    /// </summary>
    public void SetData(HomeWire.BuildingType buildingType, bool allowCoinActions)
    {
        _buildingType = buildingType;
        _paidTapGuard.Forget();
        coinContent.Node.SetActive(allowCoinActions);
        FunnelBuildingAndHomeAndPayment();
    }

    public void SetShopAction(Func<Promise> shopAction) => _shopAction = shopAction;

    public void OnHomeModelChanged(HomeModel home)
    {
        _homeModel = home;
        FunnelBuildingAndHomeAndPayment();
    }

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        _payment = payment;
        FunnelBuildingAndHomeAndPayment();
    }

    /// <summary>
    /// The promise is rejected at once, without waiting for the dialog, so the caller learns that
    /// no upgrade was started. The player's answer is handled on its own in Done.
    /// </summary>
    private static Promise ShowMaxConcurrentUpgradesDialog(HomeModel home, PaymentModel payment)
    {
        var title = Localizer.Get("dialog.maxbuildingupgrades", ("num", home.MaxConcurrentUpgrades(payment.IsVip)));
        var dialog = new DialogModel(title, null)
            .SetConfirmCaption(Localizer.Get("dialog.goto"))
            .AddCancelButton()
            .SetShowTrack(Track.Denied);
        UserNotification
            .ShowDialog(dialog)
            .Done(isConfirmed =>
            {
                // Opens the first building that has an upgrade, including one whose timer is done.
                // If there is none by then, confirming does nothing.
                if (isConfirmed && home.Buildings.FirstOrDefault(building => building.Upgrade is not null) is { } busy)
                {
                    HomeDistrictSceneHelper.OpenDetails(busy.Type);
                }
            });
        return Promise.Rejected(new ButtonPreconditionException());
    }

    /// <summary>
    /// The limit is checked before the transaction opens, so a refused start sends no request.
    /// </summary>
    private static Promise UpgradeBuilding(BuildingModel building, HomeModel home, PaymentModel payment) =>
        home.HasReachedMaxConcurrentUpgrades(payment.IsVip)
            ? ShowMaxConcurrentUpgradesDialog(home, payment)
            : ResourceController.RunTransaction(transaction =>
                ServiceRegistry
                    .Home.UpgradeBuilding(building.Type)
                    .Then(() =>
                    {
                        AudioManager.Play(Track.ConstructionStart);
                        // The full cost can come off the display, because this action is bound
                        // only when the home can pay it.
                        transaction.SubWares(HomeDistrictController.StaticWareDisplay, building.UpgradeCosts.Wares);
                    })
            );

    /// <summary>
    /// The price of 0 makes EndUpgrade skip the coins. This serves both a completed upgrade and one
    /// within the free time.
    /// </summary>
    private static Promise CompleteUpgrade(HomeWire.BuildingType type) =>
        EndUpgrade(
            type,
            0,
            Track.CoinsSpend,
            () => ServiceRegistry.Home.CompleteBuildingUpgrade(type).Map(result => result.ToBuildingUpgradeResult())
        );

    /// <summary>
    /// The request comes as a function, so that VisualizeBuildingUpgradeResult can start it itself.
    /// Tap adds the sound and the coins once the result is in and lets the result through unchanged
    /// for the display.
    /// </summary>
    private static Promise EndUpgrade(
        HomeWire.BuildingType type,
        int price,
        Track sound,
        Func<Promise<BuildingUpgradeResult>> request
    ) =>
        ResourceController.RunTransaction(transaction =>
            HomeDistrictSceneHelper.VisualizeBuildingUpgradeResult(
                () =>
                    request()
                        .Tap(_ =>
                        {
                            AudioManager.Play(sound);
                            if (price > 0)
                            {
                                transaction.SubCoins(HomeDistrictController.StaticCoinDisplay, price);
                            }
                        }),
                type,
                transaction
            )
        );

    // The actions keep the models of this render, since newer ones arrive before a request is answered.
    private void FunnelBuildingAndHomeAndPayment()
    {
        // With a model missing, or a building at its maximum level, the earlier texts and
        // callbacks stay in place. The details controller hides the panel at the maximum level.
        if (
            _homeModel is not { } home
            || _payment is not { } payment
            || home.GetBuilding(_buildingType) is not { IsMaxLevel: false } building
        )
        {
            return;
        }

        // The first upgrade puts the building up on its empty lot.
        heading.Text = Localizer.Get(building.Level == 0 ? "buildings.build" : "buildings.upgrade");
        coinContent.Render(building, isEnabled: building.IsUpgradable);
        // The callback is bound again on each render because it holds the building and payment
        // models it was made with.
        coinContent.instantButton.SetCallback(() => InstantUpgrade(building, payment));
        // The cases are tried in order, so a running upgrade costs coins only if it is neither
        // completed nor within the free time. With a free time of 5 minutes, exactly 5 left is
        // still free, while one second more has a price.
        if (building.UpgradeCompleted)
        {
            upgradeButton.SetCallback(() => CompleteUpgrade(building.Type));
            upgradeButton.RenderUpgradeCompleted();
        }
        else if (building.IsUpgrading && building.UpgradeTimeRemaining <= home.FreeCompletionTime)
        {
            upgradeButton.SetCallback(() => CompleteUpgrade(building.Type));
            upgradeButton.RenderUpgradingLessThen5MinutesLeft(building);
        }
        else if (building.IsUpgrading)
        {
            upgradeButton.SetCallback(() => FinishUpgrade(building, payment));
            upgradeButton.RenderUpgrading(building, payment.GetBuildingDurationCoins(building.UpgradeTimeRemaining));
        }
        else if (building.UpgradeCosts.Payable(home))
        {
            upgradeButton.SetCallback(() => UpgradeBuilding(building, home, payment));
            upgradeButton.RenderAllResourcesAvailable(building);
            // At the limit the button loses its sweep but keeps its action, which then opens the
            // dialog.
            upgradeButton.EnableLightsweep(!home.HasReachedMaxConcurrentUpgrades(payment.IsVip));
        }
        else
        {
            // Reached when nothing is running and the home can't pay the costs, so the button
            // carries a price in coins.
            upgradeButton.SetCallback(() => BuyBuildingUpgrade(building, home, payment));
            upgradeButton.RenderPartialResourcesAvailable(building, payment.GetWaresCoins(building.UpgradeCosts.Wares));
        }
        // Tells the guard whether this render shows an upgrade still running; FinishUpgrade asks
        // the guard before it spends coins.
        _paidTapGuard.Shown(building.Type, building.IsUpgrading && !building.UpgradeCompleted);
    }

    private Promise BuyBuildingUpgrade(BuildingModel building, HomeModel home, PaymentModel payment)
    {
        // Checked before the coins, so that a player at the limit isn't sent to the shop for an
        // upgrade that can't start.
        if (home.HasReachedMaxConcurrentUpgrades(payment.IsVip))
        {
            return ShowMaxConcurrentUpgradesDialog(home, payment);
        }

        var costs = building.UpgradeCosts.Wares;
        // Read once, so the check, the request and the display all use the same number.
        var price = payment.GetWaresCoins(costs);
        return payment.Coins < price
            ? ReactToNotEnoughCoins()
            : ResourceController.RunTransaction(transaction =>
                ServiceRegistry
                    .Home.BuyBuildingUpgrade(building.Type, price)
                    .Then(() =>
                    {
                        AudioManager.Play(Track.ConstructionStart);
                        AudioManager.Play(Track.CoinsSpend);
                        transaction.SubCoins(HomeDistrictController.StaticCoinDisplay, price);
                        // Takes no more of a ware than the home had: with a cost of 500 and a
                        // stock of 300, the display loses 300.
                        transaction.SubWares(HomeDistrictController.StaticWareDisplay, costs.Min(home.Wares));
                    })
            );
    }

    private Promise FinishUpgrade(BuildingModel building, PaymentModel payment)
    {
        // A tap that comes too soon ends as a success without a request, a charge or a message.
        if (_paidTapGuard.IsTooSoon)
        {
            return Promise.Resolved();
        }
        // Worked out again at the tap from the time remaining, not taken from the price drawn on
        // the button.
        var price = payment.GetBuildingDurationCoins(building.UpgradeTimeRemaining);
        return payment.Coins < price
            ? ReactToNotEnoughCoins()
            : EndUpgrade(
                building.Type,
                price,
                Track.CoinsSpend,
                () =>
                    ServiceRegistry
                        .Home.FinishBuildingUpgrade(building.Type, price)
                        .Map(result => result.ToBuildingUpgradeResult())
            );
    }

    private Promise InstantUpgrade(BuildingModel building, PaymentModel payment)
    {
        var price = building.InstantUpgradeCost;
        // Having exactly the price is enough: at a price of 100, 99 coins lead to the shop and 100
        // go through.
        return payment.Coins < price
            ? ReactToNotEnoughCoins()
            : EndUpgrade(
                building.Type,
                price,
                Track.InstantFinish,
                () =>
                    ServiceRegistry
                        .Home.InstantBuildingUpgrade(building.Type, price)
                        .Map(result => result.ToBuildingUpgradeResult())
            );
    }

    /// <summary>
    /// The shop's promise becomes the result of the tapped action, and the purchase isn't retried
    /// here. Without a shop action this throws.
    /// </summary>
    private Promise ReactToNotEnoughCoins() =>
        _shopAction?.Invoke()
        ?? throw new InvalidOperationException("illegal state: the upgrade panel has no shop action");
}
