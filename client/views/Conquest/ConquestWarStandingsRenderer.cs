using Brask.Core.Services.Conquest;
using Brask.Shared;

namespace Brask.Views.Conquest;

// TODO: the groups' patches and names, their progress, the time left and the winner's mark.
public sealed class ConquestWarStandingsRenderer : Component
{
    public required Label score;

    public static UiNode Build(out ConquestWarStandingsRenderer renderer) =>
        Theme.Heading(out var score).Centered().With(new ConquestWarStandingsRenderer { score = score }, out renderer);

    public void Render(ConquestModel conquest) =>
        score.Text = $"{conquest.PlayerGroup.Points} : {conquest.OpponentGroup.Points}";
}
