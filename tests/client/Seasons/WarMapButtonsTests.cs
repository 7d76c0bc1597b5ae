/*
 * Drives the war map's crew and chat buttons on a stage with real views. The constructor mounts
 * the content, adds the character studio and notifications and registers both full-screen views,
 * so that a click can build and show them. The tests open the map through Shown, click, and let a
 * second pass before they look.
 */
using Brask.Content;
using Brask.Core.Notifications;
using Brask.Core.ViewManagement;
using Brask.Shared.Character;
using Brask.Views.CharOverview;
using Brask.Views.ConquestMap;

namespace Brask.Client.Tests.Seasons;

/// <summary>The war map's buttons after the screens they lead to, and back.</summary>
public sealed class WarMapButtonsTests : SeasonTest
{
    public WarMapButtonsTests()
    {
        GameContent.Mount(Stage);
        Stage.Add(CharacterStudioLayout.Build());
        Stage.Add(NotificationsLayout.Build());
        Stage.Scenes.RegisterView<ConquestMapView>(SceneOrder.FullScreen, ConquestMapLayout.Build);
        Stage.Scenes.RegisterView<CharOverviewView>(SceneOrder.FullScreen, CharOverviewLayout.Build);
    }

    /// <summary>
    /// The view is taken from the result only after a second of stage time, which gives the showing
    /// time to finish.
    /// </summary>
    private T Shown<T>()
        where T : AView
    {
        var view = ViewUtility.Show<T>();
        Stage.StepFor(1);
        return view.Value;
    }

    [Fact]
    public void The_crew_button_opens_the_crew_again_after_each_way_back()
    {
        var map = Shown<ConquestMapView>();
        // Three rounds on the same map instance, since a button left disabled by one visit would
        // show only at the next.
        for (var visit = 0; visit < 3; visit++)
        {
            map.controller.charButton.OnClick();
            Stage.StepFor(1);
            Assert.True(ViewUtility.IsActiveAndLoaded<CharOverviewView>(), $"the crew at visit {visit}");
            Assert.False(ViewUtility.IsActiveAndLoaded<ConquestMapView>());

            ViewUtility.ShowPreviousView<CharOverviewView>().Done();
            Stage.StepFor(1);
            Assert.True(ViewUtility.IsActiveAndLoaded<ConquestMapView>(), $"the map after visit {visit}");
            Assert.True(map.controller.charButton.IsEnabled);
        }
    }

    [Fact]
    public void The_chat_button_stays_ready_when_no_war_runs_to_open_a_chat_for()
    {
        var map = Shown<ConquestMapView>();

        // No war has been set up, so the click has no chat to lead to, and the button must not
        // stay disabled while waiting for one.
        map.controller.chatButton.OnClick();
        Stage.StepFor(1);

        Assert.True(map.controller.chatButton.IsEnabled);
    }
}
