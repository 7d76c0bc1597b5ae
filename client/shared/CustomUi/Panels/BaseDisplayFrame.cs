using Brask.Core.Utilities;

namespace Brask.Shared.CustomUi;

/// <summary>A popup frame that its close button hides. The back key closes the frame that was shown last.</summary>
public class BaseDisplayFrame : UiComponent
{
    public required ModularButton closeButton;

    /// <summary>
    /// Gives the back key to a close button while it is on screen, ahead of the screen's own way back. The key has one
    /// handler for all frames, so a frame that is opened again has to take it back.
    /// </summary>
    public static void TakeBackKey(ModularButton close) =>
        AndroidBackButtonListener.SetContextCallback(
            AndroidBackButtonContext.DisplayFrameHide,
            () => close.IsRunning,
            close.OnClick
        );

    protected override void OnCreated() => closeButton.SetCallback(() => Node.SetActive(false));

    protected override void OnEnabled() => TakeBackKey(closeButton);
}

/// <summary>Takes the back key for a panel's close button whenever the button comes on screen.</summary>
public sealed class BackKeyCloser : UiComponent
{
    public required ModularButton closeButton;

    protected override void OnEnabled() => BaseDisplayFrame.TakeBackKey(closeButton);
}
