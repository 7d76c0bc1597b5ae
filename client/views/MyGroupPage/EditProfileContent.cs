/*
 * Edits a group's profile in place. Render loads a profile into ranged values, whose buttons step
 * through them and call the On...Changed handlers; these redraw one field and mark the editor
 * dirty. While it is dirty, Render ignores incoming profiles, so edits are not overwritten. Save
 * sends the profile and, if changed, the name as two requests, and clears the mark only when both
 * have been taken. SaveProfileEvent then tells its listeners.
 */
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;
using Brask.Shared.Groups.Data;
using Generated.Quarrin.Services.Group;

namespace Brask.Views.MyGroupPage;

/// <summary>
/// The officers' editor of the club's name, slogan, play style, country and the crew strength that it asks for. Edits
/// outlast incoming group models until the server has taken them.
/// </summary>
public sealed class EditProfileContent : UiComponent
{
    /// <summary>
    /// Strengths run from 1 to 30, while the ranged value counts from 0 to 29; each crossing
    /// between the two adds or takes 1.
    /// </summary>
    public const int CrewLevels = 30;

    /// <summary>
    /// Static, so it outlives each editor: a listener stays referenced until it removes itself.
    /// </summary>
    private static Action? _saveProfileEvent;

    public required ModularButton saveButton;
    public required Label groupNameText;
    public required TextField groupNameInput;

    /// <summary>The input's box, which shows and hides with it.</summary>
    public required UiNode groupNameInputBox;
    public required ModularButton editGroupNameButton;
    public required UiNode groupNameTakenHint;
    public required Label sloganText;
    public required Image sloganBackground;
    public required ModularButton prevSloganButton;
    public required ModularButton nextSloganButton;
    public required Label playStyleText;
    public required ModularButton prevPlayStyleButton;
    public required ModularButton nextPlayStyleButton;
    public required Image countryImage;
    public required ModularButton prevCountryButton;
    public required ModularButton nextCountryButton;
    public required Label minCrewLevelText;
    public required ModularButton lowerMinCrewLevelButton;
    public required ModularButton higherMinCrewLevelButton;

    private GroupProfile? _groupProfile;
    private RangedInt? _sloganIndices;
    private RangedInt? _playStyleIndices;
    private RangedArray<CountryFlag>? _countryFlags;
    private RangedInt? _minCrewLevelIndices;
    /// <summary>
    /// Raised by MarkDirty and lowered only by a full save, so unsaved edits also outlast hiding
    /// the editor.
    /// </summary>
    private bool _isDirty;
    private bool _isEditingName;

    /// <summary>Raised after a save that the server has taken whole.</summary>
    public static event Action SaveProfileEvent
    {
        add
        {
            Action? seen,
                next;
            // Builds a new delegate from the one seen and stores it only if the field still holds
            // that one. If another thread was faster, the loop starts again from the new value, so
            // no listener is lost.
            do
            {
                seen = _saveProfileEvent;
                next = (Action?)Delegate.Combine(seen, value);
            } while (Interlocked.CompareExchange(ref _saveProfileEvent, next, seen) != seen);
        }
        remove
        {
            Action? seen,
                next;
            do
            {
                seen = _saveProfileEvent;
                next = (Action?)Delegate.Remove(seen, value);
            } while (Interlocked.CompareExchange(ref _saveProfileEvent, next, seen) != seen);
        }
    }

    public bool IsDirty => _isDirty;

    protected override void OnCreated()
    {
        editGroupNameButton.SetCallback(() => SetEditingName(true));
        saveButton.SetCallback(Save);
        groupNameInput.Changed += _ => MarkDirty();
        // The ranges do not exist before the first Render, so a press until then does nothing. The
        // count lets one call of a held button take several steps.
        prevSloganButton.SetHoldCallback(count => _sloganIndices?.StepDownMultiple(count));
        nextSloganButton.SetHoldCallback(count => _sloganIndices?.StepUpMultiple(count));
        prevPlayStyleButton.SetHoldCallback(count => _playStyleIndices?.StepDownMultiple(count));
        nextPlayStyleButton.SetHoldCallback(count => _playStyleIndices?.StepUpMultiple(count));
        prevCountryButton.SetHoldCallback(count => _countryFlags?.StepDownMultiple(count));
        nextCountryButton.SetHoldCallback(count => _countryFlags?.StepUpMultiple(count));
        lowerMinCrewLevelButton.SetHoldCallback(count => _minCrewLevelIndices?.StepDownMultiple(count));
        higherMinCrewLevelButton.SetHoldCallback(count => _minCrewLevelIndices?.StepUpMultiple(count));
    }

    /// <summary>
    /// Closes the name input but leaves the dirty mark and the typed text.
    /// </summary>
    protected override void OnDisabled() => SetEditingName(false);

    public void Render(GroupProfile card)
    {
        if (_isDirty)
        {
            return;
        }
        _groupProfile = card;
        // Set without raising Changed, which would mark the editor dirty and block the next
        // Render. It comes before SetEditingName, which copies the input's text into the label.
        groupNameInput.SetSilently(card.RealName ?? "");
        SetEditingName(false);

        // The enum's number is used directly as an index, so the values must count from 0 without
        // gaps. Stepping past either end goes on at the other.
        _sloganIndices = new RangedInt(
            (int)card.Slogan,
            Enum.GetValues<Slogan>().Length,
            OnSloganChanged,
            doLoopValues: true
        );
        _playStyleIndices = new RangedInt(
            (int)card.PlayStyle,
            Enum.GetValues<PlayStyle>().Length,
            OnPlayStyleChanged,
            doLoopValues: true
        );
        var flags = AssetBundleUtils.GetAllCountryFlags().OrderBy(flag => flag.SortOrder).ToArray();
        // Looks up the position in the sorted flags, since the country's number is an id and not
        // an index. A country without a flag starts at the first one.
        var start = Math.Max(0, Array.FindIndex(flags, flag => flag.FlagId == (int)card.Country));
        // With no flags there is no range; Save then sends the country that the profile already
        // has.
        _countryFlags =
            flags.Length == 0 ? null : new RangedArray<CountryFlag>(flags, OnCountryChanged, doLoopValues: true, start);
        // A strength of 1 becomes index 0 and 30 becomes 29; 0 is held at index 0 and 45 at 29.
        // Unlike the others, this range is not told to loop.
        _minCrewLevelIndices = new RangedInt(
            Math.Clamp(card.MinCrewStrength - 1, 0, CrewLevels - 1),
            CrewLevels,
            OnMinCrewLevelChanged
        );

        // The first drawing calls the Render methods directly, because the On...Changed handlers
        // would mark the editor dirty.
        RenderSlogan((Slogan)_sloganIndices.CurrentValue);
        RenderPlayStyle((PlayStyle)_playStyleIndices.CurrentValue);
        if (_countryFlags is { } country)
        {
            countryImage.Sprite = country.CurrentValue.Sprite;
        }
        RenderMinCrewLevel(_minCrewLevelIndices.CurrentValue + 1);
        saveButton.SetEnabled(false);
    }

    public Promise Save()
    {
        // Before the first Render there is nothing to save, and the promise is resolved without a
        // request.
        if (
            _groupProfile is not { } card
            || _sloganIndices is null
            || _playStyleIndices is null
            || _minCrewLevelIndices is null
        )
        {
            return Promise.Resolved();
        }
        // Off while the requests run, so that a second tap does not send them again.
        saveButton.SetEnabled(false);
        var profileSaved = ServiceRegistry.Group.ChangeProfile(
            (Slogan)_sloganIndices.CurrentValue,
            (PlayStyle)_playStyleIndices.CurrentValue,
            (Country)(_countryFlags?.CurrentValue.FlagId ?? (int)card.Country),
            _minCrewLevelIndices.CurrentValue + 1
        );
        var name = groupNameInput.Text.Trim();
        // An unchanged name counts as free without a request, so saving other fields does not ask
        // for a rename.
        var nameSaved =
            name == card.RealName
                ? Promise.Resolved(true)
                : ServiceRegistry.Group.ChangeName(name).Map(result => !result.IsTaken);
        // Waits for both requests and sets the hint, then chains nameSaved once more, because All
        // does not pass its result on. If either request fails, the Catch below runs and the dirty
        // mark stays.
        return Promise
            .All(profileSaved, nameSaved.Then(isFree => groupNameTakenHint.SetActive(!isFree)))
            .Then(() => nameSaved)
            .Then(isFree =>
            {
                if (!isFree)
                {
                    // The name is still the player's to change; the rest has been taken.
                    return;
                }
                // Lowered before the event is raised, so that a listener who renders the new
                // profile into this editor is not turned away.
                _isDirty = false;
                groupNameTakenHint.SetActive(false);
                SetEditingName(false);
                _saveProfileEvent?.Invoke();
            })
            .Catch(_ =>
            {
                // Whatever the server has not taken stays in the editor, to be saved again.
                saveButton.SetEnabled(true);
            });
    }

    private void SetEditingName(bool isEditing)
    {
        _isEditingName = isEditing;
        groupNameText.Node.SetActive(!isEditing);
        editGroupNameButton.Node.SetActive(!isEditing);
        groupNameInputBox.SetActive(isEditing);
        if (isEditing)
        {
            // Opening the input already counts as an edit, so an incoming profile cannot replace
            // the name while the player is typing.
            MarkDirty();
            groupNameInput.Focus();
        }
        else
        {
            // Shows the text of the input, which may not be saved yet. It is escaped so that
            // markup typed into a name appears as plain characters and does not style the label.
            groupNameText.Text = RichText.Escape(groupNameInput.Text).AppendSprite(TextSpriteIndex.Edit);
        }
    }

    private void MarkDirty()
    {
        _isDirty = true;
        saveButton.SetEnabled(true);
    }

    private void OnSloganChanged(int value)
    {
        RenderSlogan((Slogan)value);
        MarkDirty();
    }

    private void OnPlayStyleChanged(int value)
    {
        RenderPlayStyle((PlayStyle)value);
        MarkDirty();
    }

    private void OnCountryChanged(CountryFlag flag)
    {
        countryImage.Sprite = flag.Sprite;
        MarkDirty();
    }

    private void OnMinCrewLevelChanged(int value)
    {
        // Turns the index back into a strength: index 0 is shown as 1.
        RenderMinCrewLevel(value + 1);
        MarkDirty();
    }

    private void RenderSlogan(Slogan slogan)
    {
        // Draws the slogan in the colours of the group's logo, with a default logo while no
        // profile is loaded. The arrows take the text's colour.
        var logo = _groupProfile?.Logo ?? new GroupLogo();
        var foreground = AssetBundleUtils.GetGroupColor(logo.Foreground).Color;
        sloganText.Text = Localizer.Get("groupprofile.slogans." + slogan.ToKey());
        sloganText.Color = foreground;
        sloganBackground.Color = AssetBundleUtils.GetGroupColor(logo.Background).Color;
        prevSloganButton.SetEnabledColor(foreground);
        nextSloganButton.SetEnabledColor(foreground);
    }

    /// <summary>
    /// Any style other than Competitive is shown as casual.
    /// </summary>
    private void RenderPlayStyle(PlayStyle playStyle) =>
        playStyleText.Text = Localizer.Get(playStyle == PlayStyle.Competitive ? "shared.competitive" : "shared.casual");

    private void RenderMinCrewLevel(int level) =>
        minCrewLevelText.Text = "".AppendSprite(TextSpriteIndex.Average) + level.ToString("N0");
}
