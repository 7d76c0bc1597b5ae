using Brask.GameData.Characters;
using Brask.Server.Characters;
using Brask.Shared.Character;
using Brask.Views.CharOverview;
using Brask.Views.CharPage;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

/// <summary>Pages, hints, sorting and teams; and the order again after a restart.</summary>
public sealed class CrewOverview() : Journey("crew-overview")
{
    public override StartState Start => StartState.Veteran;

    public override IReadOnlyList<Action<Player>> Phases => [Play, ComeBack];

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var me = new LatestModels().Profile.AccountId;
        player.Server.Game.Run(realm =>
        {
            var crews = realm.Get<Crews>();
            crews.Revealed(me).Last().Level++;
            crews.Enlist(me, Recruits.All.First(recruit => crews.Find(me, recruit.Id) is null));
        });
        OpenOverview(player);
        player.Shot("first-page");

        TurnPages(player);
        player.SortTheCrew();
        player.SaveATeam();

        player.Tap(player.CrewCards().First(card => card.Character.IsRevealable).Node);
        player.SeeView<CharPageView>();
    }

    private static void ComeBack(Player player)
    {
        player.EnterDistrict();
        OpenOverview(player);
        player.Check(CharSortHelper.LevelSortOrder == SortOrder.Ascending);
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
    }

    private static void OpenOverview(Player player)
    {
        HomeDistrictSceneHelper.OpenCharOverview();
        player.SeeView<CharOverviewView>();
        player.Wait(1);
    }

    private static void TurnPages(Player player)
    {
        var controller = player.SeeView<CharOverviewView>().controller;
        var first = player.CrewCards()[0].CharId;
        player.Check(!player.Sees("PreviousPage") && !controller.nextUiFlag.IsRunning, "nothing to go back or on for");
        player.Tap("NextPage");
        player.Wait(1);
        player.Check(controller.prevUiFlag.IsRunning, "a flag that points back to the recruit");
        player.Shot("second-page");

        player.Tap(player.CrewCards()[0].Node);
        player.See("Crew Tokens: 0 /");
        player.Wait(0.5f);
        player.Shot("hint");
        player.Press(Key.Escape);
        player.SeeGone("Crew Tokens: 0 /");

        player.Drag(Screen.Size * new Vector2(0.2f, 0.6f), Screen.Size * new Vector2(0.7f, 0.6f));
        player.Wait(2);
        player.Check(player.CrewCards()[0].CharId == first, "a swipe to turn the page back");
    }
}
