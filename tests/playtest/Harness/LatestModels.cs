/*
 * Keeps the model last announced for each part of the client, so that a journey can read the
 * present state at any time. The constructor registers the object with the event registry, and
 * from then on each handler replaces one property with the model it is given. Nothing is fetched
 * here: a property changes only when its event arrives.
 */
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Core.Services.Happening;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Home;
using Brask.Core.Services.League;
using Brask.Core.Services.Payment;
using Brask.Core.Services.Profile;
using Brask.Shared.StateTracking;

namespace Brask.Playtest;

/// <summary>The client's models as a screen would have them. Make one when the game has been entered.</summary>
public sealed class LatestModels
    : ProfileServiceModel.IProfileModelChanged,
        HomeServiceModel.IHomeModelChanged,
        GroupServiceModel.IGroupModelChanged,
        LeagueServiceModel.ILeagueModelChanged,
        DominationServiceModel.IDominationModelChanged,
        ConquestServiceModel.IConquestModelChanged,
        HolidayServiceModel.IHolidayModelChanged,
        HappeningServiceModel.IHappeningModelChanged,
        PaymentServiceModel.IPaymentModelChanged,
        StateTracker.IStateTrackerModelChanged,
        CharacterServiceModel.IWardrobeModelChanged
{
    /// <summary>
    /// Models announced before this call are not caught up on, so a property waits for the next
    /// announcement after it.
    /// </summary>
    public LatestModels() => EventRegistry.AddListener(this);

    /// <summary>
    /// Null until the first matching event, despite the type: the null! only quiets the compiler,
    /// so wait for the model before reading its members. The same holds for the properties below.
    /// </summary>
    public ProfileModel Profile { get; private set; } = null!;
    public HomeModel Home { get; private set; } = null!;
    public GroupModel Group { get; private set; } = null!;
    public LeagueModel League { get; private set; } = null!;
    public DominationModel Domination { get; private set; } = null!;
    public ConquestModel Conquest { get; private set; } = null!;
    public HolidayModel Holiday { get; private set; } = null!;
    public HappeningModel Happening { get; private set; } = null!;
    public StateTrackerModel Badges { get; private set; } = null!;
    public PaymentModel Payment { get; private set; } = null!;
    public WardrobeModel Wardrobe { get; private set; } = null!;

    /// <summary>
    /// Keeps the reference that it is given, without copying it. Another model needs its interface
    /// in the list above, a property and a handler like this one.
    /// </summary>
    public void OnProfileModelChanged(ProfileModel model) => Profile = model;

    public void OnHomeModelChanged(HomeModel model) => Home = model;

    public void OnGroupModelChanged(GroupModel model) => Group = model;

    public void OnLeagueModelChanged(LeagueModel model) => League = model;

    public void OnDominationModelChanged(DominationModel model) => Domination = model;

    public void OnConquestModelChanged(ConquestModel model) => Conquest = model;

    public void OnHolidayModelChanged(HolidayModel model) => Holiday = model;

    public void OnHappeningModelChanged(HappeningModel model) => Happening = model;

    /// <summary>
    /// The tracker's model is the one kept under another name, as Badges.
    /// </summary>
    public void OnStateTrackerModelChanged(StateTrackerModel model) => Badges = model;

    public void OnPaymentModelChanged(PaymentModel model) => Payment = model;

    public void OnWardrobeModelChanged(WardrobeModel model) => Wardrobe = model;
}
