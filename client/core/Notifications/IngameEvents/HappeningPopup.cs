using Brask.Core.Events;
using Brask.Core.Services.Happening;
using Brask.Core.Utilities;

namespace Brask.Core.Notifications.IngameEvents;

/// <summary>All happenings share one popup, which takes the picture and the name of the current one.</summary>
public sealed class HappeningPopup : EventListener, HappeningServiceModel.IHappeningModelChanged
{
    public required Image backgroundImage;
    public required Label titleText;

    public void OnHappeningModelChanged(HappeningModel happening)
    {
        backgroundImage.Sprite = AssetBundleUtils.GetHappeningDef(happening.HappeningType).PopupBackground;
        titleText.Text = happening.Title;
    }
}
