namespace Brask.Shared.Audio;

// TODO: the other tracks
public enum Track
{
    None = -1,
    Fireworks = 26,
}
