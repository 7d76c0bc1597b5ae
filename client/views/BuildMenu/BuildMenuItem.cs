/*
 * Drives one card of the menu. SetData plugs the gauge into its slot and decides whether the card
 * shows at first; Refresh then fills it from the home and character models. Refresh hands the
 * building to the gauge, the base info and the progress bar, and ends with RefreshPrices and
 * RefreshUpgradeUI. A click opens the details of the building that def names.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Shared;
using Brask.Shared.Buildings;
using Brask.Shared.Buildings.Data;
using Brask.Shared.CustomUi;
using Brask.Views.HomeDistrict;

namespace Brask.Views.BuildMenu;

/// <summary>A building's card in the build menu. It appears once the building may be built, and stays.</summary>
public sealed class BuildMenuItem : UiComponent, IClickHandler
{
    public required BuildingDef def;
    public required BuildingBaseInfo baseInfo;
    public required UiNode vProgressPluginContainer;
    public required HProgressBar upgradeProgress;
    public required Label durationText;
    public required Label firstCostText;
    public required Label secondCostText;
    public required ModularButton button;
    public required Label maxLevelHint;
    public required Image checkmark;
    public required Image skip;
    public required Image arrow;

    /// <summary>
    /// Null until SetData has run; Refresh skips the gauge as long as it is.
    /// </summary>
    private ABuildingPlugin? _vProgressPlugin;

    public void SetData(HomeModel home, CharCollectionModel chars)
    {
        _vProgressPlugin = def.ReplaceVProgressPlugin(vProgressPluginContainer);
        Node.SetActive(IsListed(home.GetBuilding(def.Type), home, chars));
    }

    public void Refresh(HomeModel home, CharCollectionModel chars)
    {
        var building = home.GetBuilding(def.Type);
        // An active card skips the test, so it stays even if its requirements stop being met. A
        // hidden one is tested again on each refresh.
        if (!Node.IsActive && !IsListed(building, home, chars))
        {
            return;
        }

        Node.SetActive(true);
        _vProgressPlugin?.Refresh(building, home);
        baseInfo.SetData(def, building);
        upgradeProgress.Refresh(building.Upgrade?.Progress ?? 0);
        RefreshPrices(building);
        RefreshUpgradeUI(building, home, chars);
    }

    public void OnPointerClick(PointerEvent pointer) => HomeDistrictSceneHelper.OpenDetails(def.Type);

    /// <summary>
    /// A building at level 1 or above is listed whatever its requirements; at level 0 they must be
    /// met.
    /// </summary>
    private static bool IsListed(BuildingModel building, HomeModel home, CharCollectionModel chars) =>
        building.Level > 0 || building.AreUpgradeRequirementsMet(home, chars);

    /// <summary>
    /// Null hides the label's node, whereas an empty string would leave it shown.
    /// </summary>
    private static void Write(Label label, string? text)
    {
        label.Text = text ?? "";
        label.Node.SetActive(text is not null);
    }

    private void RefreshPrices(BuildingModel building)
    {
        var hasTime = building.IsUpgrading || building.IsUpgradable;
        Write(
            durationText,
            hasTime ? $" {building.UpgradeTimeRemaining.Format()}".PrependSprite(TextSpriteIndex.Time) : null
        );

        // Null costs make Cost return null, so Write hides both price labels unless the building
        // is upgradable.
        var costs = building.IsUpgradable ? building.UpgradeCosts.Wares : null;
        string? Cost(HomeWire.WareType ware) =>
            costs?.ToCostString(ware, WaresVectorExtension.SpriteStyle.ThreeDimensionalAppended);
        Write(firstCostText, Cost(HomeWire.WareType.Money));
        // The pattern takes the first ware type other than money and fails on null or an empty
        // list. A cost of money and two wares therefore shows money and the first of the two.
        Write(
            secondCostText,
            costs?.GetWareTypes(exclude: HomeWire.WareType.Money) is [var second, ..] ? Cost(second) : null
        );
    }

    private void RefreshUpgradeUI(BuildingModel building, HomeModel home, CharCollectionModel chars)
    {
        maxLevelHint.Node.SetActive(building.IsMaxLevel);
        button.Node.SetActive(!building.IsMaxLevel);
        checkmark.Node.SetActive(building.UpgradeCompleted);
        // The marks sit on the button that was just hidden, so their state no longer matters here.
        if (building.IsMaxLevel)
        {
            return;
        }

        skip.Node.SetActive(building.IsUpgrading);
        arrow.Node.SetActive(building.IsUpgradable);
        // A timer needs no coins once it is done or within the free time: with a free time of 5
        // minutes, 4 left gives the plain colour and 6 the coin colour. Without a timer, the home
        // must be able to pay the costs.
        var needsNoCoins = building.Upgrade is { } timer
            ? timer.IsDone || timer.Remaining <= home.FreeCompletionTime
            : building.UpgradeCosts.Payable(home);
        button.SetEnabled(building.AreUpgradeRequirementsMet(home, chars));
        button.SetEnabledColor(needsNoCoins ? Colors.BuildingUpgrade : Colors.BuildingUpgradeCoins);
    }
}
