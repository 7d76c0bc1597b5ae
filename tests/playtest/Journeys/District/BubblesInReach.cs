using Brask.Art.District;
using Brask.Core.Services;
using Brask.GameData.District;
using Brask.Server.Characters;
using Brask.Server.Home;
using Brask.Views.HomeDistrict;
using Brask.Views.HomeDistrict.Visuals;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Every bubble that floats over the district can be dragged whole into sight, clear of the HUD, far off, half way and
/// close up, on a narrow, a usual and a very wide screen. In a grown district each building shows its tallest stage,
/// over which its bubble floats highest, and the bounds hold the camera nearest the bubbles of the back street and of
/// the town's corners; in a young one they keep it off the left half, whose buildings show nothing yet.
/// </summary>
public sealed class BubblesInReach(string name, bool isYoung) : Journey(name)
{
    /// <summary>How far the bubble's tip reaches below its disc, in the canvas's units.</summary>
    private const float Tip = 18;

    private static readonly float[] Zooms = [0, 0.5f, 1];

    private static readonly (int Width, int Height)[] Screens = [(1280, 720), (1600, 900), (1600, 1200), (2520, 1080)];

    public override StartState Start => StartState.Veteran;

    public override IReadOnlyList<Action<Player>> Phases => [Arrange, Play];

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        player.Shot("district");
        var view = player.SeeView<HomeDistrictView>();
        var camera = HomeDistrictController.CamController;
        if (isYoung)
        {
            camera.SetTargetPosition(TownPlan.LotOf(HomeWire.BuildingType.Gunshop).Center);
            player.WaitForDistrictCamera();
            player.Check(camera.followTransform.Position.X > TownPlan.MiddleAvenue, "the left half to be shut");
        }
        else
        {
            var unfinished = view.controller.buildings.Where(building =>
                !Buildings.Get(building.BuildingType).IsShop
                && building.CurrentBuilding?.Stage != BuildingPlan.HighestStage
            );
            player.Check(!unfinished.Any(), "every building but the shops at its tallest stage");
        }

        var inReach = view.controller.buildings.Where(building => !isYoung || !building.IsInLeftDistrictArea);
        player.Check(
            inReach.All(building => Bubbles().Any(bubble => bubble.IsWithin(building.Node))),
            "a place for a bubble over every building"
        );

        // A window keeps its size; without one every shape of screen is tried.
        var screens = player.IsDrawn ? [(Screen.Width, Screen.Height)] : Screens;
        var misses = new List<string>();
        foreach (var (width, height) in screens)
        {
            Screen.Resize(width, height);
            player.Wait(0.2f);
            var hud = Hud(view).ToList();
            foreach (var zoom in Zooms)
            {
                foreach (var bubble in Bubbles().Where(bubble => !isYoung || !IsInLeftHalf(bubble)))
                {
                    var seen = BringIntoView(player, bubble, zoom);
                    if (seen.Miss(hud) is { } miss)
                    {
                        misses.Add($"{bubble.Path} at {width}x{height} and zoom {zoom}: {seen} {miss}");
                    }
                }
            }
        }
        player.Check(misses.Count == 0, $"every bubble whole and clear of the HUD, not:\n{string.Join('\n', misses)}");

        if (isYoung)
        {
            // The holiday's spot on the avenue, at the edge of what the bounds leave open.
            BringIntoView(player, Bubbles().First(bubble => bubble.Name == "HolidaySpotTrafficCanvas"), 1);
            player.Shot("crossing");
        }
        else
        {
            // The tallest building in the corner that the bounds hold closest, as near as the camera comes, with its
            // badge up, or its pickup, which takes the badge's place.
            var clinic = view.controller.buildings.Single(building =>
                building.BuildingType == HomeWire.BuildingType.Hospital
            );
            ServiceRegistry.Home.UpgradeBuilding(clinic.BuildingType).Done();
            player.WaitUntil(() => clinic.CurrentBuilding is { IsUpgrading: true }, what: "the clinic's upgrade");
            BringIntoView(player, Bubbles().First(bubble => bubble.IsWithin(clinic.Node)), 1);
            player.Shot("corner");
        }
    }

    /// <summary>
    /// Sends the camera towards the bubble as a drag does, lets the bounds hold it as they hold a drag, and says where
    /// the bubble shows once the camera has come to rest.
    /// </summary>
    private static Sighting BringIntoView(Player player, UiNode bubble, float zoom)
    {
        var camera = HomeDistrictController.CamController;
        camera.SetTopDownCameraStateImmediately(camera.WtP(camera.followTransform.Position), zoom);
        player.Wait(0.1f);

        // With the ground behind the bubble in the middle of the screen, the bubble is in the middle too.
        var back = camera.cam.Node.Position - camera.followTransform.Position;
        camera.SetTargetPosition(bubble.Position - back * (bubble.Position.Y / back.Y));
        player.WaitForDistrictCamera();

        var rect = bubble.Rect;
        var (left, right) = (bubble.LocalToScreen(rect.Min), bubble.LocalToScreen(new(rect.Max.X, rect.Min.Y)));
        return new(
            bubble.LocalToScreen(rect.Center),
            Vector2.Distance(left, right) / 2,
            bubble.LocalToScreen(new(rect.Center.X, rect.Min.Y - Tip))
        );
    }

    private static bool IsInLeftHalf(UiNode bubble) =>
        bubble.FindAbove<BuildingVisuals>() is { IsInLeftDistrictArea: true };

    /// <summary>Where each bubble floats, whether or not it shows now: a badge, a pickup or a holiday's find.</summary>
    private static IEnumerable<UiNode> Bubbles() =>
        OnScreen
            .Nodes()
            .OfType<UiNode>()
            .Where(node => node.Find<FloatingCanvas>() is not null && node.Name != "Shard");

    /// <summary>What the HUD draws over the district: its buttons, plates, counters and texts.</summary>
    private static IEnumerable<(string Path, Rect Rect)> Hud(HomeDistrictView view)
    {
        var hud = view.uiController.Node.FindAbove<Canvas>()!.Node;
        return OnScreen
            .Nodes()
            .OfType<UiNode>()
            .Where(node =>
                (node.IsWithin(hud) || node.FindAbove<Canvas>()?.Node.Name == "SeasonDisplays")
                && node.Components.OfType<Graphic>().Any(IsDrawn)
            )
            .Select(node =>
                (node.Path, Rect.FromCorners(node.LocalToScreen(node.Rect.Min), node.LocalToScreen(node.Rect.Max)))
            );

        static bool IsDrawn(Graphic graphic) =>
            graphic.IsRunning && graphic.Alpha > 0.05f && graphic is not Label { PlainText.Length: 0 };
    }

    /// <summary>
    /// Grown, everything is built up to its tallest stage, short of the top so that its badge still floats, and the
    /// clinic two levels short, so that the clubhouse lets it rise. Young, only the workshop is built, by a crew too
    /// green for munition and medicine.
    /// </summary>
    private void Arrange(Player player)
    {
        player.EnterGame();
        player.Server.Game.Run(realm =>
        {
            var account = realm.Roster.AccountIds.Single();
            var district = realm.Get<Districts>()[account];
            district.Levels.Clear();
            if (isYoung)
            {
                district.UnlockedWares.Clear();
                district.Levels[(int)HomeWire.BuildingType.Workshop] = 1;
                foreach (var member in realm.Get<Crews>()[account].Chars)
                {
                    member.Level = 2;
                }
                return;
            }
            foreach (var plan in Buildings.All)
            {
                district.Levels[(int)plan.Type] =
                    plan.HighestLevel - (plan.Type == HomeWire.BuildingType.Hospital ? 2 : 1);
            }
        });
    }

    /// <summary>A bubble's disc on the screen, and the point of its tip.</summary>
    private readonly record struct Sighting(Vector2 Center, float Radius, Vector2 Tip)
    {
        public string? Miss(IEnumerable<(string Path, Rect Rect)> hud)
        {
            var screen = new Rect(Vector2.Zero, Screen.Size);
            if (!screen.Inflated(-Radius).Contains(Center) || !screen.Contains(Tip))
            {
                return "off the screen";
            }
            var sighting = this;
            return hud.Where(part => sighting.Covers(part.Rect)).Select(part => $"under {part.Path}").FirstOrDefault();
        }

        public override string ToString() =>
            FormattableString.Invariant(
                $"disc at {Center.X:F0} {Center.Y:F0} of radius {Radius:F0}, tip at {Tip.Y:F0}"
            );

        private bool Covers(Rect part) =>
            Vector2.Distance(Vector2.Clamp(Center, part.Min, part.Max), Center) < Radius || part.Contains(Tip);
    }
}
