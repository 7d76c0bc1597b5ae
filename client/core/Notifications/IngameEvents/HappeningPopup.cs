using Brask.Core.Events;
using Brask.Core.Services.Happening;
using Brask.Core.Utilities;

namespace Brask.Core.Notifications.IngameEvents;

/// <summary>All happenings share one popup, which takes the picture and the name of the current one.</summary>
public sealed class HappeningPopup : EventListener, HappeningServiceModel.IHappeningModelChanged
{
    public required Image backgroundImage;
    public required AspectLayout backgroundFrame;
    public required Label titleText;

    public void OnHappeningModelChanged(HappeningModel happening)
    {
        var background = backgroundImage.Sprite = AssetBundleUtils
            .GetHappeningDef(happening.HappeningType)
            .PopupBackground;
        backgroundFrame.Ratio = background.Size.X / background.Size.Y;
        titleText.Text = happening.Title;
    }
}
