using Brask.Server.Characters;
using Brask.Shared.Frames.UnitFrames;
using Brask.Views.CharOverview;

namespace Brask.Playtest.Journeys;

/// <summary>What a veteran does on the crew's overview. Each step begins and ends there, on all characters.</summary>
internal static class CrewOverviewSteps
{
    extension(Player player)
    {
        public List<UF_MainFrame> CrewCards() =>
            [
                .. OnScreen
                    .Nodes()
                    .Where(node => node.Find<CharOverviewPage>() is not null)
                    .SelectMany(page => page.FindAllBelow<UF_MainFrame>())
                    .Where(card => card.IsRunning && OnScreen.TapSpot(card.Node) is not null),
            ];

        /// <summary>Leaves the crew sorted by level, lowest first.</summary>
        public void SortTheCrew()
        {
            player.Tap("FilterButton");
            player.Tap("SortByLevel");
            player.Check(Levels().SequenceEqual(Levels().OrderDescending()), "the highest level first");
            player.Shot("sorted");
            player.Tap("SortByLevel");
            player.Check(Levels().SequenceEqual(Levels().Order()), "the lowest level first");
            player.Check(Levels().Distinct().Count() > 1, "levels that differ");
            player.Tap("CloseButton");
            player.SeeGone("SortPanel");

            IEnumerable<int> Levels() =>
                player.CrewCards().Where(card => card.Character.IsRevealed).Select(card => card.Level);
        }

        public void SaveATeam()
        {
            var me = new LatestModels().Profile.AccountId;
            player.Tap("Team2");
            player.See("Nobody rides in this team yet");
            player.Shot("empty-team");
            player.Tap("Edit");
            player.Wait(0.2f);
            var cards = player.CrewCards();
            player.Check(cards.All(card => card.Character.IsRevealed), "only revealed characters to choose from");
            int[] members = [.. new[] { cards[0].CharId, cards[2].CharId }.Order()];
            foreach (var index in new[] { 0, 1, 2, 1 })
            {
                player.Tap(cards[index].Node);
            }

            player.Shot("edit-team");
            player.Tap("Save");
            player.WaitUntil(() => player.CrewCards().Select(card => card.CharId).Order().SequenceEqual(members));
            player.Check(
                player.Server.Game.Run(realm => realm.Get<Crews>()[me].Teams[2].CharIds.Order().SequenceEqual(members)),
                "the server to hold the team"
            );

            // Leaving the editor by the team's own button saves nothing.
            player.Tap("Edit");
            player.Wait(0.2f);
            player.Check(player.CrewCards().Count(card => card.IsSelected) == members.Length, "the members ticked");
            player.Tap(player.CrewCards().First(card => card.IsSelected).Node);
            player.Tap("Team2");
            player.Tap("Team2");
            player.WaitUntil(() => player.CrewCards().Count == members.Length);
            player.Tap("Team2");
            player.WaitUntil(() => player.CrewCards().Count == CharOverviewController.CharsPerPage);
            player.Check(player.CanTap("NextPage"), "the way on again after an empty team");
        }
    }
}
