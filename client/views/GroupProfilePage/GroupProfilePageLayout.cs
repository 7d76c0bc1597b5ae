/*
 * Builds the node tree of the group profile screen and attaches its controller and view. The
 * shared group layout supplies the statistics and the frame, to which the join button and a
 * holiday spot are added. The out variables carry the built widgets into the controller, so the
 * tree has to come first.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Holidays.Spots;
using Brask.Shared.ProfilePage.GroupProfilePage;

namespace Brask.Views.GroupProfilePage;

internal static class GroupProfilePageLayout
{
    public static Node Build()
    {
        var statistics = GroupProfileLayout.Statistics(out var profile);
        var join = Theme.ButtonRow(
            Theme.ConfirmButton(out var joinButton, TextKey("grouppage.join"), Icons.Group).Named("JoinButton")
        );
        var screen = GroupProfileLayout.Screen(
            nameof(GroupProfilePageView),
            out var topBar,
            out var general,
            Ui.Column(
                Spacing.Medium,
                statistics.Grow(),
                join,
                HolidaySpots.Spot(HolidayWire.HolidaySpot.HolidayGroupProfile).At(Anchor.BottomLeft, 0, 0).Floating()
            )
        );
        var controller = new GroupProfilePageController
        {
            topBar = topBar,
            generalGroupProfileContent = general,
            profileContent = profile,
            joinButton = joinButton,
        };
        // The view only forwards cards to its controller, so it must hold the same instance that
        // is attached here.
        return screen.With(controller, new GroupProfilePageView { controller = controller });
    }
}
