/*
 * Fills the opponent cards whenever the league model brings a different list. An empty list shows
 * the hint in place of the cards; otherwise the group profiles are requested first, and the cards
 * are filled when they arrive. Cards beyond the number of opponents are hidden, so with three
 * cards and two opponents the third disappears.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.League;
using Opponent = Generated.Quarrin.Services.League.OpponentsServerModel.Types.Opponent;

namespace Brask.Views.League.Opponents;

/// <summary>The running season's opponents, one card for each difficulty, easiest first.</summary>
public sealed class LeagueOpponentContent : EventListener, LeagueServiceModel.ILeagueModelChanged
{
    public required Label title;
    public required LeagueOpponentDisplayController[] opponentDisplays;
    public required Node noOpponentsHint;

    /// <summary>
    /// The list last drawn, or null before the first drawing, which makes even an empty first list
    /// go through.
    /// </summary>
    private IReadOnlyList<Opponent>? _oldOpponents;

    public void OnLeagueModelChanged(LeagueModel league)
    {
        var opponents = league.Opponents;
        // Compares element by element and in order, which spares a group request and a redraw when
        // the model changed in some other way.
        if (_oldOpponents is not null && _oldOpponents.SequenceEqual(opponents))
        {
            return;
        }
        if (opponents.Count == 0)
        {
            foreach (var display in opponentDisplays)
            {
                display.Node.SetActive(false);
            }
            noOpponentsHint.SetActive(true);
            title.Node.SetActive(false);
            _oldOpponents = [];
            return;
        }

        title.Node.SetActive(true);
        noOpponentsHint.SetActive(false);
        // A copy, so the callback and the later comparison work on the opponents as they were at
        // the time of the request.
        List<Opponent> list = [.. opponents];
        ServiceRegistry
            .Group.GetGroupProfiles(list.Select(opponent => opponent.Profile?.GroupId ?? ""))
            .Then(groups =>
            {
                var ordered = list.OrderBy(opponent => opponent.Difficulty).ToList();
                for (var slot = 0; slot < opponentDisplays.Length; slot++)
                {
                    var display = opponentDisplays[slot];
                    if (slot >= ordered.Count)
                    {
                        display.Node.SetActive(false);
                        continue;
                    }
                    var opponent = ordered.First(candidate => candidate.Difficulty == ordered[slot].Difficulty);
                    display.Node.SetActive(true);
                    display.SetData(opponent, groups.GetValueOrDefault(opponent.Profile?.GroupId ?? ""));
                }
                // Set only after the cards are filled: if the group request fails, the next model
                // change tries again with the same opponents.
                _oldOpponents = list;
            })
            .Done();
    }
}
