/*
 * Lets the player pick new traits for the avatar and buy them in one request. The trait buttons
 * raise NewTraitChosen, Choose works out the pending list and its price, and the buy button sends
 * both through MaybeSendSetTraitsRequest. Pending choices live in _newTraits and _costs, which
 * Reset clears after a purchase and on disabling. The character comes through SetChar, while the
 * price and the player's coins come from the collection and payment models. While enabled, the
 * display also takes over the top bar's back button.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Payment;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Resource;
using Brask.Views.CharOverview;
using Brask.Views.PaymentShop;
using Trait = Generated.Quarrin.Services.Character.Trait;
using TraitKind = Generated.Quarrin.Services.Character.TraitKind;

namespace Brask.Views.CharPage.Traits;

/// <summary>The avatar's trait editor: one new trait per kind at most, all of them for one flat price.</summary>
public sealed class SetTraitsDisplay
    : EventListener,
        CharacterServiceModel.ICharCollectionModelChanged,
        PaymentServiceModel.IPaymentModelChanged
{
    public required TraitWithButtons[] traitButtons;
    public required Label description;
    public required SidePanelController sidePanelController;
    public required TopBar topBar;
    public required CoinDisplay coinDisplay;
    public required ModularButton buyButton;
    public required Label costsText;

    /// <summary>
    /// TraitsToUint fills in the current trait for the kinds listed here; one left out would add
    /// nothing unless it was newly chosen.
    /// </summary>
    private static readonly TraitKind[] Kinds = [TraitKind.Stat, TraitKind.Against, TraitKind.Mode, TraitKind.Team];

    private IChar? _char;
    private CharCollectionModel? _collection;
    private PaymentModel? _payment;
    /// <summary>
    /// Zero without choices, else the flat price, however many traits are chosen.
    /// </summary>
    private int _costs;
    private List<Trait> _newTraits = [];

    /// <summary>The choices after one more, and what they cost: nothing once all are back to the current traits.</summary>
    public static (List<Trait> NewTraits, int Costs) Choose(
        IReadOnlyList<Trait> newTraits,
        IReadOnlyList<Trait> charTraits,
        Trait newTrait,
        int flatCost,
        int costs
    )
    {
        // Dropping an earlier choice of the same kind first keeps the list at one trait per kind.
        // The list is a new one, so the caller's stays unchanged.
        List<Trait> chosen = [.. newTraits.Where(trait => trait.Kind != newTrait.Kind)];
        if (charTraits.Contains(newTrait))
        {
            // Picking a current trait takes back the change of its kind. With a Stat and a Mode
            // change pending at 200, going back on Stat leaves Mode at 200, and going back on Mode
            // too leaves an empty list at 0.
            return (chosen, chosen.Count == 0 ? 0 : costs);
        }

        chosen.Add(newTrait);
        return (chosen, flatCost);
    }

    /// <summary>One flag per kind: the new choice where there is one, else the current trait.</summary>
    /// <exception cref="InvalidOperationException">The avatar has no trait of a kind that is not being changed.</exception>
    public static uint TraitsToUint(IReadOnlyList<Trait> newTraits, IReadOnlyList<Trait> charTraits)
    {
        // Adding combines the flags only as long as they share no bits. If the current flags were
        // 1, 16, 64 and 256 and the third kind changed to 128, the word would be 128 + 1 + 16 +
        // 256 = 401.
        var word = newTraits.Aggregate(0u, (sum, trait) => sum + (uint)trait.Flag);
        foreach (var kind in Kinds.Where(kind => newTraits.All(trait => trait.Kind != kind)))
        {
            word += (uint)charTraits.First(trait => trait.Kind == kind).Flag;
        }

        return word;
    }

    public void SetChar(IChar character)
    {
        _char = character;
        // Kinds the character has no trait of are hidden, so they can't be chosen.
        foreach (var button in traitButtons)
        {
            var hasKind = character.Traits.Any(trait => trait.Kind == button.Kind);
            button.Node.SetActive(hasKind);
            if (hasKind)
            {
                button.SetChar(character);
            }
        }
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        // A republished model is skipped only when one is already held; after disabling has
        // cleared it, the first to arrive is taken either way.
        if (_collection is not null && collection.IsRepublishedModel)
        {
            return;
        }

        _collection = collection;
        description.Text = Localizer.Get("charpage.traits.description", ("cost", collection.SetAvatarTraitCoinsCost));
    }

    public void OnPaymentModelChanged(PaymentModel payment) => _payment = payment;

    public Promise MaybeSendSetTraitsRequest()
    {
        if (_payment is not { } payment || _char is not { } character)
        {
            return Promise.Resolved();
        }
        // Coins equal to the price are enough. With fewer, the shop opens and no request is sent.
        if (payment.Coins < _costs)
        {
            return PaymentShopView.ShowCoinsWithReturn<CharPageView>();
        }

        // Price and word are fixed before sending, because a new choice or a Reset may change the
        // fields before the answer, and the coins subtracted must match those sent.
        var costs = _costs;
        var word = TraitsToUint(_newTraits, character.Traits);
        return ResourceController.RunTransaction(transaction =>
            ServiceRegistry
                .Character.SetAvatarTraits(word, costs)
                .Then(() =>
                {
                    transaction.SubCoins(coinDisplay, costs);
                    Reset();
                })
        );
    }

    protected override void OnCreated() => buyButton.SetCallback(MaybeSendSetTraitsRequest);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        buyButton.SetEnabled(false);
        foreach (var button in traitButtons)
        {
            button.NewTraitChosen += OnNewTraitChosen;
        }

        // Going back hides this node alone, and OnDisabled then gives the button its way to the
        // character overview again.
        topBar.SetBackButtonCallback(() => Node.SetActive(false));
        sidePanelController.ShowPanelInstant(ContentType.Traits);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var button in traitButtons)
        {
            // Undoes the subscription made in OnEnabled; otherwise each reopening would add
            // another handler and run a choice several times.
            button.NewTraitChosen -= OnNewTraitChosen;
        }

        Reset();
        (_collection, _payment) = (null, null);
        topBar.SetBackButtonCallback(() => ViewUtility.ShowThenHide<CharOverviewView, CharPageView>().Done());
    }

    private void OnNewTraitChosen(Trait newTrait)
    {
        if (_char is not { } character || _collection is not { } collection)
        {
            return;
        }

        (_newTraits, _costs) = Choose(
            _newTraits,
            character.Traits,
            newTrait,
            collection.SetAvatarTraitCoinsCost,
            _costs
        );
        // Depends on the choices and not on the coins, so that a player with too few still gets to
        // the shop by tapping.
        buyButton.SetEnabled(_newTraits.Count > 0);
        costsText.Text = _costs.ToString("N0");
    }

    private void Reset()
    {
        costsText.Text = 0.ToString("N0");
        _newTraits = [];
        _costs = 0;
    }
}
