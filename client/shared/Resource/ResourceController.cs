using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.System;
using WaresVector = Generated.Quarrin.Game.WaresVector;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Shared.Resource;

/// <summary>
/// The currencies as the screens show them. They follow the server's models, except during a transaction: the server
/// pushes a new wallet before it answers, and a counter must not jump ahead of the coins that are flying into it.
/// </summary>
public static partial class ResourceController
{
    public static int CurrentCoins
    {
        get => Shown.Coins;
        set => Shown.Coins = value;
    }

    public static int CurrentStyleTokens
    {
        get => Shown.StyleTokens;
        set => Shown.StyleTokens = value;
    }

    public static int CurrentWeaponScraps
    {
        get => Shown.WeaponScraps;
        set => Shown.WeaponScraps = value;
    }

    /// <summary>Null until the first home model, so that the first model is told to the listeners whatever it holds.</summary>
    public static WaresVector? CurrentWares
    {
        get => Shown.Wares;
        set => Shown.Wares = value;
    }

    /// <inheritdoc cref="CurrentWares"/>
    public static WaresVector? WaresStorage
    {
        get => Shown.Storage;
        set => Shown.Storage = value;
    }

    private static State Shown => Stage.Current.Get<State>();

    public static void Init()
    {
        // The listener comes first, since the visibility of a ware depends on how much of it is shown.
        EventRegistry.AddListener(new Listener());
        EventRegistry.AddListener(new WaresVisibilityHelper());
        EventRegistry.AddListener(new CoinsVisibilityHelper());
    }

    /// <summary>The listener is given the storage and then the wares. No listener is called when it is added.</summary>
    public static void AddWaresListener(Action<WaresVector, WaresVector> listener) => Shown.OnWaresChanged += listener;

    public static void RemoveWaresListener(Action<WaresVector, WaresVector> listener) =>
        Shown.OnWaresChanged -= listener;

    public static void AddCoinsListener(Action<int> listener) => Shown.OnCoinsChanged += listener;

    public static void RemoveCoinsListener(Action<int> listener) => Shown.OnCoinsChanged -= listener;

    public static void AddStyleTokenListener(Action<int> listener) => Shown.OnStyleTokenChanged += listener;

    public static void RemoveStyleTokenListener(Action<int> listener) => Shown.OnStyleTokenChanged -= listener;

    public static void AddWeaponScrapsListener(Action<int> listener) => Shown.OnWeaponScrapsChanged += listener;

    public static void RemoveWeaponScrapsListener(Action<int> listener) => Shown.OnWeaponScrapsChanged -= listener;

    /// <summary>Holds the models back until the request has settled, and every other open transaction too.</summary>
    public static Promise RunTransaction(Func<IResourceTransaction, Promise> request)
    {
        Shown.TransactionCount++;
        return Promise.Try(() => request(new ResourceTransaction())).Finally(EndTransaction);
    }

    public static void OnHomeModelChanged(HomeModel home)
    {
        Shown.Home = home;
        FunnelHomeAndCharsAndTransactionCount();
    }

    public static void OnPaymentWalletServerModelChanged(PaymentWire.WalletServerModel wallet)
    {
        Shown.Wallet = wallet;
        FunnelWalletAndTransactionCount();
    }

    public static void OnCharCollectionServerModelChanged(CharCollectionModel chars)
    {
        Shown.Chars = chars;
        FunnelCharsAndTransactionCount();
    }

    private static void EndTransaction()
    {
        if (--Shown.TransactionCount < 0)
        {
            // More ends than starts: the models are shown again rather than held back for good.
            Log.Warning($"Resources are out of sync, current Transaction Count: {Shown.TransactionCount}");
            Shown.TransactionCount = 0;
        }
        FunnelHomeAndCharsAndTransactionCount();
        FunnelWalletAndTransactionCount();
        FunnelCharsAndTransactionCount();
    }

    private static void FunnelHomeAndCharsAndTransactionCount()
    {
        if (Shown is not { TransactionCount: 0, Home: { } home })
        {
            return;
        }

        var storage = home.Storage;
        if (!home.Wares.Equals(CurrentWares) || !storage.Equals(WaresStorage))
        {
            var current = home.Wares.Clone();
            (CurrentWares, WaresStorage) = (current, storage);
            Shown.OnWaresChanged?.Invoke(storage, current);
        }
    }

    private static void FunnelWalletAndTransactionCount()
    {
        if (Shown is { TransactionCount: 0, Wallet: { } wallet })
        {
            (CurrentCoins, CurrentStyleTokens) = (wallet.Coins, wallet.StyleTokens);
            Shown.OnCoinsChanged?.Invoke(CurrentCoins);
            Shown.OnStyleTokenChanged?.Invoke(CurrentStyleTokens);
        }
    }

    private static void FunnelCharsAndTransactionCount()
    {
        if (Shown is { TransactionCount: 0, Chars: { } chars })
        {
            CurrentWeaponScraps = chars.WeaponScraps;
            Shown.OnWeaponScrapsChanged?.Invoke(CurrentWeaponScraps);
        }
    }

    private sealed class State
    {
        public int Coins { get; set; }
        public int StyleTokens { get; set; }
        public int WeaponScraps { get; set; }
        public WaresVector? Wares { get; set; }
        public WaresVector? Storage { get; set; }

        public bool CoinsVisible { get; set; }
        public HashSet<WareType> VisibleWares { get; } = [];

        public Action<WaresVector, WaresVector>? OnWaresChanged { get; set; }
        public Action<int>? OnCoinsChanged { get; set; }
        public Action<int>? OnStyleTokenChanged { get; set; }
        public Action<int>? OnWeaponScrapsChanged { get; set; }

        public HomeModel? Home { get; set; }
        public PaymentWire.WalletServerModel? Wallet { get; set; }
        public CharCollectionModel? Chars { get; set; }
        public int TransactionCount { get; set; }
    }
}
