using Brask.Core.ViewManagement;
using Brask.Views.Chat;
using Brask.Views.Conquest;
using Brask.Views.Conquest.Widget;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest;

/// <summary>The club's way to its conquest page from the district and back, as the club journeys take it.</summary>
public static class ConquestPage
{
    /// <summary>The war widget of the conquest page that is shown.</summary>
    public static ConquestWidgetController Widget() =>
        OnScreen
            .Nodes()
            .Select(node => node.Find<ConquestWidgetController>())
            .OfType<ConquestWidgetController>()
            .First();

    /// <summary>Back to the district by the screen's home or back button, with no chat left over it.</summary>
    public static void ToDistrict(this Player player)
    {
        if (ViewUtility.IsActiveAndLoaded<HomeDistrictView>() && !ViewUtility.IsActiveAndLoaded<ChatView>())
        {
            return;
        }
        // The club list has no home button, only its way back to the district.
        player.Tap(player.CanTap("HomeButton") ? "HomeButton" : "BackButton");
        player.SeeView<HomeDistrictView>();
        player.CloseSeasonPopups();
    }

    /// <summary>The conquest page, opened anew from the district, past the season's pages.</summary>
    public static void OpenConquestPage(this Player player)
    {
        if (ViewUtility.IsActiveAndLoaded<ConquestView>())
        {
            ViewUtility.ShowThenHide<HomeDistrictView, ConquestView>().Done();
            player.SeeView<HomeDistrictView>();
        }
        player.ToDistrict();
        ViewUtility.ShowThenHide<ConquestView, HomeDistrictView>().Done();
        player.SeeView<ConquestView>();
        player.CloseSeasonPopups();
        player.CloseSeasonPages();
    }

    public static void CloseSeasonPages(this Player player)
    {
        while (player.Sees("CloseSeasonPages"))
        {
            player.Tap("CloseSeasonPages");
            player.Wait(1);
        }
    }
}
