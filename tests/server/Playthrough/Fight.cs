namespace Brask.Server.Tests.Playthrough;

/// <summary>A battle that is on offer, with the two requests that lead into it.</summary>
internal sealed record Fight(
    GameWire.Mode Mode,
    BattleWire.Opponent Opponent,
    Func<IDictionary<int, int>> Propose,
    Func<IDictionary<int, int>, BattleWire.Battle> Start
)
{
    /// <summary>False in a hunt that the bot has finished before.</summary>
    public bool IsNew { get; init; } = true;
}
