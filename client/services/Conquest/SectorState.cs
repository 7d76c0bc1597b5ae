namespace Brask.Core.Services.Conquest;

/// <summary>Who holds a sector, unless it is being fought over.</summary>
public enum SectorState
{
    Player = 0,
    Opponent = 1,
    Npc = 2,
    Battle = 3,
    NpcBattle = 4,
}
