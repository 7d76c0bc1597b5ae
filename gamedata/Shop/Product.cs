using Generated.Quarrin.Services.Payment;

namespace Brask.GameData.Shop;

/// <summary>Something in the shop. Nothing costs real money.</summary>
/// <param name="Id">The client names the size on a tile after the part behind the last dot.</param>
/// <param name="Price">In coins; 0 for a free product.</param>
public sealed record Product(string Id, ProductKind Kind, int Price)
{
    /// <summary>What it gives every buyer.</summary>
    public GameWire.Reward Content { get; init; } = new();

    /// <summary>Gives this much of the district's production of a ware as well, and is hidden until that is unlocked.</summary>
    public (HomeWire.WareType Ware, double Hours)? Production { get; init; }

    /// <summary>Gives a gun of this quality as well, picked anew for each player whenever the offers are renewed.</summary>
    public GameWire.ItemQuality? Weapon { get; init; }

    public TimeSpan VipTime { get; init; }

    /// <summary>The wait after each purchase.</summary>
    public TimeSpan Cooldown { get; init; }

    public bool IsUnique { get; init; }

    public bool NeedsVip { get; init; }

    public bool NeedsAd { get; init; }

    public ProductLabel Label { get; init; }

    public ConstantsServerModel.Types.PaymentShopProduct ToWire(int priority) =>
        new()
        {
            ProductId = Id,
            Kind = Kind,
            Label = Label,
            Price = new() { Coins = Price },
            FeaturePriority = priority,
            Content = new() { PossibleCharIds = { Content.Chars.Select(recruit => recruit.CharId) } },
            ExtraContent = new(),
            Unique = IsUnique,
            Active = true,
            VipRequired = NeedsVip,
            AdGift = NeedsAd,
        };
}
