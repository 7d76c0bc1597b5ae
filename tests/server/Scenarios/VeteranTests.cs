/*
 * Promotes a fresh player to a veteran through the Veterans service and checks, from the client's
 * side, that the result is whole. The constructor does this before each test, since xUnit makes a
 * new instance for each, and the tests then read the player's models or send a request.
 */
using Brask.Server.Scenarios;

namespace Brask.Server.Tests.Scenarios;

public sealed class VeteranTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly TestClient _player;

    public VeteranTests()
    {
        _player = _server.NewPlayer();
        _server.Run(realm => realm.Get<Veterans>().Promote(_player.AccountId));
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_veteran_has_a_crew_a_district_and_a_group()
    {
        Assert.True(_player.Model<CharacterWire.CharsServerModel>().Chars.Count(member => member.Revealed) > 5);
        Assert.All(
            _player.Model<HomeWire.BuildingsServerModel>().Buildings,
            building => Assert.True(building.Level > 0, $"{building.BuildingType} is not built.")
        );
        Assert.Contains(
            _player.Model<GroupWire.GroupServerModel>().Members,
            member => member.AccountId == _player.AccountId
        );
        Assert.Equal(10, _player.Model<ProfileWire.ProfileServerModel>().CrewStrength);
    }

    [Fact]
    public void A_veteran_owns_what_they_wear()
    {
        var worn = _player
            .Model<CharacterWire.CharsServerModel>()
            .Chars.Single(member => member.Kind == GameWire.CharKind.Avatar)
            .Appearance;

        // Nothing is asserted after this, so the request itself is the check: it asks to put on
        // again what the avatar already wears.
        _player.Send(
            CharacterWire.ClientRequestType.EquipAppearanceItems,
            new CharacterWire.EquipAppearanceItemsRequest { AppearanceIds = { worn.Torso, worn.Legs, worn.Vest } }
        );
    }

    [Fact]
    public void Nothing_but_a_holiday_asks_for_a_veterans_attention()
    {
        Assert.All(
            _player.Model<TutorialWire.StepsServerModel>().Steps.Values,
            status => Assert.Equal(TutorialWire.StepStatus.Completed, status)
        );
        Assert.DoesNotContain(
            _player.Model<AchievementWire.AchievementsServerModel>().Achievements.Values,
            achievement => achievement.New
        );
        // A new account bears its own id as its name, so a difference shows that the promotion
        // named the player.
        Assert.NotEqual(_player.AccountId, _player.Model<ProfileWire.ProfileServerModel>().Name);
        Assert.All(
            _player.Messages<Wire.ServerChannelEvent>(_player.Inbox),
            envelope => Assert.Equal((int)GameWire.ServiceType.Holiday, envelope.ServiceType)
        );
    }

    [Fact]
    public void A_veterans_card_is_the_same_for_others_as_for_themselves()
    {
        var own = _player.Model<ProfileWire.ProfileServerModel>();
        // The id is asked for twice and another player does the asking: one card must come back,
        // so duplicates count once.
        var request = new ProfileWire.GetProfilesRequest { AccountIds = { _player.AccountId, _player.AccountId } };

        var card = Assert.Single(
            _server
                .NewPlayer()
                .Send<ProfileWire.GetProfilesResult>(ProfileWire.ClientRequestType.GetProfiles, request)
                .Profiles
        );

        // Walks the model's fields by descriptor, so that a field added later is compared too. The
        // card's field is looked up by name, and a name that the card lacks fails the test.
        Assert.All(
            ProfileWire.ProfileServerModel.Descriptor.Fields.InDeclarationOrder(),
            field =>
                Assert.Equal(
                    field.Accessor.GetValue(own),
                    ProfileWire.Profile.Descriptor.Fields[field.Name].Accessor.GetValue(card)
                )
        );
    }
}
