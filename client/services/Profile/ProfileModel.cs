namespace Brask.Core.Services.Profile;

// TODO: the whole model.
public sealed class ProfileModel
{
    public ProfileWire.Profile Profile { get; } = new();
    public string Name => Profile.Name;
    public GameWire.CharAppearance Appearance => Profile.Appearance;
    public ProfileWire.BikeAppearance BikeAppearance => Profile.Bike;
}
