using Brask.Art.Characters;
using Brask.Art.Characters.Clips;
using Brask.Art.Particles;
using Brask.Art.Weapons;
using Brask.Shared.Animations;
using Brask.Shared.Audio;
using Brask.Shared.Character.Animations;

namespace Brask.Content.Characters.Controllers;

/// <summary>What a body needs in order to answer the events of its clips.</summary>
internal static class BodyCues
{
    /// <summary>Gives the figure the receivers of its clips' events. The result is left for the caller to attach.</summary>
    public static CharAnimator Listen(Node figure, Animator animator)
    {
        figure.Attach(new AnimationCamShakeExtension());
        return new CharAnimator
        {
            animator = animator,
            effects = figure.Attach(new AnimationEffectExtension()),
            sounds = figure.Attach(
                new AnimationSoundExtension
                {
                    vocalAudio = figure.Attach(new SoundSource()),
                    sfxAudio = figure.Attach(new SoundSource()),
                }
            ),
        };
    }

    public static AnimationSound[] Sounds(GameWire.Gender gender)
    {
        var (hit, hardHit, death) =
            gender == GameWire.Gender.Female
                ? (Track.FemaleHitShort, Track.FemaleHitLong, Track.FemaleDeath)
                : (Track.MaleHitShort, Track.MaleHitLong, Track.MaleDeath);
        return
        [
            // Ten fighters who cried out at every hit would drown the guns.
            new(Cues.Hit, hit)
            {
                PitchDiffPercentage = 0.1f,
                VolumeDiffPercentage = 0.15f,
                UseSkip = true,
                MinSkip = 1,
                MaxSkip = 3,
            },
            new(Cues.HardHit, hardHit) { PitchDiffPercentage = 0.1f, VolumeDiffPercentage = 0.1f },
            new(Cues.Death, death) { PitchDiffPercentage = 0.08f },
            new(Cues.Fall, Track.UnisexFall) { PitchDiffPercentage = 0.12f },
        ];
    }

    public static AnimationEffect[] Effects(Node[] bones) =>
        [
            new(
                Cues.Hit,
                bones[(int)Bone.Chest].Add(new Node("Impact").Placed(new(0, 0.08f, 0.22f))).Attach(GunEffects.Impact())
            ),
            new(Cues.Fall, bones[(int)Bone.Root].Add(new Node("Dust")).Attach(ParticlePresets.Dust(0.3f))),
        ];
}
