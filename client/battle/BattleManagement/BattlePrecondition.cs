using Brask.Shared.Battle.BattleManagement.Preconditions;

namespace Brask.Shared.Battle.BattleManagement;

/// <summary>
/// Promises that stay pending while a battle is possible, and reject with an abort when it no longer is. The set-up
/// resolves one as it starts the battle, so that nothing which the battle itself changes can abort it.
/// </summary>
public static class BattlePrecondition
{
    public static Promise None() => new();

    public static Promise Mission() => new MissionPreconditionChecker().Watch();

    public static Promise League(string opponentId) => new LeaguePreconditionChecker(opponentId).Watch();

    public static Promise Domination(int leagueIndex) => new DominationPreconditionChecker(leagueIndex).Watch();

    public static Promise Conquest(int sectorId) => new ConquestPreconditionChecker(sectorId).Watch();

    public static Promise Holiday(DateTime dtEnd) => new DeadlineChecker("HolidayPreconditionChecker", dtEnd).Watch();

    public static Promise Hunt(DateTime dtRefresh) => new DeadlineChecker("HuntPreconditionChecker", dtRefresh).Watch();
}
