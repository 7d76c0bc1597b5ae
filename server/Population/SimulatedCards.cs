/*
 * Derives a simulated player's public profile from their progress and seed, without storing
 * anything. Draw takes scores from the player's own Scale, and the remaining choices from a
 * generator seeded for the card. The looks have a generator of their own, so AppearanceOf gives
 * the same face whether it is called alone or through Draw. Cards adds the creation date and the
 * group afterwards.
 */
using Brask.GameData.Achievements;
using Brask.GameData.Appearances;
using Brask.GameData.Bikes;
using Brask.GameData.Profiles;
using Brask.GameData.Weapons;
using Generated.Quarrin.Services.Profile;

namespace Brask.Server.Population;

/// <summary>Makes up the rest of a simulated player's card, the same every time.</summary>
internal static class SimulatedCards
{
    private const int MostWins = 4000;
    /// <summary>
    /// Progress is the square of a rider's place divided by 300, so places 277 to 300 lie above
    /// this. Even they may draw 0 pins.
    /// </summary>
    private const double LeagueWinnersFrom = 0.85;
    private const int MostLeaguePins = 3;

    public static Profile Draw(SimulatedPlayer player)
    {
        // The fields below share this generator and draw in the order in which they are written.
        // Moving, adding or removing a draw changes the later fields of existing riders.
        var dice = player.Dice("card");
        var wins = (int)player.Scale(3, MostWins, "wins");
        return new Profile
        {
            AccountId = player.AccountId,
            Name = player.Name,
            Slogan = (Slogan)dice.Next(Enum.GetValues<Slogan>().Length),
            Appearance = AppearanceOf(player),
            Bike = DrawBike(player.Progress, dice),
            CrewStrength = player.CrewStrength,
            Fame = player.Fame,
            FameLevel = FameLevels.HighestWithin(player.Fame),
            Elite = dice.NextDouble() < player.Progress / 2,
            LeaguePins = player.Progress > LeagueWinnersFrom ? dice.Next(MostLeaguePins + 1) : 0,
            AchievementLevelsFinished = (int)
                player.Scale(0, AchievementCatalog.All.Sum(achievement => achievement.Levels.Count), "achievements"),
            BattleWon = wins,
            BattleLost = (int)(wins * double.Lerp(0.1, 0.6, dice.NextDouble())),
        };
    }

    public static GameWire.CharAppearance AppearanceOf(SimulatedPlayer player)
    {
        var dice = player.Dice("looks");
        return Outfit.Random(player.Gender, dice).ToAppearance(Arsenal.All[dice.Next(Arsenal.All.Count)].AppearanceId);
    }

    // Beginners still ride mostly stock parts.
    private static BikeAppearance DrawBike(double progress, Random dice)
    {
        return BikeCatalog.Assemble(slot =>
            (
                Choose([
                    .. BikeCatalog
                        .Items.Where(item => item.Slot == slot && item.Finish != BikeFinish.Gold)
                        .Select(item => item.Id),
                ]),
                Choose([.. BikeCatalog.Decals.Where(decal => decal.Slot == slot).Select(decal => decal.Id)])
            )
        );

        // The chance of a drawn part is the root of the progress: 0.25 gives one in two, 0.01 one
        // in ten. Otherwise the slot gets its first id, or 0 if it has none.
        int Choose(int[] ids) =>
            dice.NextDouble() < Math.Sqrt(progress) && ids.Length > 0
                ? ids[dice.Next(ids.Length)]
                : ids.FirstOrDefault();
    }
}
