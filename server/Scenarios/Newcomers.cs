using Brask.Server.Characters;

namespace Brask.Server.Scenarios;

/// <summary>
/// A veteran's district, missions and pockets with the crew of a rider only a few missions in, so that a test can play
/// what a new player meets once he founds a club. No request leads here.
/// </summary>
internal sealed class Newcomers(Realm realm) : Module(realm)
{
    /// <summary>The levels of the crew, the avatar's first.</summary>
    public static readonly IReadOnlyList<int> CrewLevels = [4, 2, 1, 2];

    public void Promote(string accountId)
    {
        Get<Veterans>().Promote(accountId);
        TakeBackCrew(accountId);
    }

    /// <summary>Leaves a veteran the crew of a rider a few missions in, and everything else that he has.</summary>
    public void TakeBackCrew(string accountId)
    {
        var armouries = Get<Armouries>();
        var revealed = Get<Crews>().Revealed(accountId).ToList();
        foreach (var (index, member) in revealed.Index())
        {
            member.ParagonLevel = 0;
            member.Xp = 0;
            member.Training = null;
            member.Healing = null;
            member.HealthState = 1;
            member.WeaponId = "";
            if (index >= CrewLevels.Count)
            {
                // Not come yet, nor on the way.
                (member.Revealed, member.TokenXp) = (false, 0);
                continue;
            }
            member.Level = CrewLevels[index];
            armouries.Equip(accountId, member.CharId, armouries.Issue(accountId, member.Class, member.Level));
        }
    }
}
