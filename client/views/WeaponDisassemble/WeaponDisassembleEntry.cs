/*
 * Draws one weapon cell from its entry data, and is rendered anew whenever that data is shown
 * again.
 */
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.Frames.WeaponFrames;

namespace Brask.Views.WeaponDisassemble;

/// <summary>A spare weapon. Picked, it shows what it brings in place of its damage.</summary>
public sealed class WeaponDisassembleEntry : UiComponent, IDataRenderer<WeaponDisassembleEntryData>
{
    public required WF_MainFrame wf;
    public required Node dmgText;
    public required Label selectionPriceTag;
    public required Node priceTagPlate;

    /// <summary>
    /// Null stands for a cell without a weapon: it is hidden, and its old contents stay untouched.
    /// </summary>
    public void Render(WeaponDisassembleEntryData? data)
    {
        Node.SetActive(data is not null);
        if (data is null)
        {
            return;
        }

        wf.SetData(data.Weapon);
        wf.SetClickHandler(data.Callback);
        wf.Select(data.Selected);
        // Damage and price share one place in the card, so exactly one of them is active.
        dmgText.SetActive(!data.Selected);
        priceTagPlate.SetActive(data.Selected);
        selectionPriceTag.Text = WeaponDisassembleEntryData.PriceTag(data.Scraps);
    }
}
