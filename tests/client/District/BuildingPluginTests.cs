/*
 * Refreshes a building block with an unbuilt, a built and again the unbuilt building, and reads
 * from a recording subclass which of them reached the drawing step.
 */
using Brask.Client.Tests.Models;
using Brask.Shared.Buildings;

namespace Brask.Client.Tests.District;

public sealed class BuildingPluginTests : ModelTest
{
    [Fact]
    public void ABlockIsHiddenAndLeftAloneUntilItsBuildingStands()
    {
        var home = District();
        var (unbuilt, built) = (
            home.GetBuilding(HomeWire.BuildingType.MaterialStorage),
            home.GetBuilding(HomeWire.BuildingType.Workshop)
        );
        var node = new Node().With(new Recorder(), out var block);

        block.Refresh(unbuilt, home);
        Assert.False(node.IsActive);
        block.Refresh(built, home);
        Assert.True(node.IsActive);
        block.Refresh(unbuilt, home);

        // The last refresh with the unbuilt building neither draws nor replaces the current
        // building, so the block still holds the workshop.
        Assert.Equal([built.Type], block.Drawn);
        Assert.Same(built, block.CurrentBuilding);
    }

    private sealed class Recorder : ABuildingPlugin
    {
        public List<HomeWire.BuildingType> Drawn { get; } = [];

        protected override void DoRefresh() => Drawn.Add(CurrentBuilding.Type);
    }
}
