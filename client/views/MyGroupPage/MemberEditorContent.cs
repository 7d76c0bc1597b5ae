/*
 * Lets a viewer change a member's rank or remove him from the group. Render stores the member and
 * both ranks, SelectRank moves the pending choice, and the two action buttons ask through a dialog
 * before they call the group service. The panel closes only after the service call has resolved.
 * RefreshConfirmButton keeps the rule that a new rank lies below the viewer's own, so it has to
 * run after each change of either rank.
 */
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.Profiles;
using Generated.Quarrin.Services.Group;

namespace Brask.Views.MyGroupPage;

/// <summary>An officer's tools for a member below him: a new rank, or the way out.</summary>
public sealed class MemberEditorContent : UiComponent
{
    public required ModularButton confirmButton;
    public required ModularButton kickButton;
    public required ModularButton closeMemberEditorContent;
    public required RankBar rankList;
    public required Label memberTitle;

    private ProfileWire.Profile? _profile;
    private GroupProfile? _groupProfile;
    /// <summary>
    /// Starts as the member's present rank and follows the taps on the rank bar; nothing is sent
    /// before ConfirmRank.
    /// </summary>
    private GroupRankType _selectedRank;
    private GroupRankType _myRank;

    public GroupRankType SelectedRank => _selectedRank;

    protected override void OnCreated()
    {
        kickButton.SetCallback(KickMember);
        confirmButton.SetCallback(ConfirmRank);
        closeMemberEditorContent.SetCallback(() => Node.SetActive(false));
    }

    public void Render(
        ProfileWire.Profile profile,
        GroupProfile groupProfile,
        GroupRankType selectedRank,
        GroupRankType myRank
    )
    {
        (_profile, _groupProfile, _selectedRank, _myRank) = (profile, groupProfile, selectedRank, myRank);
        memberTitle.Text = profile.Name;
        // The stored group profile must be set before this, because GetMemberName searches it. The
        // entries follow the enum order, the same order in which the layout builds the bar's
        // buttons.
        var data = Enum.GetValues<GroupRankType>()
            .Select(rank => new RankButtonData(GetMemberName(rank) ?? "", () => SelectRank(rank)))
            .ToList();
        // No rank is marked until the officer picks one, whether the editor was open already or not.
        rankList.SetData(data);
        kickButton.Node.SetActive(selectedRank < myRank);
        RefreshConfirmButton();
    }

    public string? GetMemberName(GroupRankType rank)
    {
        // Only a unique rank can show its holder. Other ranks, a vacant one and a holder without a
        // profile all give null, which Render turns into an empty label.
        if (!rank.IsUnique() || _groupProfile?.Members.FirstOrDefault(member => member.Rank == rank) is not { } holder)
        {
            return null;
        }
        var profile = holder.Profile;
        return profile is null ? null : profile.Name.Color(ProfileHelper.GetListColors(profile).Name);
    }

    public void SelectRank(GroupRankType rank)
    {
        _selectedRank = rank;
        RefreshConfirmButton();
    }

    /// <summary>
    /// Strictly below, so the viewer can hand out neither his own rank nor a higher one.
    /// </summary>
    public void RefreshConfirmButton() => confirmButton.SetEnabled(_selectedRank < _myRank);

    public Promise KickMember()
    {
        // Before the first Render there is nobody to kick, so no dialog opens. The local copy also
        // ties the dialog to this member, even if Render stores another one meanwhile.
        if (_profile is not { } profile)
        {
            return Promise.Resolved();
        }
        var dialog = new DialogModel(Localizer.Get("grouppage.kickmessage", ("membername", profile.Name)), null)
            .SetConfirmCaption(Localizer.Get("grouppage.kick"))
            .SetConfirmColor(Colors.DefaultNegative)
            .AddCancelButton();
        return UserNotification
            .ShowDialog(dialog)
            .Then(isConfirmed =>
                isConfirmed
                    ? ServiceRegistry.Group.KickMember(profile.AccountId).Then(() => Node.SetActive(false))
                    : Promise.Resolved()
            )
            .Finally(() => kickButton.SetEnabled(true));
    }

    public Promise ConfirmRank()
    {
        if (_profile is not { } profile)
        {
            return Promise.Resolved();
        }
        // Copied before the dialog opens, so the rank that is sent is the one named in the
        // question, whatever is selected in between.
        var rank = _selectedRank;
        // The rank is named as the player reads it, not as the code spells it.
        var dialog = new DialogModel(
            Localizer.Get("grouppage.confirmmessage", ("membername", profile.Name), ("rank", rank.Localize())),
            null
        )
            .SetConfirmCaption(Localizer.Get("shared.confirm"))
            .AddCancelButton();
        // However the promise ends, the button's state is worked out again from the ranks rather
        // than simply switched on.
        return UserNotification
            .ShowDialog(dialog)
            .Then(isConfirmed =>
                isConfirmed
                    ? ServiceRegistry.Group.ChangeMemberRank(profile.AccountId, rank).Then(() => Node.SetActive(false))
                    : Promise.Resolved()
            )
            .Finally(RefreshConfirmButton);
    }
}
