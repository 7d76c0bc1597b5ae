namespace Brask.DesignerTools.CharacterTool.Data.CharFaction;

/// <summary>A faction as the character designer knows it.</summary>
public sealed record CharFaction(int FactionId, string DisplayName, bool IsPlayerFaction)
{
    private const int IdsPerFaction = 100;

    /// <summary>The first character id of the faction.</summary>
    public int StartingIndex => Math.Max(0, FactionId) * IdsPerFaction;
}
