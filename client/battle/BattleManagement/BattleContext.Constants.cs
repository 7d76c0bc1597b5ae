/*
 * Fetches the damage matrices for a battle from the constants of the service that runs its mode.
 * BattleContext's constructors pick a helper, and the common constructor calls Ready on it, which
 * starts listening and returns a promise. When the service publishes its constants, the helper's
 * callback hands the matrices to Take, which stops listening and resolves that promise.
 */
using Brask.Core.Events;
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.League;
using Brask.Core.Services.Mission;

namespace Brask.Shared.Battle.BattleManagement;

// Each service has damage matrices of its own in its constants. Hunts belong to the mission service.
public sealed partial class BattleContext
{
    /// <summary>
    /// The base holds the promise and the listening; a subclass adds only the listener interface of
    /// its service and picks Damage out of that service's own message type.
    /// </summary>
    private abstract class AConstantsHelper : EventRegistry.IListener
    {
        private readonly Promise<IReadOnlyDictionary<int, BattleWire.DamageMatrix>> _promise = new();

        public Promise<IReadOnlyDictionary<int, BattleWire.DamageMatrix>> Ready()
        {
            // The promise exists before the listener is added, so constants that arrive during
            // this very call are not lost.
            EventRegistry.AddListener(this);
            return _promise;
        }

        protected void Take(IReadOnlyDictionary<int, BattleWire.DamageMatrix> damage)
        {
            // Only the first constants count. A later publication finds the promise settled and is
            // ignored, so the matrices stay the same throughout one battle.
            if (_promise.IsPending)
            {
                EventRegistry.RemoveListener(this);
                _promise.Resolve(damage);
            }
        }
    }

    /// <summary>
    /// Serves ordinary missions as well as the battles and bosses of hunts.
    /// </summary>
    private sealed class MissionHelper : AConstantsHelper, MissionServiceModel.IConstantsServerModelChanged
    {
        public void OnMissionConstantsServerModelChanged(MissionWire.ConstantsServerModel con) => Take(con.Damage);
    }

    private sealed class CampaignHelper : AConstantsHelper, CampaignServiceModel.IConstantsServerModelChanged
    {
        public void OnCampaignConstantsServerModelChanged(CampaignWire.ConstantsServerModel con) => Take(con.Damage);
    }

    private sealed class HolidayCampaignHelper : AConstantsHelper, HolidayServiceModel.IConstantsServerModelChanged
    {
        public void OnHolidayConstantsServerModelChanged(HolidayWire.ConstantsServerModel con) => Take(con.Damage);
    }

    private sealed class LeagueHelper : AConstantsHelper, LeagueServiceModel.IConstantsServerModelChanged
    {
        public void OnLeagueConstantsServerModelChanged(LeagueWire.ConstantsServerModel con) => Take(con.Damage);
    }

    private sealed class DominationHelper : AConstantsHelper, DominationServiceModel.IConstantsServerModelChanged
    {
        public void OnDominationConstantsServerModelChanged(DominationWire.ConstantsServerModel con) =>
            Take(con.Damage);
    }

    private sealed class ConquestHelper : AConstantsHelper, ConquestServiceModel.IConstantsServerModelChanged
    {
        public void OnConquestConstantsServerModelChanged(ConquestWire.ConstantsServerModel con) => Take(con.Damage);
    }
}
