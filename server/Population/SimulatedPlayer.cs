using Brask.GameData.Characters;
using Brask.GameData.Profiles;

namespace Brask.Server.Population;

/// <summary>One of the riders who fill rankings, groups and chats.</summary>
/// <param name="Progress">How far through the game they are, from 0 to 1. All their scores follow from it.</param>
/// <param name="Seed">For whatever else is drawn for them, such as their crew.</param>
internal sealed record SimulatedPlayer(string AccountId, string Name, GameWire.Gender Gender, double Progress, int Seed)
{
    private const int OnlineHours = 9;

    public float CrewStrength => (float)Math.Round(Scale(CharacterLevels.Lowest, CharacterLevels.Highest, "crew"), 1);

    public int Fame => (int)Scale(0, FameLevels.All[^1].Fame * 1.2, "fame");

    /// <summary>Each keeps the same hours every day.</summary>
    public bool IsOnline(DateTime time) =>
        (time.Hour + Seed % TimeSpan.HoursPerDay) % TimeSpan.HoursPerDay < OnlineHours;

    /// <summary>
    /// A score that fits their progress. Each subject shifts it a little, so that no two rankings have the same order.
    /// </summary>
    public double Scale(double beginner, double master, string subject)
    {
        const double Spread = 0.15;
        var shift = 1 + Spread * (2 * Dice(subject).NextDouble() - 1);
        return double.Lerp(beginner, master, Math.Min(Progress * shift, 1));
    }

    /// <summary>A generator that gives the same numbers for the same player and subject, in every run.</summary>
    public Random Dice(string subject) => new(subject.Aggregate(Seed, (hash, letter) => unchecked(hash * 31 + letter)));
}
