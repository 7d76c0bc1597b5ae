/*
 * Fills a container with one pooled row per war report, and shows a hint when there is no report.
 */
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Views.Conquest.Overview;

/// <summary>The group's wars of the season, in the server's order.</summary>
public sealed class ConquestBattleList : UiComponent
{
    public required Template<ConquestBattleListEntry> rowTemplate;
    public required Node container;
    public required Node emptyHint;

    public void SetData(IReadOnlyList<WarReport> warReports)
    {
        using (var adder = Pool.Adder(rowTemplate))
        {
            // The position goes along with the report because the row picks its background from
            // it.
            for (var index = 0; index < warReports.Count; index++)
            {
                adder.AddTo(container).SetData(warReports[index], index);
            }
        }
        emptyHint.SetActive(warReports.Count == 0);
    }
}
