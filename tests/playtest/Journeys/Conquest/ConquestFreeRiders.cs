/*
 * Plays one veteran's run on the war map: two neutral sectors are selected in turn, two are
 * captured so that the crew is tied up, and an attack on a third is refused. The nested listener
 * holds the latest count of revealed riders, and the conquest model tells how many defend; their
 * difference is the number the panel is checked against. Sectors are picked from the live model,
 * so a pick depends on what has been captured by then.
 */
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Conquest;
using Brask.Shared;
using Brask.Views.ConquestMap;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The sector panel tells how many riders are free for an attack, the map rings the sector it shows, and a player whose
/// riders all hold sectors is told so on the panel before the attack refuses.
/// </summary>
public sealed class ConquestFreeRiders() : Journey("conquest-free-riders")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var models = new LatestModels();
        player.GoToWar(models);
        var map = player.OpenMap();
        var crew = new Crew();
        // The count is read straight after registering, so this relies on the listener being
        // called within AddListener; otherwise Revealed would still be 0 and the check would fail.
        EventRegistry.AddListener(crew);
        var revealed = crew.Revealed;
        player.Check(revealed >= 3, "a crew that may attack");

        // The query runs afresh at each call, so the attack loop gets a sector that is still
        // neutral. First throws when none is left.
        SectorModel Neutral(int skip = 0) =>
            models.Conquest.Sectors.Where(sector => sector.GetState() == SectorState.Npc).Skip(skip).First();
        var first = Neutral();
        var second = Neutral(1);
        player.Tap($"Sector{first.SectorId}");
        player.See("SectorFightButton");
        SeeFreeRiders(player, revealed, isEnough: true);
        SeeRinged(player, map, first.SectorId);
        player.Wait(1);
        player.Shot("free-riders");

        player.Tap($"Sector{second.SectorId}");
        player.See("SectorFightButton");
        SeeRinged(player, map, second.SectorId);

        // Two sectors taken hold most of the crew, and too few are left for a third.
        for (var taken = 0; taken < 2; taken++)
        {
            player.AttackSector(Neutral().SectorId, reportShot: taken == 0 ? "report" : null);
        }
        // With 8 revealed and 6 defending, 2 are left, which is under a requirement of 3 and ends
        // the wait.
        player.WaitUntil(
            () => revealed - models.Conquest.CharCountDefending < models.Conquest.NumRequiredDefenders,
            20,
            "the crew to hold the sectors taken"
        );
        var free = revealed - models.Conquest.CharCountDefending;
        var third = Neutral();
        player.Tap($"Sector{third.SectorId}");
        player.See("SectorFightButton");
        // More defenders than the count taken at the start would give a negative number, so 5 less
        // 6 is expected as 0.
        SeeFreeRiders(player, Math.Max(free, 0), isEnough: false);
        SeeRinged(player, map, third.SectorId);
        player.Wait(1);
        player.Shot("too-few");
        player.Tap("SectorFightButton");
        player.See("Not enough riders");
        player.Check(!player.Sees("Auto"), "no line-up before the refusal");
        player.Tap("OK");
        player.SeeGone("SectorPanel");
        player.Check(
            map.controller.sectors.All(sector => !sector.IsSelected),
            "no sector ringed once the panel is gone"
        );
        EventRegistry.RemoveListener(crew);
    }

    private sealed class Crew : CharacterServiceModel.ICharCollectionModelChanged
    {
        public int Revealed { get; private set; }

        public void OnCharCollectionModelChanged(CharCollectionModel collection) =>
            Revealed = collection.CountRevealedChars;
    }

    private static void SeeFreeRiders(Player player, int free, bool isEnough)
    {
        player.See($"Free riders: {free}. An attack needs 3.");
        var label = OnScreen.Find("SectorFreeRiders").Single().Find<Label>()!;
        // Two booleans differ when exactly one is true: with too few riders the warning colour
        // must be there, with enough it must not.
        player.Check(
            (label.Color == Theme.WarningColor) != isEnough,
            $"the free riders in the warning's colour exactly when they are too few ({free})"
        );
    }

    /// <summary>
    /// Comparing all sectors also catches a ring left on the one selected before.
    /// </summary>
    private static void SeeRinged(Player player, ConquestMapView map, int sectorId) =>
        player.Check(
            map.controller.sectors.All(sector => sector.IsSelected == (sector.sectorId == sectorId)),
            $"the ring around sector {sectorId} alone"
        );
}
