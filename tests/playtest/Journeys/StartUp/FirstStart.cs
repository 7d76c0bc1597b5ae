using System.Text;
using Brask.Bootstrap;
using Brask.Core.Loading;
using Brask.Core.Services;
using Brask.Core.ViewManagement;
using Brask.Views.CreateAvatar;
using Brask.Views.HomeDistrict;
using Brask.Views.HomeDistrict.Visuals;

namespace Brask.Playtest.Journeys;

public sealed class FirstStart() : Journey("first-start")
{
    public override bool NeedsSocket => true;

    protected override void Play(Player player)
    {
        player.See("LoadingScreen");
        player.Shot("loading");

        player.See("terms and conditions");
        player.Wait(0.5f);
        player.Shot("privacy");
        player.Check(player.Server.Game.Run(realm => realm.Roster.AccountIds.Count) == 0, "no account before consent");
        // Reading the terms takes longer than a request may wait: nothing is to fail meanwhile.
        player.Wait(12);
        player.Tap("Accept");

        player.See("Update required");
        player.Wait(0.5f);
        player.Shot("update");
        // A new player's models come with his login, as he reads the question: the game knows then that he has no
        // avatar, and builds the district only behind the creation. On a busy machine they could come after the
        // content instead, and the district is then begun at once, as for a player who has one.
        player.WaitUntil(AvatarHandler.IsAvatarMissing, what: "the models saying that the player has no avatar");
        player.Tap("Do it!");

        player.WaitUntil(() => OnScreen.Nodes().Any(node => node.Find<BundleProgressBar>() is not null));
        player.Shot("download");

        // Looked at in the frame that shows the creation: it may take input only later, on a busy machine a second
        // later, when the district is being built behind it by design.
        player.WaitUntil(() => ViewUtility.IsActiveAndLoaded<CreateAvatarView>(), what: "the creation shown");
        player.Check(Stage.Current.Scenes.Find(nameof(HomeDistrictView)) is null, "no district before the creation");
        player.SeeView<CreateAvatarView>();
        player.SeeGone("LoadingScreen");
        player.Shot("first-screen");
        CheckCreationWasDrawnAhead(player);

        // Pausing writes the settings, and the server has had the client's log by then.
        player.Wait(4);
        player.Check(
            Stage.Current.Scenes.Find(nameof(HomeDistrictView)) is not null
                && !ViewUtility.IsActiveAndLoaded<HomeDistrictView>(),
            "the district built behind the creation"
        );
        player.WaitUntil(
            () => DistrictBuildings().All(building => building.StagesModelled == 1),
            what: "each building's stage modelled behind the creation "
        );
        Stage.Current.SetPaused(true);
        CheckTokenIsHidden(player);
    }

    /// <summary>
    /// While the download was asked about, behind the terms that the player read, stand-ins of the creation's figure,
    /// bike and room were drawn ahead: they hold every pair that the creation draws, so drawing all of it ahead now adds
    /// none. Only in a window: a run that draws nothing has no renderer.
    /// </summary>
    private static void CheckCreationWasDrawnAhead(Player player)
    {
        if (Stage.Current.Find<ICameraRenderer>() is not { } renderer)
        {
            return;
        }
        var ahead = renderer.PairsDrawnAhead;
        foreach (var root in Stage.Current.Scenes.Find(nameof(CreateAvatarView))!.Roots)
        {
            renderer.PrepareDraws(root);
        }
        // A driver that makes its code ahead of the draw is given nothing to draw ahead.
        player.Check(
            renderer.PairsDrawnAhead == ahead,
            $"the creation's pairs drawn ahead: {renderer.PairsDrawnAhead - ahead} of them only now"
        );
    }

    /// <summary>The buildings of the district, shown or not.</summary>
    internal static List<BuildingVisuals> DistrictBuildings() =>
        [
            .. Stage
                .Current.Scenes.Find(nameof(HomeDistrictView))!
                .Roots.SelectMany(root => root.FindAllBelow<BuildingVisuals>()),
        ];

    private static void CheckTokenIsHidden(Player player)
    {
        var token = ServiceRegistry.Auth.GetDeviceIdentifier().GetToken();
        player.Check(token.Length > 0);
        player.Check(!player.Log.Any(line => line.Contains(token)), "no token in the log");
        foreach (
            var file in new DirectoryInfo(player.ProfileFolder)
                .EnumerateFiles("*", SearchOption.AllDirectories)
                .Where(file => file.Length > 0)
        )
        {
            using var reader = new StreamReader(
                file.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite),
                Encoding.Latin1
            );
            player.Check(!reader.ReadToEnd().Contains(token), $"no token in {file.Name}");
        }
    }
}
