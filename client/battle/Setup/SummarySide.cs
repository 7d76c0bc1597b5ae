/*
 * Writes battle values into the widgets that BattleSetupSummaryLayout made for one side.
 * ShowTotals and ShowFrames touch different widgets, so they can be called in either order and
 * repeated.
 */
using Brask.Shared.CustomUi;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Views.BattleSetup;

/// <summary>The widgets of one side of the summary.</summary>
public sealed class SummarySide
{
    public required IReadOnlyList<UF_MainFrame> frames;
    public required HProgressBar healthBar;
    public required Label healthText;
    public required Node damageImage;
    public required Label damageText;
    public required Node traits;

    public void ShowTotals(float health, float maxHealth, float damage, bool hasDamageImage)
    {
        // Without a maximum the bar is empty; 0 / 0 would give NaN.
        healthBar.Refresh(maxHealth > 0 ? health / maxHealth : 0);
        healthText.Text = health.ToString("N0");
        damageText.Text = damage.ToString("N0");
        damageImage.SetActive(hasDamageImage);
    }

    /// <summary>Gives each character a frame, and hides those that are left over.</summary>
    public void ShowFrames<T>(IReadOnlyList<T> characters, Action<UF_MainFrame, T> bind)
    {
        // With three characters, frames 0 to 2 are bound and 3 and 4 hidden. Characters beyond the
        // last frame are passed over.
        foreach (var (index, frame) in frames.Index())
        {
            frame.Node.SetActive(index < characters.Count);
            if (index < characters.Count)
            {
                bind(frame, characters[index]);
            }
        }
    }
}
