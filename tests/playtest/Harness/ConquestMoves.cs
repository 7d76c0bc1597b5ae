using Brask.Core.Services;
using Brask.Core.Services.Conquest;
using Brask.Core.System;
using Brask.GameData.Seasons;
using Brask.Server.Groups;
using Brask.Views.BattleIntro;
using Brask.Views.BattleReport;
using Brask.Views.ConquestChat;
using Brask.Views.ConquestMap;
using Brask.Views.HomeDistrict;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Playtest;

/// <summary>What a member does in a running war: the map, an attack on a sector, the member chat, and sitting it out.</summary>
public static class ConquestMoves
{
    private const float BattlePatience = 120;

    /// <summary>From the district, through the standings at its foot.</summary>
    public static ConquestMapView OpenMap(this Player player)
    {
        player.SeeView<HomeDistrictView>();
        player.Tap("ConquestStandingsButton");
        var map = player.SeeView<ConquestMapView>();
        player.See("Sector0");
        return map;
    }

    /// <summary>
    /// Wins a sector from its crew, made too weak to hold it, comes back to the map while the attack still holds the
    /// sector, and lets the attack run out.
    /// </summary>
    /// <param name="shot">The name of a picture of the sector's panel before the fight, if one is wanted.</param>
    /// <param name="runningShot">The name of a picture of the map while the attack still runs, if one is wanted.</param>
    /// <param name="reportShot">The name of a picture of the fight's report, if one is wanted.</param>
    public static void AttackSector(
        this Player player,
        int sectorIndex,
        bool weaken = true,
        string? shot = null,
        string? runningShot = null,
        string? reportShot = null
    )
    {
        if (weaken)
        {
            player.Server.Game.Run(realm =>
            {
                foreach (var war in realm.Store.Table<WarServerModel>("conquest.wars").All())
                {
                    if (war.WinnerGroupId.Length > 0 || war.WarId.Length == 0)
                        continue;
                    foreach (var enemy in war.MapSectors[sectorIndex].Defender.BattleChars.Values)
                    {
                        enemy.Damage = 1;
                        enemy.StartHealth = enemy.EndHealth = enemy.MaxHealth = 1;
                    }
                    war.MapSectors[sectorIndex].Attack = null;
                }
            });
            player.Wait(1);
        }
        player.Tap($"Sector{sectorIndex}");
        player.See("SectorFightButton");
        if (shot is not null)
        {
            player.Wait(1);
            player.Shot(shot);
        }
        player.Tap("SectorFightButton");
        player.Tap("Auto");
        player.Tap("Ride in");
        player.SeeView<BattleIntroView>(BattlePatience);
        player.SeeView<BattleReportView>(BattlePatience);
        if (weaken)
        {
            // The report says what the won fight has done to the sector.
            player.See("Sector taken");
        }
        player.Wait(2);
        if (reportShot is not null)
        {
            player.Shot(reportShot);
        }
        player.Tap("Continue");
        player.SeeView<ConquestMapView>(BattlePatience);

        var end = player.Server.Game.Run(realm =>
            realm
                .Store.Table<WarServerModel>("conquest.wars")
                .All()
                .Select(war => war.MapSectors[sectorIndex].Attack?.DtAttackEnd?.ToSystem())
                .FirstOrDefault(end => end is not null)
        );
        if (end is null)
            return;
        if (runningShot is not null)
        {
            player.Wait(1);
            player.Shot(runningShot);
        }
        var left = end.Value - App.ServerNow + ConquestRules.WarStep + TimeSpan.FromSeconds(1);
        if (left > TimeSpan.Zero)
            player.Skip(left);
    }

    public static void OpenMemberChat(this Player player)
    {
        player.Tap("MapChatButton");
        player.SeeView<ConquestChatView>();
        player.See("CloseMapChatButton");
    }

    public static void CloseMemberChat(this Player player)
    {
        player.Tap("CloseMapChatButton");
        player.SeeGone("CloseMapChatButton");
    }

    /// <summary>Lets the war run to its end, and answers the dialog that says so on the map.</summary>
    public static void SitOutWar(this Player player, string? shot = null)
    {
        var end = player.Server.Game.Run(realm =>
        {
            var war = realm.Store.Table<WarServerModel>("conquest.wars").All().First(war => war.WarId.Length > 0);
            return war.DtStart.ToSystem() + ConquestRules.WarDuration;
        });
        player.Skip(end - App.ServerNow + TimeSpan.FromSeconds(10));
        player.See("The war is over", 30);
        if (shot is not null)
        {
            player.Wait(1);
            player.Shot(shot);
        }
        player.Tap("Confirm");
    }

    /// <summary>From the district: fills the club, signs it up, and lets the next war begin, past its banner.</summary>
    public static void GoToWar(this Player player, LatestModels models)
    {
        player.FillClub(models.Profile.AccountId);
        player.WaitUntil(
            () => models.Conquest.HasRequiredMembers() && models.Conquest.CanQueue,
            20,
            "a club that may queue"
        );
        ServiceRegistry.Conquest.RegisterToQueue().Done();
        player.WaitUntil(() => models.Conquest.IsQueued, 10, "the registration");
        player.Skip(models.Conquest.NextWarStart - App.ServerNow + TimeSpan.FromSeconds(1));
        player.WaitUntil(() => models.Conquest.IsWarActive, 20, "the war to start");
        player.Tap("TAP TO CONTINUE", 20);
        player.SeeGone("This means war", 20);
    }

    /// <summary>Gives the player's club enough full members to go to war.</summary>
    public static void FillClub(this Player player, string accountId) =>
        player.Server.Game.Run(realm =>
        {
            var directory = realm.Get<GroupDirectory>();
            var group = directory.GroupOf(accountId)!;
            foreach (var member in group.Members.Where(member => member.Rank < GroupWire.GroupRankType.Member).ToList())
                directory.SetRank(member.AccountId, GroupWire.GroupRankType.Member);
        });
}
