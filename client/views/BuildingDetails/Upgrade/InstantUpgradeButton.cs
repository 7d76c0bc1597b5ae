/*
 * Draws the offer from the building's instant price and next level, in enabled or disabled
 * colours. Render sets no click action; UpgradePanel puts that on instantButton itself.
 */
using Brask.Core.Services.Home;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Views.BuildingDetails;

/// <summary>The offer of the next level at once, for coins alone.</summary>
public sealed class InstantUpgradeButton : UiComponent
{
    public required ModularButton instantButton;
    public required Label instantText;
    public required Label levelUpText;
    public required Label coinTextInstant;
    public required Graphic coinBackgroundInstant;

    /// <summary>Shared by the icons, which turn grey together.</summary>
    public required Greyscale greyscale;

    public void Render(BuildingModel building, bool isEnabled)
    {
        instantButton.SetEnabled(isEnabled);
        // The price is shortened for display only; UpgradePanel charges the full
        // InstantUpgradeCost.
        UpgradePanelButton.WritePrice(
            coinBackgroundInstant.Node,
            coinTextInstant,
            Utils.ShortNum(building.InstantUpgradeCost)
        );
        coinTextInstant.Color = isEnabled ? Colors.CoinsTextEnabled : Colors.CoinsTextDisabled;
        coinBackgroundInstant.Color = instantText.Color = isEnabled
            ? Colors.InstantCoinEnabled
            : Colors.InstantCoinDisabled;
        // The level the purchase leads to: a building at level 0 shows 1.
        levelUpText.Text = $"{building.Level + 1:N0}";
        levelUpText.Color = isEnabled ? Colors.PaymentDark : Colors.CoinsTextDisabled;
        // 0 keeps the icons in colour and 1 turns them fully grey.
        greyscale.Amount = isEnabled ? 0 : 1;
    }
}
