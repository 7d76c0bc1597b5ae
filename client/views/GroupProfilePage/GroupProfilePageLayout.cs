using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ProfilePage.GroupProfilePage;

namespace Brask.Views.GroupProfilePage;

internal static class GroupProfilePageLayout
{
    private const float HeaderWidth = 560;

    public static Node Build()
    {
        var content = Ui.Row(Spacing.Large);
        var screen = TopBarLayout.Screen(
            nameof(GroupProfilePageView),
            out var topBar,
            TopBarParts.Back | TopBarParts.Home,
            default,
            content
        );
        var header = GroupProfileLayout.Header(topBar, out var general);
        var statistics = GroupProfileLayout.Statistics(out var profile);
        var join = Theme.ButtonRow(
            Theme.ConfirmButton(out var joinButton, TextKey("grouppage.join"), Icons.Group).Named("JoinButton")
        );
        content.Containing(header.Width(HeaderWidth), Ui.Column(Spacing.Medium, statistics.Grow(), join).Grow());
        var controller = new GroupProfilePageController
        {
            topBar = topBar,
            generalGroupProfileContent = general,
            profileContent = profile,
            joinButton = joinButton,
        };
        return screen.With(controller, new GroupProfilePageView { controller = controller });
    }
}
