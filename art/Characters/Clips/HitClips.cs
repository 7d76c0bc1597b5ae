/*
 * Builds short flinches straight from bone rotations instead of solved postures. Each starts and
 * ends at the rest pose, so it adds nothing to the other clip at either end.
 */
namespace Brask.Art.Characters.Clips;

/// <summary>Flinches, to be added to whatever else a fighter does. They move only the back and the head, so a grip holds.</summary>
public static class HitClips
{
    public static Clip[] All() =>
        [
            Flinch("GetHit 1", back: new(-16, 0, 0), head: new(-14, 0, 0)),
            Flinch("GetHit 2", back: new(-8, 24, -5), head: new(-6, 14, 0)),
            Flinch("GetHit 3", back: new(-8, -24, 5), head: new(-6, -14, 0)),
            Flinch("GetHit 4", back: new(-6, 0, 12), head: new(-18, -16, 10)),
            Flinch("GetHit 5", back: new(26, 6, 0), head: new(12, 0, 0), isHard: true),
            Flinch("GetHit 6", back: new(-24, 12, -8), head: new(-22, 0, -8), isHard: true),
        ];

    private static Clip Flinch(string name, Vector3 back, Vector3 head, bool isHard = false)
    {
        // The spine and the chest take half of the turn each, and the chest adds to the spine
        // below it: a pitch of -16 is -8 on both.
        Pose Jolt(float share) =>
            Pose
                .Rest.Turn(nameof(Bone.Spine), Rotations.Euler(back * share / 2))
                .Turn(nameof(Bone.Chest), Rotations.Euler(back * share / 2))
                .Turn(nameof(Bone.Head), Rotations.Euler(head * share));

        // The jolt peaks at 0.1 seconds, then swings 12 percent past rest the other way at 70
        // percent of the length, which is 0.35 seconds for a light hit.
        var length = isHard ? 0.75f : 0.5f;
        var clip = Clip.Once(name)
            .Pose(0, Pose.Rest)
            .Pose(0.1f, Jolt(1), Ease.Snap)
            .Pose(length * 0.7f, Jolt(-0.12f))
            .Pose(length, Pose.Rest)
            .Event(0, Cues.PlayEffect, Cues.Hit)
            .Event(0.02f, Cues.PlayVocalSound, isHard ? Cues.HardHit : Cues.Hit);
        return isHard ? clip.Event(0, Cues.PlayHitShake) : clip;
    }
}
