using Brask.Core.Utilities;

namespace Brask.Shared.CustomUi;

/// <summary>A popup frame that its close button hides. The back key closes the frame that was shown last.</summary>
public class BaseDisplayFrame : UiComponent
{
    public required ModularButton closeButton;

    protected override void OnCreated() => closeButton.SetCallback(() => Node.SetActive(false));

    // The key has one handler for all frames, so a frame that is opened again has to take it back.
    protected override void OnEnabled() =>
        AndroidBackButtonListener.SetContextCallback(
            AndroidBackButtonContext.DisplayFrameHide,
            () => closeButton.IsRunning,
            closeButton.OnClick
        );
}
