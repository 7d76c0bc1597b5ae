namespace Brask.Art.Weapons;

/// <summary>What one pull of the trigger looks like.</summary>
public enum GunAction
{
    Single,
    Pump,
    Burst,
}
