/*
 * Gives the details blocks a common display: a subclass works out a text, an amount and a limit in
 * DoRefresh and passes them to Show.
 */
using Brask.Shared.Buildings;
using Brask.Shared.CustomUi;

namespace Brask.Views.BuildingDetails;

/// <summary>A value with its bar, and what the next level brings.</summary>
public abstract class ADetailsPlugin : ABuildingPlugin
{
    /// <summary>
    /// These three start as null because DetailsPluginLayout.Block assigns them after the plugin is
    /// constructed.
    /// </summary>
    public Label progressText = null!;
    public HProgressBar progressBar = null!;
    public Label upgradeHint = null!;

    protected void Show(string text, double amount, double limit)
    {
        progressText.Text = text;
        // A limit of 0 gives an empty bar instead of a division by zero; 30 of 120 gives 0.25.
        progressBar.Refresh(limit > 0 ? amount / limit : 0);
        upgradeHint.Text = CurrentBuilding.NextLevelHint;
        upgradeHint.Node.SetActive(!CurrentBuilding.IsMaxLevel);
    }
}
