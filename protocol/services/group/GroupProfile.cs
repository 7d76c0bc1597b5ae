namespace Generated.Quarrin.Services.Group;

public sealed partial class GroupProfile
{
    /// <summary>True on the card of the player's own group. Never sent, copied or compared.</summary>
    public bool IsPlayerGroup { get; set; }

    /// <summary>The name without the domination winner's sign. Never sent, copied or compared.</summary>
    public string? RealName { get; set; }
}
