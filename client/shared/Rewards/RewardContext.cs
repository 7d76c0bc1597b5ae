/*
 * Keeps the latest character, wardrobe, profile, garage, holiday, group and visuals models for
 * RewardHelper. The constructor registers it as a listener; after that the change handlers store
 * what arrives and the properties hand it out. Crew, Wardrobe, Profile, Garage and Holiday throw
 * until their model has come, while Group and Visuals are null until then. Visuals are also passed
 * on through VisualsChanged.
 */
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Profile;
using Brask.Shared.Holidays;

namespace Brask.Shared.Rewards;

/// <summary>The models that rewards depend on. It starts to listen when a reward first needs one of them.</summary>
internal sealed class RewardContext
    : CharacterServiceModel.ICharCollectionModelChanged,
        CharacterServiceModel.IWardrobeModelChanged,
        ProfileServiceModel.IProfileModelChanged,
        ProfileServiceModel.IGarageModelChanged,
        HolidayServiceModel.IHolidayModelChanged,
        GroupServiceModel.IGroupModelChanged,
        Visuals.IVisualsModelChanged
{
    private CharCollectionModel? _charCollection;
    private WardrobeModel? _wardrobe;
    private ProfileModel? _profile;
    private GarageModel? _garage;
    private HolidayModel? _holiday;

    public RewardContext() => EventRegistry.AddListener(this);

    public event Action<VisualsModel>? VisualsChanged;

    /// <summary>
    /// Looked up anew on each use, so it follows a change of the current stage.
    /// </summary>
    public static RewardContext Current => Stage.Current.Get<RewardContext>();

    public CharCollectionModel Crew => Arrived(_charCollection);
    public WardrobeModel Wardrobe => Arrived(_wardrobe);
    public ProfileModel Profile => Arrived(_profile);
    public GarageModel Garage => Arrived(_garage);
    public HolidayModel Holiday => Arrived(_holiday);
    public GroupModel? Group { get; private set; }
    public VisualsModel? Visuals { get; private set; }
    /// <summary>
    /// Throws while the profile is missing; a profile without an appearance falls back to a
    /// default.
    /// </summary>
    public GameWire.Gender AvatarGender => Profile.Appearance.OrDefault().Gender;

    public void OnCharCollectionModelChanged(CharCollectionModel collection) => _charCollection = collection;

    public void OnWardrobeModelChanged(WardrobeModel wardrobe) => _wardrobe = wardrobe;

    public void OnProfileModelChanged(ProfileModel profile) => _profile = profile;

    public void OnGarageModelChanged(GarageModel garage) => _garage = garage;

    public void OnHolidayModelChanged(HolidayModel holiday) => _holiday = holiday;

    public void OnGroupModelChanged(GroupModel group) => Group = group;

    public void OnVisualsModelChanged(VisualsModel visuals)
    {
        // Stored before the event is raised, so a handler that reads Visuals sees the new model.
        Visuals = visuals;
        // Handlers may remove themselves during the call, as AppearanceItemReward does, because
        // the delegate being invoked does not change.
        VisualsChanged?.Invoke(visuals);
    }

    private static T Arrived<T>(T? model)
        where T : class =>
        model ?? throw new InvalidOperationException($"A reward needs the {typeof(T).Name}, which has not arrived.");
}
