namespace Brask.Art.Sounds;

/// <summary>Every sound of the game, by the name of its track.</summary>
public static class SoundBank
{
    public static IReadOnlyDictionary<string, Sound> All { get; } =
        new[]
        {
            Music.Sounds,
            Ambience.Sounds,
            InterfaceSounds.Sounds,
            RewardSounds.Sounds,
            EngineSounds.Sounds,
            CombatSounds.Sounds,
        }
            .SelectMany(sounds => sounds)
            .ToDictionary(sound => sound.Name);
}
