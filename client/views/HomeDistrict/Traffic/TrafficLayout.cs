/*
 * Builds the district's traffic as one node that holds the crew rides and the TrafficController
 * with its six routes. Each route lists its crossings as x and z, which Through turns into lane
 * points that a VehicleController drives from one to the next. The routes share the vehicle
 * collections, so a car parked after one route can serve another.
 */
using Brask.Art.District;
using static Brask.Art.District.TownPlan;

namespace Brask.Views.HomeDistrict.Traffic;

/// <summary>The routes keep to the right, and begin and end out of the camera's sight.</summary>
internal static class TrafficLayout
{
    /// <summary>
    /// The middle of one half of the road, a quarter of its width from the centre line.
    /// </summary>
    private const float LaneOffset = RoadWidth / 4;
    /// <summary>
    /// Cut from both ends of a leg, so a leg must be longer than 10, or its two points would swap
    /// order.
    /// </summary>
    private const float CornerRadius = 5;
    private const float West = -135;
    private const float East = 150;
    private const float South = -68;
    private const float North = 125;

    public static Node Build()
    {
        TrafficRoute.VehicleSource cars = new(VehicleTemplateCollection.Of(Vehicles.Cars), 6);
        TrafficRoute.VehicleSource trucks = new(VehicleTemplateCollection.Of(Vehicles.Trucks), 2);
        CrewRides rides = new();
        // Made by the constructor and not by Of, so IsBuiltAhead stays false: a bike takes its
        // ride as it is enabled, and one built ahead would take a ride with no drive to make.
        TrafficRoute.VehicleSource crew = new(new(new Template<VehicleController>(() => CrewBike(rides))), 1.5f);
        TrafficRoute.VehicleSource[] highway = [cars, trucks, crew];
        TrafficRoute.VehicleSource[] town = [cars, crew];
        return new Node("Traffic").With(
            rides,
            new TrafficController
            {
                minSpawnTime = 1.4f,
                maxSpawnTime = 3,
                minMovementSpeed = 9,
                maxMovementSpeed = 9.6f,
                routes =
                [
                    new(Through(new(West, MainStreet), new(East, MainStreet)), highway, 2),
                    new(Through(new(East, MainStreet), new(West, MainStreet)), highway, 3),
                    new(Through(new(MiddleAvenue, North), new(MiddleAvenue, South)), highway, 1),
                    new(
                        Through(new(MiddleAvenue, South), new(MiddleAvenue, MainStreet), new(East, MainStreet)),
                        town,
                        3
                    ),
                    new(
                        Through(
                            new(MiddleAvenue, South),
                            new(MiddleAvenue, FrontStreet),
                            new(EastAvenue, FrontStreet),
                            new(EastAvenue, BackStreet),
                            new(MiddleAvenue, BackStreet),
                            new(MiddleAvenue, North)
                        ),
                        town,
                        2
                    ),
                    new(
                        Through(
                            new(East, MainStreet),
                            new(EastLane, MainStreet),
                            new(EastLane, BackStreet),
                            new(WestLane, BackStreet),
                            new(WestLane, FrontStreet),
                            new(MiddleAvenue, FrontStreet),
                            new(MiddleAvenue, South)
                        ),
                        town,
                        1
                    ),
                ],
            }
        );
    }

    private static Node CrewBike(CrewRides rides) =>
        new Node("CrewBike") { LocalScale = new(HomeDistrictLayout.FigureScale) }.With(
            new VehicleController(),
            new TrafficBike(rides)
        );

    /// <summary>The right lane of the roads between crossings, given as x and z, with its corners rounded.</summary>
    private static HermitPoint[] Through(params Vector2[] crossings)
    {
        // Each leg gives two points, so three crossings make four: straight, corner, straight. The
        // corner is the curve from the end of one leg to the start of the next, whose forwards
        // differ.
        var points = new List<HermitPoint>();
        for (var leg = 0; leg < crossings.Length - 1; leg++)
        {
            var (from, to) = (OnGround(crossings[leg]), OnGround(crossings[leg + 1]));
            var forward = Vector3.Normalize(to - from);
            // Heading +x this points to -z, and heading -x to +z, so opposite routes on one street
            // use opposite halves.
            var lane = Vector3.Cross(Vector3.UnitY, forward) * LaneOffset;
            // The outer ends are cut too: a route from West, -135, starts at x -130.
            points.Add(new(from + lane + forward * CornerRadius, forward));
            points.Add(new(to + lane - forward * CornerRadius, forward));
        }
        return [.. points];

        static Vector3 OnGround(Vector2 place) => new(place.X, 0, place.Y);
    }
}
