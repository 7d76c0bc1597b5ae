namespace Brask.Shared.Audio;

/// <summary>What the player can mute separately.</summary>
public enum AudioChannel
{
    Music = 0,
    Sound = 1,
}
