/*
 * Assembles public profiles from the modules that own their parts. Find asks the roster first and
 * builds a real player's card through ModelOf and ToCard; failing that, it draws the card of a
 * simulated player and adds the join date and group. ModelOf joins the stored profile with avatar,
 * crew strength, achievements, group and VIP state at each call, so these are not kept in the
 * profile itself.
 */
using Brask.Server.Achievements;
using Brask.Server.Characters;
using Brask.Server.Groups;
using Brask.Server.Payment;
using Brask.Server.Population;
using Generated.Quarrin.Services.Profile;

namespace Brask.Server.Profiles;

/// <summary>Public cards, of real and simulated players alike, put together from what each service knows.</summary>
internal sealed class Cards(Realm realm) : Module(realm)
{
    /// <summary>
    /// Null means that the id belongs to neither a real nor a simulated player; callers have to
    /// drop or handle it.
    /// </summary>
    public Profile? Find(string accountId)
    {
        if (Roster.Contains(accountId))
            return ToCard(ModelOf(accountId));
        if (Get<SimulatedPlayers>().Find(accountId) is not { } player)
            return null;

        var card = SimulatedCards.Draw(player);
        card.Created = Get<SimulatedPlayers>().Joined(player).ToWire();
        card.GroupId = Get<GroupDirectory>().GroupIdOf(accountId);
        return card;
    }

    /// <summary>A real player's own card, in the form in which it is pushed.</summary>
    public ProfileServerModel ModelOf(string accountId)
    {
        // A clone, so that the values filled in below don't end up in the stored profile.
        var model = Get<PlayerProfiles>()[accountId].Clone();
        // Without an avatar the card gets an empty appearance, so readers such as the name change
        // can ask for its gender without a null check.
        model.Appearance = Get<Crews>().FindAvatar(accountId)?.Appearance ?? new();
        model.CrewStrength = CrewStrength(accountId);
        model.AchievementLevelsFinished = Get<AchievementService>().LevelsFinished(accountId);
        model.GroupId = Get<GroupDirectory>().GroupIdOf(accountId);
        model.Elite = Get<Vips>().IsVip(accountId);
        return model;
    }

    /// <summary>
    /// Takes either kind of player: a simulated one's strength follows from their progress, and any
    /// other id falls through to the crews.
    /// </summary>
    public float CrewStrength(string accountId) =>
        Get<SimulatedPlayers>().Find(accountId)?.CrewStrength ?? Get<Crews>().Strength(accountId);

    /// <summary>
    /// Copies field by field between two message types, so a field added to the card has to be
    /// added here too. Nested messages are shared with the model, which is already a copy.
    /// </summary>
    private static Profile ToCard(ProfileServerModel model) =>
        new()
        {
            AccountId = model.AccountId,
            Name = model.Name,
            Created = model.Created,
            Slogan = model.Slogan,
            CrewStrength = model.CrewStrength,
            AchievementLevelsFinished = model.AchievementLevelsFinished,
            GroupId = model.GroupId,
            Appearance = model.Appearance,
            Elite = model.Elite,
            Fame = model.Fame,
            FameLevel = model.FameLevel,
            LeaguePins = model.LeaguePins,
            Bike = model.Bike,
            BattleWon = model.BattleWon,
            BattleLost = model.BattleLost,
        };
}
