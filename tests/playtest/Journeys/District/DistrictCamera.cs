/*
 * Drives the district camera with raw pointer events, the wheel and whole drags, and checks where
 * the ground then shows. GroundAt turns a spot on the screen into a point on the ground, and
 * CheckSeenAt projects that point back once the camera has had time to settle. Spots are shares of
 * the screen, multiplied by its size only where input or a ray needs it.
 */
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

/// <summary>Dragging keeps the ground under the pointer, the wheel zooms about it, and the town's edges hold the camera.</summary>
public sealed class DistrictCamera() : Journey("district-camera")
{
    // The camera aims by angles, which is a little off towards the corners.
    private const float Tolerance = 0.02f;

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var rig = HomeDistrictController.CamController;
        player.Wait(10);
        player.Shot("home");

        foreach (
            var (from, to) in ((Vector2, Vector2)[])
                [(new(0.7f, 0.3f), new(0.45f, 0.5f)), (new(0.3f, 0.7f), new(0.6f, 0.55f))]
        )
        {
            // The drag takes hold once the pointer has moved a little, so it starts with a nudge.
            Input.Post(InputEvent.PointerDown((from + new Vector2(0.02f, 0)) * Screen.Size));
            Input.Post(InputEvent.PointerMove(from * Screen.Size));
            player.Wait(0.1f);
            // Measured after the nudge and before the real move, so it is the ground under the
            // pointer as the drag takes hold.
            var held = GroundAt(from);
            Input.Post(InputEvent.PointerMove(to * Screen.Size));
            player.Wait(0.5f);
            Input.Post(InputEvent.PointerUp(to * Screen.Size));
            CheckSeenAt(held, to);
        }

        foreach (var (spot, notches) in ((Vector2, int)[])[(new(0.75f, 0.35f), 3), (new(0.4f, 0.55f), -4)])
        {
            var (anchor, height) = (GroundAt(spot), rig.cam.Node.Position.Y);
            player.Wheel(spot * Screen.Size, notches);
            CheckSeenAt(anchor, spot);
            // The sign folds both directions into one test: 3 notches from height 60 to 40 give
            // 20, and -4 from 40 to 60 give 20 too.
            player.Check(MathF.Sign(notches) * (height - rig.cam.Node.Position.Y) > 10, "the wheel to zoom");
        }

        player.Wheel(Screen.Size / 2, -8);
        foreach (
            var (name, way) in ((string, Vector2)[])
                [
                    ("north-west", new(1, -1)),
                    ("north-east", new(-1, -1)),
                    ("south-east", new(-1, 1)),
                    ("south-west", new(1, 1)),
                ]
        )
        {
            // For north-west each drag runs from (0.3, 0.7) to (0.7, 0.3); five of them add up to
            // two screens each way, to press against the bounds.
            for (var drag = 0; drag < 5; drag++)
            {
                player.Drag(
                    Screen.Size * (new Vector2(0.5f) - way * 0.2f),
                    Screen.Size * (new Vector2(0.5f) + way * 0.2f)
                );
            }
            player.Wait(1.5f);
            player.Shot(name);
            Vector2[] corners = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)];
            player.Check(
                corners.All(corner => Art.District.TownScenery.Land.Contains(GroundAt(corner) with { Y = -0.5f })),
                $"land in every corner in the {name}"
            );
        }

        player.PanTo("MainBuilding");
        player.Wheel(Screen.Size / 2, 8);
        player.Wait(1);
        player.PanTo("ParkedBike");
        player.Shot("close");

        Vector3 GroundAt(Vector2 spot)
        {
            var ray = rig.cam.ScreenRay(spot * Screen.Size);
            // Follows the ray to height 0: from (0, 10, 0) along (0, -0.5, 0.5) it lands on (0, 0,
            // 10). A level ray would divide by zero, so the camera has to look down.
            return ray.Origin - ray.Direction * ray.Origin.Y / ray.Direction.Y;
        }

        void CheckSeenAt(Vector3 ground, Vector2 spot)
        {
            player.Wait(1);
            var seen = rig.cam.WorldToViewport(ground).AsVector2();
            player.Check(Vector2.Distance(seen, spot) < Tolerance, $"the ground at {spot}, not at {seen}");
        }
    }
}
