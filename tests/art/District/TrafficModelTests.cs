using Brask.Art.District;
using Brask.Art.Kit;
using Brask.Art.Posters;

namespace Brask.Art.Tests;

public class TrafficModelTests
{
    /// <summary>Every model that drives through the district, a holiday's included.</summary>
    public static TheoryData<string> Models => [.. All().Select(model => model.Name)];

    // The district's shadow map is drawn once; a caster that moves has it mended every frame.
    [Theory]
    [MemberData(nameof(Models))]
    public void TrafficCastsNoShadow(string name)
    {
        var prop = All().Single(model => model.Name == name).Prop;

        Assert.All(prop.Parts, part => Assert.False(part.CastsShadows));
    }

    private static IEnumerable<(string Name, Prop Prop)> All() =>
        [
            .. Vehicles.Cars.Select((car, index) => ($"car {index}", car)),
            .. Vehicles.Trucks.Select((truck, index) => ($"truck {index}", truck)),
            .. EasterArt.Shells.Select((shell, index) => ($"egg truck {index}", EasterArt.EggTruck(shell))),
        ];
}
