/*
 * Switches between a label with an edit button and a text field, and saves a changed name through
 * the profile service. Refresh must supply the profile first, since resetting, saving and checking
 * typed characters all read it. Display compares the field with the saved name, reports the result
 * to the dirty callback, and closes the editor only when the two match. SaveName validates the
 * name, then either sends it or reopens the editor with it.
 */
using System.Text.RegularExpressions;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Profile;
using Brask.Shared.Profiles;
using Brask.Shared.Transitions;

namespace Brask.Shared.CustomUi;

/// <summary>The player's name, which turns into a text field while it is edited.</summary>
public sealed class EditPlayerName : UiComponent
{
    public required Label myName;
    public required ModularButton editButton;
    public required Node inputFrame;
    public required TextField playernameInput;
    public required HorizontalShake nameTakenHint;

    private Action<bool>? _dirtyCallback;
    private ProfileModel? _profile;

    private ProfileModel Profile => _profile ?? throw new InvalidOperationException($"{this} has no profile yet.");

    /// <summary>The callback learns whether the field holds another name than the saved one.</summary>
    public void SetDirtyCallback(Action<bool> callback) => _dirtyCallback = callback;

    public void Refresh(ProfileModel profile)
    {
        _profile = profile;
        playernameInput.CharacterLimit = profile.MaxNameLength;
        myName.Color = ProfileHelper.GetProfileColors(profile.Profile).Name;
        ResetName();
    }

    /// <summary>Shows a name that has not been saved.</summary>
    public void RefreshDirty(string playerName)
    {
        playernameInput.Text = playerName;
        // The label gets the escaped name, while the field keeps the raw one, which is compared
        // and saved.
        myName.Text = RichText.Escape(playerName);
        Display();
    }

    public void ResetName() => RefreshDirty(Profile.RealName);

    /// <summary>After a success the editor stays open until its screen hands it the new profile.</summary>
    public Promise SaveName()
    {
        var newName = playernameInput.Text.Trim();
        // Spaces at the ends do not count: with "Ann" saved, " Ann " sends no request.
        if (newName == Profile.RealName)
        {
            return Promise.Resolved();
        }
        return newName
            .DoValidationWithDialogHint(Profile.MinNameLength, Profile.MaxNameLength, Profile.NameRegex)
            .Then(isValid => isValid ? Send(newName) : Reopen(newName));
    }

    protected override void OnCreated()
    {
        editButton.SetCallback(StartEditing);
        // The pattern must also match the beginnings of a valid name, since each typed character
        // is tested together with the text so far.
        playernameInput.AcceptsCharacter = (text, character) => Regex.IsMatch(text + character, Profile.NameRegex);
        // The hint speaks of the name that was sent, so it goes as soon as the text changes.
        playernameInput.Changed += _ => nameTakenHint.SetActive(false);
        playernameInput.Submitted += _ => SaveName().Done();

        // Escape too takes the focus away.
        playernameInput.FocusChanged += isFocused =>
        {
            if (!isFocused)
            {
                Display();
            }
        };
    }

    private Promise Send(string newName) =>
        ServiceRegistry
            .Profile.ChangeName(newName)
            .Then(result =>
            {
                if (result.IsTaken)
                {
                    nameTakenHint.SetActive(true);
                    nameTakenHint.Play().Done();
                }
                else
                {
                    // Until Refresh brings the new profile, the saved name is still the old one,
                    // so this reports a dirty field and leaves the editor open.
                    Display();
                }
            });

    private Promise Reopen(string name)
    {
        StartEditing();
        // The field gets the trimmed name that failed validation, ready to be corrected.
        playernameInput.Text = name;
        return Promise.Resolved();
    }

    private void StartEditing()
    {
        SetEditing(true);
        playernameInput.Focus();
    }

    private void Display()
    {
        nameTakenHint.SetActive(false);
        var isDirty = playernameInput.Text != Profile.RealName;
        _dirtyCallback?.Invoke(isDirty);
        // A dirty name does not open the editor: one passed to RefreshDirty while it is closed
        // just shows in the label.
        if (!isDirty)
        {
            SetEditing(false);
        }
    }

    private void SetEditing(bool isEditing)
    {
        myName.SetActive(!isEditing);
        editButton.SetActive(!isEditing);
        inputFrame.SetActive(isEditing);
    }
}
