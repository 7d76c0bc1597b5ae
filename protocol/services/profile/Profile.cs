namespace Generated.Quarrin.Services.Profile;

public sealed partial class Profile
{
    /// <summary>True on the player's own card. Never sent, copied or compared.</summary>
    public bool IsPlayer { get; set; }

    /// <summary>The name without the league winner's star. Never sent, copied or compared.</summary>
    public string? RealName { get; set; }
}
