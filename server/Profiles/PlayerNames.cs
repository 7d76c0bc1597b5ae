using Brask.GameData.Profiles;
using Brask.Server.Population;

namespace Brask.Server.Profiles;

/// <summary>Keeps names apart, whatever their case, between real and simulated players.</summary>
internal sealed class PlayerNames(Realm realm) : Module(realm)
{
    /// <summary>Whether anybody other than this player has the name.</summary>
    public bool IsTaken(string name, string accountId) =>
        Get<SimulatedPlayers>()
            .All.Select(player => player.Name)
            .Concat(Roster.AccountIds.Where(id => id != accountId).Select(id => Get<PlayerProfiles>()[id].Name))
            .Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>A name that nobody has, this player included.</summary>
    public string Suggest(GameWire.Gender gender)
    {
        string name;
        do
        {
            name = RiderNames.Draw(gender, Random);
        } while (IsTaken(name, accountId: ""));
        return name;
    }
}
