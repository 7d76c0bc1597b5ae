/*
 * Combines the constants and the profile sent by the server into the player's own card. The card
 * is built on first access and then kept, so Name, Appearance and the fame values all read one
 * object. Building it copies the server's fields and passes the result through Decorate, the step
 * that ProfileCards also applies to the cards of other players. Nothing here refreshes a card:
 * ProfileModelPublisher makes a new model instead.
 */
using Brask.Core.Extensions;
using Brask.Shared.Profiles;
using Generated.Quarrin.Services.Profile;

namespace Brask.Core.Services.Profile;

/// <summary>The player's own card, with the rules for names, bikes and fame.</summary>
public sealed class ProfileModel(ConstantsServerModel con, ProfileServerModel profile)
{
    public ProfileWire.Profile Profile => field ??= CreateProfile();

    public string AccountId => Profile.AccountId;

    /// <summary>Markup: escaped, and with the star of a league winner.</summary>
    public string Name => Profile.Name;

    /// <summary>Plain text, to be escaped by whoever shows it.</summary>
    public string RealName => profile.Name;
    public GameWire.CharAppearance Appearance => Profile.Appearance;
    public BikeAppearance BikeAppearance => Profile.Bike;
    public int CurrentFame => Profile.Fame;
    public int CurrentFameLevel => Profile.FameLevel;

    public int MinNameLength => con.MinNameLength;
    public int MaxNameLength => con.MaxNameLength;
    public string NameRegex => con.NameRegex;
    public BikeAppearance DefaultBike => con.DefaultBike;
    public BikeAppearance PreviewBike => con.PreviewBike;
    public IReadOnlyList<ConstantsServerModel.Types.FameLevel> FameLevels => con.FameLevels;

    /// <summary>
    /// Built once per model, which is enough because changed constants arrive with a new
    /// ProfileModel.
    /// </summary>
    internal FameLevelMap FameAppearances => field ??= new FameLevelMap(FameLevels);

    /// <summary>Adds to any player's card what the server leaves to the client.</summary>
    internal void Decorate(ProfileWire.Profile card)
    {
        // The plain name must be saved before the next line replaces it with markup. A second pass
        // over the same card would therefore put markup into RealName.
        card.RealName = card.Name;
        card.Name = Cards.DisplayName(card.Name, card.LeaguePins, TextSpriteIndex.Star);
        card.FameAppearance = FameAppearances.At(card.FameLevel);
        card.Bike = card.Bike.IsValid() ? card.Bike : DefaultBike;
    }

    private ProfileWire.Profile CreateProfile()
    {
        var card = new ProfileWire.Profile
        {
            AccountId = profile.AccountId,
            Name = profile.Name,
            Created = profile.Created,
            Slogan = profile.Slogan,
            CrewStrength = profile.CrewStrength,
            AchievementLevelsFinished = profile.AchievementLevelsFinished,
            GroupId = profile.GroupId,
            Appearance = profile.Appearance,
            Elite = profile.Elite,
            LeaguePins = profile.LeaguePins,
            Fame = profile.Fame,
            FameLevel = profile.FameLevel,
            Bike = profile.Bike,
            BattleWon = profile.BattleWon,
            BattleLost = profile.BattleLost,
            IsPlayer = true,
        };
        // Decorate reads only the constants and the given card, so it can run while Profile is
        // still being built.
        Decorate(card);
        return card;
    }
}
