/*
 * Shows one tutorial message at a time and reports through a promise when it is done. Show fills
 * the panel and keeps the callback; a press of the button runs that callback, and only its success
 * hides the panel and settles the promise.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;

namespace Brask.Core.Notifications.Tutorial;

/// <summary>The panel through which the tutorial speaks: a line in quotes, an explanation and one button.</summary>
public sealed class TutorialDisplay : UiComponent
{
    public required Label punchline;
    public required Label message;
    public required ModularButton button;

    private Promise? _currentButtonPromise;
    private Func<Promise>? _callback;

    public static string ButtonDefaultCaption => Localizer.Get("tutorial.dialog.buttoncaption.ok");

    public Promise Show(string punchlineText, string messageText, Func<Promise>? callback, string? buttonCaptionText)
    {
        AudioManager.Play(Track.RewardMusic);
        Render(punchlineText, messageText, buttonCaptionText);
        _callback = callback;
        Node.SetActive(true);
        return _currentButtonPromise = new();
    }

    protected override void OnCreated() => button.SetCallback(OnButtonClick);

    /// <summary>
    /// Both conditions are read when the key is pressed, so it does no harm that Show creates the
    /// promise only after switching the node on.
    /// </summary>
    protected override void OnEnabled() =>
        NotificationBackKey.Take(
            this,
            () => _currentButtonPromise is { IsPending: true } && Node.IsActiveInHierarchy,
            button.OnClick
        );

    private void Render(string punchlineText, string messageText, string? buttonCaptionText)
    {
        punchline.Text = punchlineText.Quote();
        message.Text = messageText;
        button.SetText(buttonCaptionText.IsEmpty() ? ButtonDefaultCaption : buttonCaptionText);
    }

    private Promise OnButtonClick() =>
        (_callback?.Invoke() ?? Promise.Resolved()).Then(() =>
        {
            // Hidden before the promise settles, since settling may open the next message in this
            // same node, which hiding afterwards would close.
            Node.SetActive(false);
            _currentButtonPromise!.Resolve();
            button.SetEnabled(true);
        });
}
