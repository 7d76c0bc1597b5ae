/*
 * Draws one crew's card and switches it between ready to fight and resting. SetData brings the
 * domination model, the crew and the character constants, an event brings the payment model, and
 * both lead to OnTick, which also runs as the timer's handler to keep countdown and skip price
 * current. StartBattle and FinishOpponentCooldown sit behind the two buttons and work out the
 * remaining rest anew through Resting instead of relying on what the last tick drew.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Payment;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Battle;
using Brask.Shared.Battle.BattleManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.Groups;
using Brask.Shared.PvP_UI;
using Brask.Views.PaymentShop;
using Generated.Quarrin.Services.Domination;
using CharConstant = Generated.Quarrin.Services.Character.ConstantsServerModel.Types.Char;
using DominationOpponent = Generated.Quarrin.Services.Domination.OpponentsServerModel.Types.Opponent;

namespace Brask.Views.Domination.Opponent;

/// <summary>One faction crew: its points, and either the fight or the rest that is left, which coins can cut short.</summary>
public sealed class DominationOpponentDisplayController
    : EventListener,
        GlobalTimer.IOnTickHandler,
        PaymentServiceModel.IPaymentModelChanged
{
    public required OpponentDisplay opponentDisplay;
    public required Color[] difficultyColors;
    public required Label rankPointAmount;
    public required ModularButton startBattleButton;
    public required ModularButton cooldownSkipButton;
    public required Node personalOpponentRibbon;
    public required Node cooldownContent;
    public required Label cooldownDurationText;
    public required Label cooldownSkipCostText;

    private DominationModel? _dominationModel;
    private DominationOpponent? _opponent;
    private PaymentModel? _paymentModel;
    private IReadOnlyList<CharConstant> _charConstants = [];

    protected override void OnCreated()
    {
        startBattleButton.SetCallback(StartBattle);
        // Ready again whatever came of it: bought, off to the shop and back, or nothing left to skip.
        cooldownSkipButton.SetCallback(() =>
            FinishOpponentCooldown().Finally(() => cooldownSkipButton.SetEnabled(true))
        );
    }

    protected override void OnDisabled()
    {
        // Crew and constants are kept below, but OnTick and both button actions do nothing until
        // the models they need have been set again.
        base.OnDisabled();
        (_dominationModel, _paymentModel) = (null, null);
    }

    public void SetData(
        DominationModel dominationModel,
        DominationOpponent opponent,
        IEnumerable<CharConstant> charConstants
    )
    {
        (_dominationModel, _opponent, _charConstants) = (dominationModel, opponent, [.. charConstants]);
        // Participant reads BattleChars, so a crew without any is stopped here before it is drawn.
        if (opponent.BattleOpponent is not { BattleChars.Count: > 0 })
        {
            return;
        }
        // The difficulty's number is the index, so difficultyColors needs an entry for each
        // difficulty that can occur.
        opponentDisplay.SetData(Participant(opponent), difficultyColors[(int)opponent.Difficulty]);
        rankPointAmount.Text = opponent.PointsToEarn.ToString("N0");
        personalOpponentRibbon.SetActive(
            opponent.OpponentType == OpponentType.OpponentPersonal && dominationModel.CanStartBattle()
        );
        OnTick();
    }

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        _paymentModel = payment;
        OnTick();
    }

    public void OnTick()
    {
        if (_dominationModel is not { } domination || _paymentModel is not { } payment || _opponent is null)
        {
            return;
        }
        // Read once, so the comparison, the time shown and the price rest on the same moment. A
        // crew available in 90 seconds is resting with 1 minute 30 left; one second past its time
        // the value is minus one second and the crew is ready. Without an availability time it is
        // TimeSpan.MinValue, which also counts as ready.
        var resting = Resting;
        if (resting < TimeSpan.Zero)
        {
            startBattleButton.SetEnabled(true);
            cooldownContent.SetActive(false);
            return;
        }
        startBattleButton.SetEnabled(false);
        // Who cannot start a battle sees neither countdown nor price, so the two labels are filled
        // only for those who can.
        cooldownContent.SetActive(domination.CanStartBattle());
        if (domination.CanStartBattle())
        {
            cooldownDurationText.Text = resting.Format();
            cooldownSkipCostText.Text = payment.GetDurationCoins(resting).ToString("N0");
        }
    }

    public void StartBattle()
    {
        if (_dominationModel is not { } domination || _opponent is not { } opponent || Resting > TimeSpan.Zero)
        {
            return;
        }
        // Checked at the press and not in OnTick, so the button stays enabled for a group with too
        // few members and the dialog tells them the number required.
        if (domination.HasRequiredMembers())
        {
            BattleManager.StartDominationBattle(opponent, domination.CurrentLeagueIndex, Participant(opponent));
            return;
        }
        TooFewMembersDialog.Show<DominationView>(domination.DominationRequiredMembers, "group->domination").Done();
    }

    public Promise FinishOpponentCooldown()
    {
        if (_dominationModel is null || _paymentModel is not { } payment || _opponent is not { } opponent)
        {
            // A resolved promise lets the Finally set in OnCreated run and enable the skip button
            // again, even when there is nothing to do.
            return Promise.Resolved();
        }
        var resting = Resting;
        if (resting < TimeSpan.Zero)
        {
            return Promise.Resolved();
        }
        // Priced at the press, so it can differ from the figure last drawn. With a price of 12, a
        // player with 11 coins is sent to the shop, and one with exactly 12 goes on to the service
        // call.
        var coins = payment.GetDurationCoins(resting);
        if (payment.Coins < coins)
        {
            return PaymentShopView.ShowCoinsWithReturn<DominationView>();
        }
        return ServiceRegistry.Domination.FinishOpponentCooldown(coins, opponent.OpponentType);
    }

    // Below zero once the crew may be fought again; exactly at the moment it is still resting.
    private TimeSpan Resting =>
        _opponent?.DtAvailable is { } available ? available.ToSystem() - App.ServerNow : TimeSpan.MinValue;

    /// <summary>
    /// Used for both the card and the battle, so the crew shown is the one fought.
    /// </summary>
    private BattleParticipant Participant(DominationOpponent opponent) =>
        BattleParticipant.Npc(
            opponent.BattleOpponent.BattleChars,
            BattleWire.PartyType.Defender,
            opponent.BattleOpponent.BattleChars.Count,
            false,
            _charConstants
        );
}
