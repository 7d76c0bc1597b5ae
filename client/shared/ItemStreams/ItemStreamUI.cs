/*
 * Holds the icons, amount template and count curve of the stream canvas, and hands out new nodes
 * from them through static methods. These go through the one live instance, which registers itself
 * in OnCreated and withdraws in OnDestroyed, so calling them outside that span throws.
 */
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Shared.ItemStreams;

/// <summary>The canvas in front of every screen on which icons fly.</summary>
public sealed class ItemStreamUI : Component
{
    public required UiNode streamContainer;
    public required StreamIcon moneyIcon;
    public required StreamIcon materialIcon;
    public required StreamIcon medicineIcon;
    public required StreamIcon munitionIcon;
    public required StreamIcon coinIcon;
    public required StreamIcon styleTokenIcon;
    public required StreamIcon weaponScrapsIcon;
    public required Template<WareAmountDisplay> amountDisplay;

    /// <summary>How many icons stand for a share of the storage.</summary>
    public required Curve waresCountCurve;

    private static ItemStreamUI? _instance;

    private static ItemStreamUI Instance =>
        _instance ?? throw new InvalidOperationException("The canvas of the item streams has not been created.");

    /// <summary>
    /// Only these four wares have an icon here; any other value throws.
    /// </summary>
    public static StreamIcon GetIconByWareType(WareType type) =>
        type switch
        {
            WareType.Money => Instance.moneyIcon,
            WareType.Material => Instance.materialIcon,
            WareType.Munition => Instance.munitionIcon,
            WareType.Medicine => Instance.medicineIcon,
            _ => throw new ArgumentException($"illegal ware type: {type}"),
        };

    /// <summary>
    /// Fractional between the curve's points: with the curve from ItemStreamLayout a share of 0.05
    /// gives 5, 0.3 gives 9, and 0.175, halfway between, gives 7.
    /// </summary>
    public static float GetDefaultWaresCount(float ratio) => Instance.waresCountCurve.Evaluate(ratio);

    public static WareAmountDisplay CreateDisplay(Node parent) => Instance.amountDisplay.Build(parent);

    /// <summary>
    /// The icon is added inactive, so it stays unseen until ItemStream launches it.
    /// </summary>
    public static UiNode CreateItem(StreamIcon icon) =>
        Instance.streamContainer.Add(
            Ui.Icon(icon.Sprite, 0).Size(icon.Size.X, icon.Size.Y).Named($"StreamItem-{icon.Sprite.Name}").Inactive()
        );

    public static UiNode CreateWareItem(WareType type) => CreateItem(GetIconByWareType(type));

    public static UiNode CreateCoinItem() => CreateItem(Instance.coinIcon);

    public static UiNode CreateStyleTokenItem() => CreateItem(Instance.styleTokenIcon);

    public static UiNode CreateWeaponScrapsItem() => CreateItem(Instance.weaponScrapsIcon);

    /// <summary>
    /// A second instance throws before the assignment happens, which leaves the first one
    /// registered.
    /// </summary>
    protected override void OnCreated() =>
        _instance = _instance is null
            ? this
            : throw new InvalidOperationException(
                $"There must never be more than one ItemStreamUI, but found {Node.Path}"
            );

    protected override void OnDestroyed()
    {
        // An instance that was refused in OnCreated must not unregister the live one.
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
