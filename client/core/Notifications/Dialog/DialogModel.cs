/*
 * Carries a dialog's texts, colours and sounds from the caller to the dialog. The setters return
 * the model, so calls can be chained. They return it as DialogModel, so a chain on
 * CharPreviewDialog.Model loses the derived type that its Show needs for the traits.
 */
using Brask.Shared.Audio;

namespace Brask.Core.Notifications.Dialog;

/// <summary>What a dialog says and offers. A caption left empty and a colour left clear take their defaults.</summary>
public class DialogModel(string titleText, string? messageText)
{
    public string Title => titleText;
    public string? Message => messageText;
    public string? ConfirmCaption { get; set; }
    public string? CancelCaption { get; set; }
    public Color ConfirmColor { get; set; }
    public Color CancelColor { get; set; }
    /// <summary>
    /// Off by default. SetCancelCaption and SetCancelColor turn it on through AddCancelButton, but
    /// assigning CancelCaption or CancelColor directly does not.
    /// </summary>
    public bool HasCancelButton { get; set; }
    /// <summary>
    /// Opening is silent unless a track is set, while confirming plays the button sound.
    /// </summary>
    public Track ShowTrack { get; set; } = Track.None;
    public Track ConfirmTrack { get; set; } = Track.Button;

    public DialogModel SetConfirmCaption(string caption)
    {
        ConfirmCaption = caption;
        return this;
    }

    public DialogModel SetCancelCaption(string caption)
    {
        CancelCaption = caption;
        return AddCancelButton();
    }

    public DialogModel SetConfirmColor(Color color)
    {
        ConfirmColor = color;
        return this;
    }

    public DialogModel SetCancelColor(Color color)
    {
        CancelColor = color;
        return AddCancelButton();
    }

    public DialogModel SetShowTrack(Track track)
    {
        ShowTrack = track;
        return this;
    }

    public DialogModel SetConfirmTrack(Track track)
    {
        ConfirmTrack = track;
        return this;
    }

    public DialogModel AddCancelButton()
    {
        HasCancelButton = true;
        return this;
    }
}
