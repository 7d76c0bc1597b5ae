/*
 * Runs the form that founds a club. The group model supplies the limits, the name pattern and the
 * patches, so input and preview are set up again each time it changes. Establish checks the name
 * locally, asks the server whether it is taken, and only then lets Create send it with the chosen
 * patch. Success opens the club's page, while a taken name leads back to the form with a hint.
 */
using System.Text.RegularExpressions;
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Group;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.StateTracking;
using Brask.Shared.Transitions;
using Brask.Views.MyGroupPage;
using Generated.Quarrin.Services.Group;

namespace Brask.Views.GroupOverview;

/// <summary>The founding form: a name, a patch from those the server allows, and the button that founds the club.</summary>
public sealed class EstablishController : EventListener, GroupServiceModel.IGroupModelChanged
{
    public required ModularButton establishButton;
    public required TextField nameInputField;
    public required Label nameTooShortHint;
    public required ModularButton prevButton;
    public required ModularButton nextButton;
    public required Image preview;
    public required HorizontalShake[] nameToShortShakes;
    public required HorizontalShake nameTakenShake;

    /// <summary>
    /// Null until a model with at least one patch arrives; until then the arrows do nothing and
    /// Establish ends without a request.
    /// </summary>
    private RangedArray<int>? _selectedPatchId;
    private GroupModel? _group;

    protected override void OnCreated()
    {
        // However the attempt ends, with a refused name, a taken one or an error, the button can
        // be pressed again.
        establishButton.SetCallback(() => Establish().Finally(() => establishButton.SetEnabled(true)));
        // The new letter is tested together with the text before it, so the name as a whole has to
        // match. Before the first model there is no pattern, and any letter passes.
        nameInputField.AcceptsCharacter = (text, letter) =>
            _group is null || Regex.IsMatch(text + letter.ToString(), _group.Con.NameRegex);
        nameInputField.Changed += OnNameChanged;
        prevButton.SetCallback(() => _selectedPatchId?.StepDownMultiple());
        nextButton.SetCallback(() => _selectedPatchId?.StepUpMultiple());
        nameTakenShake.Node.SetActive(false);
    }

    /// <summary>
    /// Keeps the player's place among the patches when the model changes, cut to the new length:
    /// index 5 with 4 patches left becomes 3. The name is checked again at the end, as the minimum
    /// length may have changed.
    /// </summary>
    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        var patches = group.Con.GroupLogo?.Patches.ToArray() ?? [];
        var start = Math.Min(_selectedPatchId?.CurrentIndex ?? 0, Math.Max(0, patches.Length - 1));
        _selectedPatchId =
            patches.Length == 0 ? null : new RangedArray<int>(patches, ShowPatch, doLoopValues: true, start);
        nameTooShortHint.Text = Localizer.Get("groupoverview.namehint", ("minvalue", group.Con.MinNameLength));
        nameInputField.CharacterLimit = group.Con.MaxNameLength;
        if (_selectedPatchId is { } selected)
        {
            ShowPatch(selected.CurrentValue);
        }
        OnNameChanged(nameInputField.Text);
    }

    private void ShowPatch(int patchId) => preview.Sprite = AssetBundleUtils.GetGroupPatchLogo(patchId);

    /// <summary>
    /// Counts without outer spaces, as Establish does, so blanks do not satisfy the minimum. An
    /// edit also withdraws the hint about a taken name, which concerned the old text.
    /// </summary>
    private void OnNameChanged(string text)
    {
        nameTooShortHint.Node.SetActive(text.Trim().Length < (_group?.Con.MinNameLength ?? 0));
        nameTakenShake.Node.SetActive(false);
    }

    private Promise Establish()
    {
        if (_group is not { } group || _selectedPatchId is not { } patch)
        {
            return Promise.Resolved();
        }
        var con = group.Con;
        var name = nameInputField.Text.Trim();
        return name.DoValidationWithDialogHint(con.MinNameLength, con.MaxNameLength, con.NameRegex)
            .Then(isValid =>
            {
                if (!isValid)
                {
                    return Promise
                        .All(nameToShortShakes.Select(shake => shake.Play()))
                        .Then(() =>
                        {
                            nameInputField.Focus();
                            // The field ends up with the trimmed name, the one that was checked.
                            nameInputField.Text = name;
                        });
                }
                return ServiceRegistry
                    .Group.IsNameTaken(name)
                    .Then(taken => taken.Taken ? ShowNameTaken() : Create(name, patch.CurrentValue, con));
            });
    }

    private Promise Create(string name, int patchId, ConstantsServerModel con)
    {
        var logo = new GroupLogo
        {
            Patch = patchId,
            Foreground = con.GroupLogo.DefaultForeground,
            Background = con.GroupLogo.DefaultBackground,
        };
        StateTracker.JoinGroup();
        return ServiceRegistry
            .Group.Create(name, logo)
            .Then(result =>
                // Another club may have taken the name since the check: then nothing was founded.
                result.NameIsTaken
                    ? ShowNameTaken()
                    : ViewUtility
                        .ShowThenHide<MyGroupPageView, GroupOverviewView>(page =>
                            page.AddReturnAction(() => ViewUtility.Show<GroupOverviewView>(), "group->group_overview")
                        )
                        .Then(_ => { })
            );
    }

    /// <summary>
    /// Hides the length hint first, so the two hints do not show together.
    /// </summary>
    private Promise ShowNameTaken()
    {
        nameTooShortHint.Node.SetActive(false);
        nameTakenShake.Node.SetActive(true);
        return nameTakenShake.Play();
    }
}
