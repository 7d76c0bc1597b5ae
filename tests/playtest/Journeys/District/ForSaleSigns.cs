using Brask.Server.Home;
using Brask.Shared.Holidays.Spots;
using Brask.Views.BuildingDetails;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Every lot for sale takes a tap on the middle of its sign, wherever the camera is, also while the holiday's egg is
/// out at the box club.
/// </summary>
public sealed class ForSaleSigns() : Journey("for-sale-signs")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var me = new LatestModels().Profile.AccountId;
        player.Server.Game.Run(realm =>
        {
            var levels = realm.Get<Districts>()[me].Levels;
            foreach (var type in levels.Keys.Where(type => type != (int)HomeWire.BuildingType.Main).ToList())
            {
                levels[type] = 0;
            }
        });
        player.Skip(TimeSpan.FromSeconds(5));
        player.SeeView<HomeDistrictView>();
        player.Check(
            OnScreen.Nodes().Any(node => node.Find<HolidaySpotController>() is { IsShown: true }),
            "an egg out in the district"
        );

        var checkedSigns = new HashSet<string>();
        for (var view = 0; view < 4; view++)
        {
            player.Wait(1.5f);
            foreach (
                var sign in OnScreen.Nodes().Where(node => node.Name.EndsWith("ForSale") && node.IsActiveInHierarchy)
            )
            {
                if (OnScreen.Spot(sign) is not { } middle || !new Rect(Vector2.Zero, Screen.Size).Contains(middle))
                {
                    continue;
                }
                var hit = PointerRouter.Current.HitAt(middle)?.Node;
                // The HUD lies over the picture's edges, and a sign there is reached once the camera has moved.
                if (hit is UiNode && hit.FindAbove<HomeDistrictView>() is not null && hit.Path.Contains("/Hud/"))
                {
                    continue;
                }
                player.Check(hit == sign, $"a tap on the middle of {sign.Name} to reach it, not {hit?.Path}");
                checkedSigns.Add(sign.Name);
            }
            player.Shot($"view{view}");
            player.Drag(new(1000, 300), new(500, 400));
        }
        player.Check(checkedSigns.Contains("BoxClubForSale"), "the box club's sign among those tapped");

        // The sign opens the lot's details, which show the building that is for sale there.
        player.Tap("GentlemenClubForSale");
        player.SeeView<BuildingDetailsView>();
        player.Wait(1.5f);
        player.Shot("details");
    }
}
