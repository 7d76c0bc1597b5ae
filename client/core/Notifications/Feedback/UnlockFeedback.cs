/*
 * Presents a newly unlocked ware with a message and a 3D icon, both chosen by its type.
 */
using System.ComponentModel;
using Brask.Core.Utilities;

namespace Brask.Core.Notifications.Feedback;

/// <summary>Introduces a ware.</summary>
public sealed class UnlockFeedback : UiComponent
{
    public required Label message;
    public required Image icon;

    /// <summary>
    /// These texts are looked up at each access rather than stored, so each SetData gets the
    /// localizer's current answer.
    /// </summary>
    public static string MaterialMessage => Localizer.Get("feedback.material.unlock.message");
    public static string MedicineMessage => Localizer.Get("feedback.medicine.unlock.message");
    public static string MunitionMessage => Localizer.Get("feedback.munition.unlock.message");

    public void SetData(HomeWire.WareType newType)
    {
        // Any other type, such as money, throws before the label or the icon is touched, so the
        // panel keeps its former content.
        message.Text = newType switch
        {
            HomeWire.WareType.Material => MaterialMessage,
            HomeWire.WareType.Medicine => MedicineMessage,
            HomeWire.WareType.Munition => MunitionMessage,
            _ => throw new InvalidEnumArgumentException("only material, medicine and munition are unlockable"),
        };
        icon.Sprite = AssetBundleUtils.GetWareIcon3DByType(newType);
    }
}
