/*
 * Builds the node trees of the currency counters and hands their display components back through
 * out parameters. Each counter rests on Plate, which sets an icon before its content, and on
 * Amount, which makes the number label. The labels and icons created on the way are then passed to
 * the display component attached to the tree. Wares joins four storage counters under one display,
 * while the others stand alone.
 */
using Brask.Art;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Transitions;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Shared.CustomUi.TopBar;

/// <summary>The currency counters, for the top bar and for screens that place them on their own.</summary>
public static class CounterLayout
{
    public const float Height = 68;

    private const float Width = 204;
    private const float IconSize = 56;
    private const float AmountSize = 36;
    private const float ShowDuration = 0.45f;

    /// <summary>
    /// The out arguments of the row are filled before With runs, so the display can take all four
    /// items in the same expression.
    /// </summary>
    public static UiNode Wares(out WareDisplay display) =>
        Ui.Row(
                Spacing.Small,
                Ware(out var money, WareType.Money),
                Ware(out var material, WareType.Material),
                Ware(out var munition, WareType.Munition),
                Ware(out var medicine, WareType.Medicine)
            )
            .Named("Wares")
            .Align(Anchor.Right)
            .Fit()
            .With(
                new WareDisplay
                {
                    money = money,
                    material = material,
                    munition = munition,
                    medicine = medicine,
                },
                out display
            );

    /// <summary>Coins without a way into the shop.</summary>
    public static UiNode Coins(out CoinDisplay display)
    {
        var counter = Coins(out display, out var coinButton);
        // Hidden rather than left out, so both overloads share one tree.
        coinButton.Node.SetActive(false);
        return counter;
    }

    public static UiNode Coins(out CoinDisplay display, out ModularButton coinButton)
    {
        var plus = Theme.IconButton(out coinButton, Icons.Plus, 46, Theme.ConfirmColor).Named("CoinButton");
        // The last Width replaces the one set by Plate, giving the plus button extra room.
        var content = Plate(
                Icons.Coin,
                out var icon,
                Amount(out var amount).Grow(),
                Ui.Stack(plus).Padding(left: Spacing.Tiny, bottom: Spacing.Tiny)
            )
            .Width(Width + Spacing.Large);
        // The display sits on an outer node because it switches content on and off itself. On the
        // content node it would be disabled along with it, and could not go on listening for
        // coins.
        return Ui.Stack(content)
            .Named("Coins")
            .Fit()
            .With(
                new CoinDisplay
                {
                    displayText = amount,
                    iconTx = icon.Node,
                    content = content,
                },
                out display
            );
    }

    /// <summary>
    /// The display sits on the plate itself, as nothing in this counter is hidden separately.
    /// </summary>
    public static UiNode StyleTokens(out StyleTokenDisplay display) =>
        Plate(Icons.StyleToken, out var icon, Amount(out var amount).Grow())
            .Named("StyleTokens")
            .With(new StyleTokenDisplay { displayText = amount, iconTx = icon.Node }, out display);

    public static UiNode Scraps(out WeaponScrapsDisplay display) =>
        Plate(Icons.Scraps, out var icon, Amount(out var amount).Grow())
            .Named("Scraps")
            .With(new WeaponScrapsDisplay { displayText = amount, iconTx = icon.Node }, out display);

    private static UiNode Ware(out WareDisplayItem item, WareType type)
    {
        // The definition supplies the bar colour and the icon, so a counter differs from its
        // siblings by its type alone.
        var def = AssetBundleUtils.GetWareDefByType(type);
        // The number and the bar are stacked without a gap, 40 + 8 = 48 units high, which fits
        // within Height.
        var stock = Ui.Column(0, Amount(out var amount).Height(40), Theme.FillBar(out var bar, def.UiColor, 8))
            .Align(Anchor.Center)
            .Padding(bottom: Spacing.Tiny);
        var plate = Plate(def.Icon3d, out var icon, stock.Grow()).With(new HorizontalShake(), out var shake);
        // Grows the plate from 0.01 to full size in 0.45 seconds. The clip is registered below
        // under the same ShowClip name, which is the one to play it by.
        var show = Clip.Once(WareDisplayItem.ShowClip).Scale(plate, (0, 0.01f), (ShowDuration, 1, Ease.Overshoot));
        // The outer node has a fixed size of its own, and only the plate inside it is scaled by
        // the clip. The animator is attached here, and the shake to the plate.
        return Ui.Node(type.ToString(), plate)
            .Size(Width, Height)
            .With(new SimpleAnimation(new NamedAnimation(WareDisplayItem.ShowClip, show)), out var animator)
            .With(
                new WareDisplayItem
                {
                    progressbar = bar,
                    displayText = amount,
                    typeIcon = icon,
                    waresDestination = icon.Node,
                    horizontalShake = shake,
                    def = def,
                    animator = animator,
                    fullStorageColor = Theme.WarningColor,
                },
                out item
            );
    }

    /// <summary>
    /// Right-aligned, so the last digits stay in place as the number gets longer. Callers add Grow
    /// or Height to fit it into their plate.
    /// </summary>
    private static UiNode Amount(out Label amount) => Theme.Number(out amount).FontSize(AmountSize).RightAligned();

    /// <summary>
    /// The icon comes first and rest follows in the order given. The size is fixed, so content that
    /// should fill the remaining width needs Grow.
    /// </summary>
    private static UiNode Plate(Sprite sprite, out Image icon, params UiNode[] rest) =>
        Theme
            .Plate(Ui.Row(Spacing.Small, [Ui.Icon(out icon, IconSize, sprite), .. rest]))
            .Padding(left: Spacing.Small, right: Spacing.Small + Spacing.Tiny)
            .Size(Width, Height);
}
