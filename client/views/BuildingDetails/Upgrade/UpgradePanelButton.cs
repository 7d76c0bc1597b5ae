/*
 * Shows the state of a building upgrade on one button: an offer paid in wares, an offer paid
 * partly in coins, a running upgrade that can be skipped, or a finished one. The public Render
 * methods choose the state; the two offers share RenderOffer and the two running states share
 * RenderRunning. These set the tint and foreground through EnableButton and then show or hide the
 * time, the coin price and the ware costs. The click action is set apart from this through
 * SetCallback, so rendering another state does not replace it.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Home;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Views.BuildingDetails;

/// <summary>The upgrade button with its time and prices, and a face for each state of an upgrade.</summary>
public sealed class UpgradePanelButton : UiComponent
{
    /// <summary>
    /// Serves both as the box's first width in the layout and as the room WritePrice adds around
    /// the text: a text 60 wide gives a box of 160.
    /// </summary>
    public const int CoinContainerMinWidth = 100;
    /// <summary>
    /// Pulls the right edge of the costs background in by one cost cell. The cells are 165 wide in
    /// UpgradePanelLayout, so the two numbers have to change together.
    /// </summary>
    public static readonly Vector2 SingleCostBgOffset = new(-165, 0);
    public static readonly Vector2 MultipleCostBgOffset = Vector2.Zero;

    public required ModularButton upgradeButton;
    public required Label caption;
    public required Image iconSkip;
    public required Image iconUpgradeComplete;
    public required Label time;
    public required UiNode coinsRtx;
    public required Label coins;
    public required UiNode costsTx;
    public required Graphic costsBg;
    public required Label money;
    public required UiNode secondWareTx;
    public required Label secondWareText;
    public required Image secondWareIcon;

    private static string StartCaption => Localizer.Get("buildings.start");

    private static string FreeCaption => Localizer.Get("buildings.free");

    /// <summary>Writes a price in coins and fits its box to it.</summary>
    public static void WritePrice(UiNode box, Label label, string price)
    {
        // The text has to be set before the measuring, or the box would be fitted to the previous
        // price.
        label.Text = price;
        box.SetSize(
            Axis.Horizontal,
            Layout.MeasureContent(label.Node, Axis.Horizontal).Preferred + CoinContainerMinWidth
        );
    }

    public void SetCallback(Func<Promise> action) => upgradeButton.SetCallback(action);

    public void EnableLightsweep(bool isOn) => upgradeButton.EnableLightSweep(isOn);

    public void RenderUpgradeCompleted()
    {
        EnableButton(Colors.BuildingUpgrade, UpgradeButtonForeground.UpgradeCompleted);
        time.Node.SetActive(false);
        coinsRtx.SetActive(false);
        costsTx.SetActive(false);
        EnableLightsweep(true);
    }

    /// <summary>
    /// Leaves the light sweep as it was, so a caller that wants it on or off in this state calls
    /// EnableLightsweep itself.
    /// </summary>
    public void RenderAllResourcesAvailable(BuildingModel building)
    {
        caption.Text = StartCaption;
        RenderOffer(building, Colors.BuildingUpgrade, Colors.DefaultPositive);
    }

    /// <summary>
    /// The coin price stands in the caption, in place of the start word, which is why the separate
    /// coin box can stay hidden here.
    /// </summary>
    public void RenderPartialResourcesAvailable(BuildingModel building, double wareCoins)
    {
        caption.Text = Utils.ShortNum(wareCoins).Color(Colors.PaymentBright).AppendSprite(TextSpriteIndex.ECoin);
        RenderOffer(building, Colors.BuildingUpgradeCoins, Colors.DefaultNegative);
        EnableLightsweep(false);
    }

    public void RenderUpgrading(BuildingModel building, double wareCoins) =>
        RenderRunning(building, Colors.PaymentMid, wareCoins);

    /// <summary>
    /// Does not look at the time left; the caller chooses this state. The price of 0 makes
    /// RenderRunning write the free caption.
    /// </summary>
    public void RenderUpgradingLessThen5MinutesLeft(BuildingModel building) =>
        RenderRunning(building, Colors.DefaultPositive, 0);

    private void RenderOffer(BuildingModel building, Color tint, Color costsColor)
    {
        EnableButton(tint, UpgradeButtonForeground.Caption);
        EnableTime(building.UpgradeTimeRemaining, Colors.DefaultPositive);
        coinsRtx.SetActive(false);
        EnableCosts(building.UpgradeCosts.Wares, costsColor);
    }

    private void RenderRunning(BuildingModel building, Color timeColor, double neededCoins)
    {
        EnableButton(Colors.BuildingUpgradeCoins, UpgradeButtonForeground.Skip);
        EnableTime(building.UpgradeTimeRemaining, timeColor);
        coinsRtx.SetActive(true);
        WritePrice(coinsRtx, coins, neededCoins > 0 ? Utils.ShortNum(neededCoins) : FreeCaption);
        costsTx.SetActive(false);
        EnableLightsweep(false);
    }

    /// <summary>
    /// Shows the one foreground that was asked for and hides the other two, so no state has to
    /// clean up after the one before.
    /// </summary>
    private void EnableButton(Color tint, UpgradeButtonForeground foreground)
    {
        upgradeButton.SetEnabled(true);
        upgradeButton.SetEnabledColor(tint);
        caption.Node.SetActive(foreground == UpgradeButtonForeground.Caption);
        iconSkip.Node.SetActive(foreground == UpgradeButtonForeground.Skip);
        iconUpgradeComplete.Node.SetActive(foreground == UpgradeButtonForeground.UpgradeCompleted);
    }

    private void EnableTime(TimeSpan span, Color color)
    {
        time.Node.SetActive(true);
        time.Color = color;
        time.Text = $" {span.Format()}".PrependColoredSprite(TextSpriteIndex.Time, color);
    }

    /// <summary>
    /// There is room for money and one other ware, the first that GetWareTypes returns. With money
    /// alone the pattern below does not match, and the second cell keeps its old text and icon
    /// while hidden.
    /// </summary>
    private void EnableCosts(GameWire.WaresVector wares, Color color)
    {
        var others = wares.GetWareTypes(exclude: HomeWire.WareType.Money);
        costsTx.SetActive(true);
        costsBg.Node.OffsetMax = others.Count > 0 ? MultipleCostBgOffset : SingleCostBgOffset;
        costsBg.Color = color;
        money.Text = Utils.ShortNum(wares.Money);
        secondWareTx.SetActive(others.Count > 0);
        if (others is [var second, ..])
        {
            secondWareText.Text = Utils.ShortNum(wares.GetValueByType(second));
            secondWareIcon.Sprite = AssetBundleUtils.GetWareIcon3DByType(second);
        }
    }
}
