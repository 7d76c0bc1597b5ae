/*
 * Draws one member of the season ranking from two sources that arrive separately: the entry,
 * handed over by the scroller, and the group model, delivered as an event. Each arrival stores its
 * part and calls the private Render, which draws only when both are there. The row listens for
 * group changes only while it is enabled, so a change of rank or name in the group redraws it
 * without a new ranking request.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Group;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.ProfilePage;
using Brask.Shared.Profiles;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Views.Conquest.Overview;

/// <summary>One member's season: place, name, club rank, fights and points. Tapping opens their page.</summary>
public sealed class ConquestMemberRankingListEntry
    : InfiniteScroller<MemberRankingEntry>.Entry,
        GroupServiceModel.IGroupModelChanged
{
    public required Image background;
    public required Label rankingPosition;
    public required Label memberName;
    public required Label memberRank;
    public required Label memberBattles;
    public required Label memberScore;
    public required ModularButton profileButton;

    private MemberRankingEntry? _entry;
    private int _index;
    private GroupModel? _groupModel;
    private ConquestMemberRankingList? _list;

    protected override void OnCreated() =>
        profileButton.SetCallback(() =>
            ProfilePageHelper
                .ShowPlayerProfile<ConquestView>(_entry?.Profile, () => ViewUtility.Show<ConquestView>())
                .Done()
        );

    protected override void OnEnabled()
    {
        // Cleared before registering, so the row waits for a model received in this enabling and a
        // model delivered during registration is not wiped.
        _groupModel = null;
        EventRegistry.AddListener(this);
    }

    protected override void OnDisabled() => EventRegistry.RemoveListener(this);

    public override void Init(InfiniteScroller scroller) =>
        _list = scroller as ConquestMemberRankingList ?? throw new InvalidOperationException("nope");

    public override void Render(MemberRankingEntry[] details, int index)
    {
        (_entry, _index) = (details[index], index);
        Render();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        Render();
    }

    private void Render()
    {
        // Until both parts have come the labels keep their former content.
        if (_entry is not { } entry || _groupModel is not { } group)
        {
            return;
        }
        // An entry without a profile is named by its account id.
        var profile = entry.Profile ?? new ProfileWire.Profile { Name = entry.AccountId };
        // Null for someone who has left the group; they keep their row, but get no club rank.
        var member = group.GetMemberOrDefault(entry.AccountId);
        // The place is the position in the sorted list, so index 0 shows 1 and members with equal
        // points still get different places.
        rankingPosition.Text = (_index + 1).ToString("N0");
        memberName.Text = profile.GetSpecialName(member is null ? null : group.Profile);
        memberName.MaybeAddOnlineIndicator(group, member);
        memberRank.Text = member?.Rank.Localize() ?? "";
        memberBattles.Text = entry.Battles.ToString("N0");
        memberScore.Text = entry.Points.ToString("N0");
        // The player's own row takes its colour ahead of the striping.
        background.Color =
            entry.AccountId == _list?.Account?.AccountId ? Colors.PlayerBackground
            : _index % 2 == 1 ? Colors.FullyTransparent
            : Colors.OverlayLight;
        var (color, pressed) = ProfileHelper.GetListColors(entry.Profile);
        profileButton.SetEnabledColor(color);
        profileButton.SetPressButtonDownColor(pressed);
        foreach (var label in new[] { rankingPosition, memberName, memberRank, memberBattles, memberScore })
        {
            label.Color = color;
        }
    }
}
