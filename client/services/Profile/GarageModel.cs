namespace Brask.Core.Services.Profile;

// TODO: the whole model.
public sealed class GarageModel
{
    public bool IsPartOwned(int id) => false;
}
