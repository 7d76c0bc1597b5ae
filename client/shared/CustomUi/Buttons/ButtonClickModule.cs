/*
 * Runs one of two callbacks for a click, chosen by the enabled state, and then plays the matching
 * track. Clicks from the pointer and from code both go through Click, which drops them while the
 * app's input is off.
 */
using Brask.Core.System;
using Brask.Shared.Audio;

namespace Brask.Shared.CustomUi;

public sealed class ButtonClickModule : AButtonModule, IClickHandler
{
    public Track enabledTrack = Track.Button;
    public Track disabledTrack = Track.Denied;

    private Action? _clickCallback;
    private Action? _disabledCallback;

    public void SetCallback(Action? action) => _clickCallback = action;

    public void SetDisabledCallback(Action? action) => _disabledCallback = action;

    public void OnPointerClick(PointerEvent pointer) => Click();

    public void Click()
    {
        if (!App.IsInputEnabled)
        {
            return;
        }

        // The callback may well disable the button, and its click must still sound like a success.
        var wasEnabled = IsEnabled;
        (wasEnabled ? _clickCallback : _disabledCallback)?.Invoke();
        var track = wasEnabled ? enabledTrack : disabledTrack;
        // Track.None makes the click silent; a missing callback does not.
        if (track != Track.None)
        {
            AudioManager.Play(track);
        }
    }
}
