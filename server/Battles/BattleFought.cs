namespace Brask.Server.Battles;

/// <summary>Raised after every battle of a real player, once its wounds, experience and reward have been applied.</summary>
/// <param name="XpGained">By the whole line-up.</param>
/// <param name="LineUp">The crew members who fought it.</param>
internal sealed record BattleFought(
    string AccountId,
    GameWire.Mode Mode,
    BattleWire.Battle Battle,
    int XpGained,
    IReadOnlyList<CharacterWire.CharsServerModel.Types.Char> LineUp
);
