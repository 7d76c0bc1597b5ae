/*
 * Render takes a club's profile and shows one of its members; the buttons and swipes then move
 * through the list that GetOrderedMembers sorts afresh from the current profile. Each way of
 * changing the member ends in RenderAvatarAndBike, which sets the index, the texts, the figure,
 * the bike and the profile button together. The index is only meaningful against that sorted list,
 * not against the order of Members in the profile. Until a profile has been set the list is empty
 * and switching does nothing.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Avatar;
using Brask.Shared.Bikes;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.InputHelpers;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Groups;
using Brask.Shared.Profiles;
using Brask.Views.GroupProfilePage;
using Brask.Views.MyGroupPage;
using Generated.Quarrin.Services.Group;

namespace Brask.Shared.ProfilePage.GroupProfilePage;

/// <summary>
/// A club page's head: its name and founding date in the top bar, its full logo, and one member at a time, whom the
/// player leafs through and whose profile he opens from here.
/// </summary>
public sealed class GeneralGroupProfileContent : UiComponent, ISwipeHandler
{
    public required TopBar topBar;
    public required AvatarController avatarController;
    public required Node bikeContainer;
    public required GroupLogoUi groupLogoUi;
    public required Label rankText;
    public required Label nameAndLevelText;
    public required ModularButton prevButton;
    public required ModularButton nextButton;
    public required ModularButton profileButton;

    private GroupProfile? _groupProfile;
    /// <summary>
    /// Position in the list from GetOrderedMembers, counted from zero.
    /// </summary>
    private int _renderedMemberIndex;
    /// <summary>
    /// The bike now on show, or null if the member has none. It is kept so that it can be released
    /// before the next one is created.
    /// </summary>
    private BikeController? _bikeController;

    public int RenderedMemberIndex => _renderedMemberIndex;

    protected override void OnCreated()
    {
        nextButton.SetCallback(() => SwitchAvatarAndBike(1));
        prevButton.SetCallback(() => SwitchAvatarAndBike(-1));
    }

    /// <summary>
    /// The content follows the finger: a swipe to the left brings the next member, one to the right
    /// the previous. At either end of the list the swipe is ignored.
    /// </summary>
    public void OnSwipe(SwipeDirection direction)
    {
        if (direction == SwipeDirection.Left && CanSwitchRight())
        {
            SwitchAvatarAndBike(1);
        }
        else if (direction == SwipeDirection.Right && CanSwitchLeft())
        {
            SwitchAvatarAndBike(-1);
        }
    }

    /// <summary>
    /// Rendering the same club again keeps the position, so a refresh does not throw the player
    /// back to the first member. Another club, or a list that has become too short for the index,
    /// starts again at 0. If the member at that position carries no profile, only the title and the
    /// logo are updated.
    /// </summary>
    public void Render(GroupProfile card)
    {
        if (
            _groupProfile is null
            || _groupProfile.GroupId != card.GroupId
            || _renderedMemberIndex >= card.Members.Count
        )
        {
            _renderedMemberIndex = 0;
        }
        _groupProfile = card;
        var founded = card.Created?.ToSystem().FormatShortDayTime() ?? "";
        topBar.SetTitle($"{card.Name} {Localizer.Get("grouppage.info.founded", ("date", founded)).Size(FoundedSize)}");
        groupLogoUi.SetData(card.Logo ?? new GroupLogo(), card.RealName);
        if (GetOrderedMembers().ElementAtOrDefault(_renderedMemberIndex) is { Profile: { } profile })
        {
            RenderAvatarAndBike(profile, card);
        }
    }

    private const int FoundedSize = 30;

    /// <summary>The longest-serving of the highest rank first.</summary>
    public IReadOnlyList<GroupProfile.Types.Member> GetOrderedMembers() =>
        _groupProfile is null
            ? []
            :
            [
                .. _groupProfile
                    .Members.OrderByDescending(member => member.Rank)
                    .ThenBy(member => member.Joined?.ToSystem() ?? DateTime.MinValue)
                    .ThenBy(member => member.AccountId, StringComparer.Ordinal),
            ];

    public bool CanSwitchLeft() => _renderedMemberIndex > 0;

    /// <summary>
    /// With five members the last index is 4, so this holds for 0 to 3. For an empty list the
    /// comparison is 0 &lt; -1, which is false.
    /// </summary>
    public bool CanSwitchRight() => _renderedMemberIndex < GetOrderedMembers().Count - 1;

    /// <summary>
    /// The step is added to the current index, and nothing changes if the result lies outside the
    /// list or that member has no profile. The index itself is written in RenderAvatarAndBike, not
    /// here.
    /// </summary>
    public void SwitchAvatarAndBike(int step)
    {
        var members = GetOrderedMembers();
        var index = _renderedMemberIndex + step;
        if (_groupProfile is { } card && index >= 0 && index < members.Count && members[index].Profile is { } profile)
        {
            RenderAvatarAndBike(profile, card);
        }
    }

    public void RenderAvatarAndBike(ProfileWire.Profile profile, GroupProfile groupProfile)
    {
        // Must be set before GetOrderedMembers is called, since that method reads the field and
        // not the parameter.
        _groupProfile = groupProfile;
        var members = GetOrderedMembers();
        // Finds the member by account, so that a caller may pass a profile without knowing its
        // position. FindIndex gives -1 if there is no match, which becomes 0.
        _renderedMemberIndex = Math.Max(0, members.ToList().FindIndex(member => member.AccountId == profile.AccountId));
        prevButton.Node.SetActive(_renderedMemberIndex > 0);
        nextButton.Node.SetActive(_renderedMemberIndex < members.Count - 1);

        var member = members.ElementAtOrDefault(_renderedMemberIndex);
        // An empty member list leaves no member here, and the rank then falls back to Hangaround.
        rankText.Text = (member?.Rank ?? GroupRankType.Hangaround).Localize() + ":";
        var level =
            " ("
            + "".AppendColoredSprite(TextSpriteIndex.Average, Colors.DefaultGreyscaleGrey)
            + profile.CrewStrength.ToString("0.0")
            + ")";
        var (color, pressed) = ProfileHelper.GetProfileColors(profile);
        nameAndLevelText.Text = profile.Name + level.Color(Colors.StandardWhite);
        nameAndLevelText.Color = color;
        profileButton.SetEnabledColor(color);
        profileButton.SetPressButtonDownColor(pressed);

        avatarController.ApplyAppearanceAndRefresh(new Look(profile, groupProfile), shadowBlobAllowed: true);
        // The old bike is released first and the field cleared, so that a member without a valid
        // bike leaves no stale reference to be released a second time.
        if (_bikeController is { } shown)
        {
            BikeManager.Release(shown);
            _bikeController = null;
        }
        if (profile.Bike.IsValid())
        {
            _bikeController = BikeManager.Create(
                bikeContainer,
                new BikeLook(profile.Bike, groupProfile, profile, DirtLevel: 0),
                enableLighting: true
            );
        }

        // Set anew for each member, because the callback captures this profile and club. The way
        // back differs: the player's own club page is shown with its panel kept, while a foreign
        // one must be given the club again to render. Finally enables the button whether the page
        // opened or failed to.
        profileButton.SetCallback(() =>
            (
                groupProfile.IsPlayerGroup
                    ? ProfilePageHelper.ShowPlayerProfile<MyGroupPageView>(
                        profile,
                        () => ViewUtility.Show<MyGroupPageView>(page => page.keepPanel = true)
                    )
                    : ProfilePageHelper.ShowPlayerProfile<GroupProfilePageView>(
                        profile,
                        () => ViewUtility.Show<GroupProfilePageView>(page => page.RenderGroupProfile(groupProfile))
                    )
            ).Finally(() => profileButton.SetEnabled(true))
        );
    }
}
