/*
 * Feeds two equal, empty home models to ResourceController and checks that its wares go from null
 * to zero and that the listener hears of it once.
 */
using Brask.Client.Tests.Models;
using Brask.Core.Services.Home;
using Brask.Shared.Resource;
using WaresVector = Generated.Quarrin.Game.WaresVector;

namespace Brask.Client.Tests.Cards;

public sealed class ResourceControllerTests : ModelTest
{
    [Fact]
    public void The_wares_are_unknown_until_the_first_home_model_which_is_told_even_when_it_holds_nothing()
    {
        List<(WaresVector Storage, WaresVector Current)> told = [];
        // Clones are kept so that a recorded pair cannot change if the vectors handed to the
        // listener are altered later.
        ResourceController.AddWaresListener((storage, current) => told.Add((storage.Clone(), current.Clone())));
        Assert.Null(ResourceController.WaresStorage);
        Assert.Null(ResourceController.CurrentWares);

        // A district with nothing built and nothing stored, and then the same again.
        ResourceController.OnHomeModelChanged(new HomeModel(new(), new(), new(), new()));
        // Equal to the model before it, so it must add no second entry.
        ResourceController.OnHomeModelChanged(new HomeModel(new(), new(), new(), new()));

        Assert.Equal([(new WaresVector(), new WaresVector())], told);
        Assert.Equal(new WaresVector(), ResourceController.CurrentWares);
    }
}
