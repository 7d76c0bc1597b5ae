/*
 * Numbers three entries explicitly, so reordering the lines leaves their values unchanged.
 */
namespace Brask.Views.Conquest.Overview;

public enum OverviewList
{
    McRanking = 0,
    MemberRanking = 1,
    Battles = 2,
}
