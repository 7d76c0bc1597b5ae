/*
 * Shows three top bars and four reward boxes, then plays a claim that sends currencies to the
 * counters. The balances live in static state of ResourceController, and are set before the bars
 * are built. The layout calls hand out the displays and boxes that the later steps need. After one
 * second a timer opens the last box and runs one transaction on the counters.
 */
using Brask.Core.System;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ItemStreams;
using Brask.Shared.Resource;
using WaresVector = Generated.Quarrin.Game.WaresVector;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Gallery.Cards;

/// <summary>The top bar in its usual forms, the chests, and every currency flying into its counter.</summary>
internal sealed class TopBarScene : CardSheet
{
    protected override void Fill(UiNode sheet)
    {
        // Storage and balance are chosen together: munition is full at 940 of 940, and the other
        // wares have room, money 7600 of it.
        ResourceController.WaresStorage = new()
        {
            Money = 20_000,
            Material = 6000,
            Munition = 940,
            Medicine = 1200,
        };
        ResourceController.CurrentWares = new()
        {
            Money = 12_400,
            Material = 3180,
            Munition = 940,
            Medicine = 275,
        };
        (
            ResourceController.CurrentCoins,
            ResourceController.CurrentStyleTokens,
            ResourceController.CurrentWeaponScraps
        ) = (12_350, 80, 1420);
        ResourceController.SetCoinsVisible();
        // None is a member of the enum but no ware, so it is skipped.
        foreach (var type in Enum.GetValues<WareType>().Where(type => type != WareType.None))
        {
            ResourceController.SetWareVisible(type);
        }

        // The second and third bar are shifted by 120 and 240 to stand below the first. Each
        // counter is taken from the bar that was built with its part, such as the scraps from the
        // gunshop's bar.
        sheet.Containing(
            TopBarLayout
                .Build(out _, TopBarParts.Navigation | TopBarParts.Wares | TopBarParts.Shop, "Building details")
                .Out(out WareDisplay wares)
                .Out(out CoinDisplay coins),
            TopBarLayout
                .Build(out _, TopBarParts.Navigation | TopBarParts.Scraps, "Gunshop")
                .Offset(0, -120)
                .Out(out WeaponScrapsDisplay scraps),
            TopBarLayout
                .Build(out _, TopBarParts.BigHome | TopBarParts.StyleTokens | TopBarParts.Coins, "Barber")
                .Offset(0, -240)
                .Out(out StyleTokenDisplay tokens),
            Centred(
                    Captioned("closed", ShakingRewardBoxLayout.Build(out _, 72)),
                    Captioned("claimable", ShakingRewardBoxLayout.Build(out var waiting, 288)),
                    Captioned("claimed", ShakingRewardBoxLayout.Build(out var empty, 288)),
                    Captioned("bursting", ShakingRewardBoxLayout.Build(out var bursting, 288))
                )
                .Dock(Side.Bottom, 520)
        );
        waiting.SetClaimable(true);
        empty.SetClaimable(false);
        // The timer belongs to the app, which CardSheet adds to the stage before it calls Fill.
        App.PromiseTimer.WaitFor(1)
            .Done(() =>
            {
                // Read when the timer fires, not while the sheet is being built, and used as the
                // start for all four currencies.
                var start = bursting.Node.Position;
                // Munition stays at zero. The gains fit into the storage: money goes from 12,400
                // to 17,400 of 20,000.
                var gained = new WaresVector
                {
                    Money = 5000,
                    Material = 400,
                    Medicine = 30,
                };
                bursting.StartRoutine(bursting.DoClaimReward());
                ItemStreamUI.CreateDisplay(bursting.Node).SetData(gained.Money, WareType.Money);
                // Promise.All joins the four additions, so the transaction's work is done only
                // when the last of them is.
                ResourceController
                    .RunTransaction(transaction =>
                        Promise.All(
                            transaction.AddWares(wares, gained, start, ItemStreamUtility.GetWaresItemCount(gained)),
                            transaction.AddCoins(coins, 500, start),
                            transaction.AddStyleTokens(tokens, 4, start),
                            transaction.AddWeaponScraps(scraps, 6, start)
                        )
                    )
                    .Done();
            });
    }
}
