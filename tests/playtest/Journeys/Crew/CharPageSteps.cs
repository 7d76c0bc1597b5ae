using Brask.Core.Services.Interfaces;
using Brask.Server.Characters;
using Brask.Views.CharOverview;
using Brask.Views.CharPage;
using Brask.Views.HomeDistrict;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

namespace Brask.Playtest.Journeys;

/// <summary>Moves on the character page. Each starts from the district or the crew's overview and ends on the page.</summary>
internal static class CharPageSteps
{
    extension(Player player)
    {
        public string Me => new LatestModels().Profile.AccountId;

        public CharPageController CharPage => player.SeeView<CharPageView>().controller;

        public IChar ShownChar => player.CharPage.Char ?? throw new InvalidOperationException("nobody shown");

        /// <summary>Opens the page from the crew's overview for the first card that matches.</summary>
        public void OpenCharPage(Func<IChar, bool> which)
        {
            if (!player.Sees(nameof(CharOverviewView)))
            {
                HomeDistrictSceneHelper.OpenCharOverview();
            }
            player.SeeView<CharOverviewView>();
            player.Wait(1);
            player.Tap(player.CrewCards().First(card => which(card.Character)).Node);
            player.SeeView<CharPageView>();
            player.Wait(1);
        }

        public T OnServer<T>(int charId, Func<Member, T> change) =>
            player.Server.Game.Run(realm => change(realm.Get<Crews>().Find(player.Me, charId)!));

        public void OnServer(int charId, Action<Member> change) =>
            player.Server.Game.Run(realm => change(realm.Get<Crews>().Find(player.Me, charId)!));

        /// <summary>Waits until the page shows the character as the server has it now.</summary>
        public void SeeCharUpdated(Func<IChar, bool> condition, string what) =>
            player.WaitUntil(() => condition(player.ShownChar), what: what);
    }
}
