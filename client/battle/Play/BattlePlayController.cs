/*
 * Run fills both sides' bars and the frames of the player's own crew, then plays the record as a
 * chain of steps: a pause, the turns, a pause, the cheer and the closing of the UI. TurnPlayer
 * reports hits and kills back to Hurt and Kill, which lower the bars and frames. The promise that
 * Run returns gives false when the chain ends and true when a skip comes first. Changes of the
 * payment model decide whether that skip is free or costs coins.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Payment;
using Brask.Core.System;
using Brask.Shared;
using Brask.Shared.Battle;
using Brask.Shared.CustomUi;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Resource;
using PartyType = Generated.Quarrin.Battle.PartyType;

namespace Brask.Views.BattlePlay;

/// <summary>Stages a finished battle. Every number comes from the record; only order and timing are decided here.</summary>
public sealed class BattlePlayController : EventListener, PaymentServiceModel.IPaymentModelChanged
{
    /// <summary>Everybody alive holds this much in reserve, so that no bar is empty while its owner stands.</summary>
    public const float KillshotDamage = 5;

    private const float StartDelay = 0.6f;
    private const float CheerDelay = 1;
    private const float CheerTime = 4;

    public required BattlePlayTransitions transitions;
    public required ModularButton skipButton;
    public required Node coinContainer;
    public required Label coinText;
    public required Node vipContainer;
    public required BattlePlayParticipant player;
    public required BattlePlayParticipant opponent;
    public required UF_MainFrame[] playerCharFrames;

    /// <summary>
    /// Keyed by CharId and filled for the player's own side only, so it may be read only after
    /// comparing the party with _role.
    /// </summary>
    private readonly Dictionary<int, (BattlePlayChar Character, UF_MainFrame Frame)> _crew = [];
    private PartyType _role;
    private Promise<bool>? _battlePromise;
    private Routine? _deathOverlay;
    /// <summary>
    /// Keeps the button disabled when the payment model changes in the middle of a purchase.
    /// </summary>
    private bool _isBuyingSkip;

    public Promise<bool> Run(
        ABattleLocationView locationView,
        BattleWire.Battle battle,
        BattleParticipant attackerParticipant,
        BattleParticipant defenderParticipant,
        bool canSkip
    )
    {
        _role = battle.Role;
        skipButton.Node.SetActive(canSkip);
        // KillshotPlanner draws substitute shooters from Rng, so the battle's own seed lets a
        // replay draw the same ones. A seed beyond the range of int wraps instead of throwing.
        Rng.Seed(unchecked((int)battle.Seed));

        var (own, other) =
            _role == PartyType.Attacker
                ? (attackerParticipant, defenderParticipant)
                : (defenderParticipant, attackerParticipant);
        ShowSide(player, own);
        ShowSide(opponent, other);
        ShowCrew(own);

        // The callbacks hold this promise in a local, so a playback that outlives its skip cannot
        // settle the promise of a later Run.
        var result = _battlePromise = new Promise<bool>();
        PlayBattle(locationView, battle)
            .Then(() => result.ResolvePending(false))
            .Catch(failure => result.RejectPending(failure))
            .Done();
        return result;
    }

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        coinText.Text = payment.SkipBattleCoins.ToString("N0");
        coinContainer.SetActive(!payment.IsVip);
        vipContainer.SetActive(payment.IsVip);
        skipButton.SetEnabled(payment.CanSkipBattle && !_isBuyingSkip);
        skipButton.SetEnabledColor(payment.IsVip ? Colors.StandardYellow : Colors.PaymentMid);
        if (payment.IsVip)
        {
            skipButton.SetCallback(() => SkipBattle());
        }
        else
        {
            // Set anew on each change, so a click pays the price of the model reported last.
            skipButton.SetCallback(() => SkipBattle(payment.SkipBattleCoins));
        }
    }

    public void SkipBattle()
    {
        // Jumps to the end of the closing instead of playing it. The steps of PlayBattle are not
        // cancelled here; they stop by themselves once the location no longer runs.
        transitions.CloseUi().End();
        _battlePromise?.ResolvePending(true);
    }

    public Promise SkipBattle(int coins)
    {
        _isBuyingSkip = true;
        // The coins are subtracted only after the purchase has succeeded. If it fails, the flag is
        // still cleared, but the battle is not skipped and plays on.
        return ResourceController
            .RunTransaction(transaction =>
                ServiceRegistry.Payment.BuySkipBattle(coins).Then(() => transaction.SubCoins(coins))
            )
            .Finally(() => _isBuyingSkip = false)
            .Then(() =>
            {
                SkipBattle();
                skipButton.SetEnabled(true);
            });
    }

    protected override void OnEnabled()
    {
        _deathOverlay = null;
        base.OnEnabled();
        // CloseUi starts from the panels' resting places, so beginning it brings back what an
        // earlier closing slid away.
        transitions.CloseUi().Begin();
        transitions.ShowDeathOverlay().Begin();
    }

    /// <summary>
    /// Whoever is dead from the start gets none, as no killshot will strike him. For the others it
    /// is what the killshot takes: 80 health and hits worth 80 leave 5, and Kill brings that to 0.
    /// </summary>
    private static float Reserve(BattleWire.Char character) => character.IsDead() ? 0 : KillshotDamage;

    /// <summary>
    /// The reserve goes into both sums, so an unhurt side starts full. Two fighters with 100 and 50
    /// of 100 health give 160 of 210.
    /// </summary>
    private static void ShowSide(BattlePlayParticipant bar, BattleParticipant side) =>
        bar.SetData(
            side.BattleChars.Values.Sum(character => character.MaxHealth + Reserve(character)),
            side.BattleChars.Values.Sum(character => character.StartHealth + Reserve(character)),
            side.Name,
            side.Profile
        );

    private static void Cheer(ABattleLocationView location, BattleWire.Battle battle)
    {
        var positions = location.BattlePlayPositionController;
        var survivors = battle.CharsOf(battle.Winner).Where(entry => entry.Value.EndHealth > 0).ToList();
        var middle = Vector3.Zero;
        foreach (var (slot, _) in survivors)
        {
            positions.Cheer(slot, battle.Winner);
            // Dividing each summand yields the average: survivors at x = 2 and x = 6 add 1 and 3,
            // so the camera gets 4. Without survivors nothing is divided and it gets zero.
            middle += positions.PositionsOf(battle.Winner)[slot].Node.Position / survivors.Count;
        }
        location.BattleCamController.End(middle);
    }

    private void ShowCrew(BattleParticipant side)
    {
        // False sorts before true, so those whose kind is not Char come first; class and then id
        // settle the order of the rest.
        var slots = side
            .BattleChars.OrderBy(entry => entry.Value.CharKind == GameWire.CharKind.Char)
            .ThenBy(entry => entry.Value.CharClass)
            .ThenBy(entry => entry.Value.CharId)
            .Select(entry => entry.Key)
            .ToList();
        _crew.Clear();
        foreach (var (index, frame) in playerCharFrames.Index())
        {
            frame.Node.SetActive(index < slots.Count);
            if (index < slots.Count)
            {
                var (record, profile, group) = side.GetBattleChar(slots[index]);
                var character = new BattlePlayChar(record);
                // The same reserve as in the side's bar, so that Hurt can take equal amounts from
                // both.
                character.SetHealth(record.StartHealth + Reserve(record));
                frame.SetData(character, group, profile);
                frame.Greyscale(record.IsDead() ? 1 : 0);
                _crew[record.CharId] = (character, frame);
            }
        }
    }

    /// <summary>
    /// The steps are functions, because a promise made here would start its timer or turn at once.
    /// Sequence calls each one after the step before it has resolved.
    /// </summary>
    private Promise PlayBattle(ABattleLocationView location, BattleWire.Battle battle)
    {
        var turns = new TurnPlayer(battle, location.BattlePlayPositionController) { OnHit = Hurt, OnKill = Kill };
        location.BattleCamController.Play();
        Func<Promise>[] steps =
        [
            () => App.PromiseTimer.WaitFor(StartDelay),
            .. battle.Turns.Select(turn => (Func<Promise>)(() => turns.PlayTurn(turn))),
            () => App.PromiseTimer.WaitFor(CheerDelay),
            () => Promise.Resolved().Then(() => Cheer(location, battle)),
            () => App.PromiseTimer.WaitFor(CheerTime),
            () => transitions.CloseUi().Play().AsPromise(),
        ];

        // After a skip the playback runs on until its location is put away, and must not touch it from then on.
        return Promise.Sequence(
            steps.Select(step => (Func<Promise>)(() => location.IsRunning ? step() : Promise.Resolved()))
        );
    }

    /// <summary>
    /// The party is the victim's, not the shooter's. Both sides have a bar, but only the player's
    /// side has frames to refresh.
    /// </summary>
    private void Hurt(PartyType party, int charId, float damage)
    {
        (party == _role ? player : opponent).Health -= damage;
        if (party == _role)
        {
            var (character, frame) = _crew[charId];
            character.SetHealth(character.Health - damage);
            frame.RefreshCharacter(character);
        }
    }

    private void Kill(PartyType party, int charId)
    {
        // Takes the reserve through Hurt, so the side's bar and the victim's frame drop together.
        Hurt(party, charId, KillshotDamage);
        if (party == _role)
        {
            _crew[charId].Frame.Greyscale(1);
            ShowDeathOverlay();
        }
    }

    private void ShowDeathOverlay()
    {
        // A second death within the flash restarts it; otherwise two routines would set the same
        // alpha.
        _deathOverlay?.Stop();
        _deathOverlay = StartRoutine(transitions.ShowDeathOverlay().Play());
    }
}
