/*
 * Shows one club in the history list and opens its page on a tap. The tap callback is set once and
 * reads the data rendered last, so rendering the row again also redirects its tap.
 */
using Brask.Core.Extensions;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Shared.ProfilePage.PlayerProfiles;

/// <summary>One club of a player's past: its name, his rank there and when he joined and left. A tap opens the club.</summary>
public sealed class GroupHistoryScrollerEntry : VariableSizeInfiniteScroller<GroupHistoryScroller.Data>.Entry
{
    public required Label nameText;
    public required Label rankAndDurationText;
    public required ModularButton openProfileButton;

    private GroupHistoryScroller.Data? _data;

    /// <summary>
    /// With no leaving date the null adds nothing, and the text ends after the dash.
    /// </summary>
    public static string FormatRankAndDuration(GroupHistoryScroller.Data data) =>
        $"{data.Rank.Localize()} {data.Joined.FormatShortDayTime()} - {data.Left?.FormatShortDayTime()}";

    public override void Render(GroupHistoryScroller.Data data)
    {
        _data = data;
        nameText.Text = data.GroupProfile.Name;
        rankAndDurationText.Text = FormatRankAndDuration(data);
    }

    public override float GetSize(Axis axis) => Node.Size.GetAxisValue(axis);

    /// <summary>
    /// The button is enabled again however the opening ends, and at once if nothing was rendered
    /// yet.
    /// </summary>
    protected override void OnCreated() =>
        openProfileButton.SetCallback(() =>
            (_data is { } data ? Open(data) : Promise.Resolved()).Finally(() => openProfileButton.SetEnabled(true))
        );

    private static Promise Open(GroupHistoryScroller.Data data) =>
        GeneralPlayerProfileContent.OpenGroupFrom(data.CurrentProfile, data.CurrentGroupProfile, data.GroupProfile);
}
