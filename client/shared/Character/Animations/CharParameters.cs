namespace Brask.Shared.Character.Animations;

/// <summary>The parameters through which the game steers a character's controllers.</summary>
public static class CharParameters
{
    public const string IsHealing = "IsHealing";
    public const string Heal = "Heal";
    public const string IsTraining = "IsTraining";
    public const string Train = "Train";
    public const string Aim = "Aim";
    public const string IsShooting = "IsShooting";
    public const string GetHit = "GetHit";
    public const string Die = "Die";
    public const string Cheer = "Cheer";

    /// <summary>Also the tag of the states in which a character refuses.</summary>
    public const string Nope = "Nope";
    public const string Reveal = "Reveal";
    public const string HealthState = "HealthState";
    public const string Seed = "Seed";
    public const string Mirror = "Mirror";
    public const string RateOfFire = "RateOfFire";
}
