/*
 * Runs the dialog in which a player picks a name. A profile model fills in the length limit and a
 * random suggestion, and must arrive before the buttons or the input are used, because they read
 * Profile. Saving trims and validates the text, asks the profile service for the name, and then
 * either shows the taken hint or runs the close action that the host has set.
 */
using System.Text.RegularExpressions;
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;

namespace Brask.Views.CreateAvatar;

/// <summary>Asks a new player for a name, and suggests one.</summary>
public sealed class ChangeNameDialog : EventListener, ProfileServiceModel.IProfileModelChanged
{
    public required ModularButton randomButton;
    public required ModularButton saveButton;
    public required TextField nameInput;
    public required Label statement;
    public required HorizontalShake nameTakenHint;

    private ProfileModel? _profile;
    private Action? _closeAction;

    public static string StatementText => Localizer.Get("district.dialog.changename");

    private ProfileModel Profile => _profile ?? throw new InvalidOperationException($"{this} has no profile yet.");

    public void SetCloseAction(Action action) => _closeAction = action;

    /// <summary>
    /// Each profile change replaces whatever is in the input with a new suggestion.
    /// </summary>
    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profile = profile;
        nameInput.CharacterLimit = profile.MaxNameLength;
        CreateRandomName();
    }

    protected override void OnCreated()
    {
        randomButton.SetCallback(CreateRandomName);
        saveButton.SetCallback(SaveName);
        // Tests the whole text with the new character at its end, so the pattern has to match
        // unfinished names too: one that demands three characters would refuse the first.
        nameInput.AcceptsCharacter = (text, character) => Regex.IsMatch(text + character, Profile.NameRegex);
        nameInput.Changed += _ => AllowSaving();
        // Submitting goes through the button, so both ways of saving share one path.
        nameInput.Submitted += _ => saveButton.OnClick();
        statement.Text = StatementText.Quote();
    }

    private void AllowSaving()
    {
        saveButton.SetEnabled(true);
        nameTakenHint.Node.SetActive(false);
    }

    private void CreateRandomName() =>
        ServiceRegistry
            .Profile.GetRandomName(Profile.Appearance.Gender)
            .Done(name =>
            {
                // Done here directly, without relying on the input's Changed event to clear an
                // earlier refusal.
                AllowSaving();
                nameInput.SetSilently(name);
            });

    private Promise SaveName()
    {
        // Validation and the request both get the trimmed name. An invalid one ends in a resolved
        // promise, and the dialog stays open.
        var name = nameInput.Text.Trim();
        return name.DoValidationWithDialogHint(Profile.MinNameLength, Profile.MaxNameLength, Profile.NameRegex)
            .Then(isValid => isValid ? Claim(name).Then(ShowAnswer) : Promise.Resolved());
    }

    /// <summary>Resolves with whether the name is taken.</summary>
    private Promise<bool> Claim(string name) =>
        name == Profile.Name
            ? Promise.Resolved(true)
            : ServiceRegistry.Profile.ChangeName(name).Map(result => result.IsTaken);

    private void ShowAnswer(bool isTaken)
    {
        if (isTaken)
        {
            // The hint is switched on before its shake is played, as it is inactive until a name
            // is refused.
            nameTakenHint.Node.SetActive(true);
            nameTakenHint.Play().Done();
        }
        else
        {
            _closeAction?.Invoke();
        }
    }
}
