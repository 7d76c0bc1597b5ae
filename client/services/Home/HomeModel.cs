namespace Brask.Core.Services.Home;

// TODO: everything but the stock of wares.
public sealed class HomeModel
{
    public GameWire.WaresVector Wares { get; init; } = new();
}
