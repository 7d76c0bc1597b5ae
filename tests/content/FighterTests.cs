/*
 * Arms characters with weapons from the arsenal and steps them frame by frame, checking shots,
 * hits, falls, poses and animation sounds. Armed builds a fighter in the wanted view mode, and
 * Play moves the stage on so that animations advance and promises can resolve. Because state
 * changes show up after frames have passed, most checks follow a call to Play. Each test also
 * fails if anything was recorded as a problem in the log by the time it is disposed.
 */
using Brask.Art.Characters;
using Brask.Art.Weapons;
using Brask.Core.System;
using Brask.GameData.Characters;
using Brask.GameData.Weapons;
using Brask.Shared.Animations;
using Brask.Shared.Audio;
using Brask.Shared.Character;

namespace Brask.Content.Tests;

/// <summary>The real clips and controllers, played without a renderer.</summary>
public sealed class FighterTests : IDisposable
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Declared before the stage so that it is created first and is already recording while the
    /// constructor mounts the content.
    /// </summary>
    private readonly RecordedLog _log = new();
    private readonly Stage _stage = new();

    public FighterTests()
    {
        GameContent.Mount(_stage);
        _stage.Add(new Node().With(new App()));
    }

    public void Dispose()
    {
        // The stage goes first so that problems raised while it is torn down are still recorded;
        // the check comes last, because an exception from it would skip the disposals.
        _stage.Dispose();
        _log.Dispose();
        Assert.Empty(_log.Problems);
    }

    [Fact]
    public void EveryWeaponReportsShotAfterShotUnderFireAndWhileCheering()
    {
        foreach (var kind in Arsenal.All)
        {
            var fighter = Armed(kind.Mesh % 2 == 0 ? Recruits.Mike : Recruits.June, kind.Id);
            fighter.SetRateOfFire(kind.RateOfFire);
            fighter.Cheer();
            Play(0.5f);

            // Sequence takes functions, not promises, since each shot may be requested only after
            // the previous one has resolved; a request during a shot throws.
            var volley = Promise.Sequence(Enumerable.Repeat(fighter.SetIsShooting, 3));
            Play(0.15f);
            Assert.True(volley.IsPending);
            // Twenty hits 0.2 s apart give 4 s of constant interruption, within which all three
            // shots must report back.
            for (var hit = 0; hit < 20; hit++)
            {
                fighter.GetHit();
                Play(0.2f);
            }

            Assert.Equal(PromiseState.Resolved, volley.State);
            // Firing, hits and cheering must leave the animator at normal speed.
            Assert.Equal(1, fighter.Node.Get<Animator>().Speed);
            CharacterManager.Release(fighter);
        }
    }

    [Fact]
    public void WhoeverIsKilledWhileShootingFinishesTheirShotsThenFallsAndStaysDown()
    {
        var fighter = Armed(Recruits.Tico, "mule");
        // Then delays the second request until the first shot has resolved, which is after Die has
        // been called, so a dying fighter must still accept it.
        var shots = fighter.SetIsShooting().Then(fighter.SetIsShooting);
        fighter.Die();
        Play(5);
        Assert.Equal(PromiseState.Resolved, shots.State);

        var head = fighter.Node.FindNamed(nameof(Bone.Head))!;
        var lying = head.Position;
        // Low enough to be lying down, yet above the ground rather than sunk into it.
        Assert.InRange(lying.Y, 0.05f, 0.35f);

        fighter.GetHit();
        fighter.Cheer();
        Play(0.1f);
        Assert.Equal(lying, head.Position);
    }

    [Fact]
    public void ASecondShotIsRefusedAndReleasesWhoeverWaitsForTheFirst()
    {
        var fighter = Armed(Recruits.Sean, "snubnose");
        var first = fighter.SetIsShooting();

        Assert.Throws<InvalidOperationException>(fighter.SetIsShooting);
        // The refused call resolves the first promise, so whoever awaits that shot is not left
        // hanging.
        Assert.Equal(PromiseState.Resolved, first.State);
    }

    [Fact]
    public void EqualSeedsFallAlike()
    {
        // Uses a new fighter each time and reads the state on layer 0 after a single frame, which
        // names the fall that was picked.
        string FallOf(int seed)
        {
            var fighter = Armed(Recruits.Sean, "snubnose");
            fighter.SetSeeds(seed);
            fighter.Die();
            Play(Frame);
            return fighter.GetState()[0].Name;
        }

        var falls = Enumerable.Range(0, 8).Select(FallOf).ToList();
        Assert.Equal(falls, Enumerable.Range(0, 8).Select(FallOf));
        // At least three different falls among eight seeds; otherwise ignoring the seed would pass
        // the comparison above.
        Assert.True(falls.Distinct().Count() > 2);
    }

    [Theory]
    [InlineData("mule", false)]
    [InlineData("mule", true)]
    [InlineData("duststorm", false)]
    [InlineData("duststorm", true)]
    public void FeetStayPlantedAndTheLeftHandOnTheGunThroughRecoilAndHits(string weapon, bool isWoman)
    {
        var fighter = Armed(isWoman ? Recruits.June : Recruits.Mike, weapon);
        var (hand, foot) = (
            fighter.Node.FindNamed(nameof(Bone.HandLeft))!,
            fighter.Node.FindNamed(nameof(Bone.FootLeft))!
        );
        fighter.Aim(true);
        Play(1);
        // Taken after a second of aiming, when the stance has settled, as the reference for each
        // later frame.
        var planted = foot.Position;
        Assert.True(fighter.weaponContainer.Forward.Z > 0.99f);

        fighter.SetIsShooting();
        fighter.GetHit();
        // Checks each of 60 frames, because a hand or foot that slips during recoil may be back in
        // place at the end.
        for (var frame = 0; frame < 60; frame++)
        {
            Play(Frame);
            Assert.InRange(
                Vector3.Distance(hand.PointToWorld(Rig.Grip), fighter.weaponContainer.PointToWorld(Gun.Foregrip)),
                0,
                0.03f
            );
            Assert.InRange(Vector3.Distance(foot.Position, planted), 0, 0.01f);
        }
    }

    [Fact]
    public void OnThePageTrainingComesBeforeHealingAndARefusalFreesTheHandAndIsNotRestarted()
    {
        var fighter = Armed(Recruits.Tico, "mule", ViewMode.CharPage);
        // The four calls share one fighter and run in the order listed. Each plays a second so
        // that the change of state is over before its name is read.
        string StateOf(bool isTraining, bool isHealing, float health)
        {
            fighter.SetIsTraining(isTraining);
            fighter.SetIsHealing(isHealing);
            fighter.SetHealthState(health);
            Play(1);
            return fighter.GetState()[0].Name;
        }

        Assert.Equal(
            ["Injured", "Healing", "Training", "Idle"],
            [
                StateOf(false, false, 0.5f),
                StateOf(false, true, 0.5f),
                StateOf(true, true, 0.5f),
                StateOf(false, false, 1),
            ]
        );
        Assert.Equal(1, fighter.GetLayerWeights()[1]);

        fighter.Poke();
        Play(1);
        Assert.Equal(("Nope", 0), (fighter.GetState()[0].Tag, fighter.GetLayerWeights()[1]));
        // This poke comes a second into the refusal, which is still playing. It must not begin
        // again, so 1.5 s later the fighter is idle and layer 1 has its full weight back.
        fighter.Poke();
        Play(1.5f);
        Assert.Equal(("Idle", 1), (fighter.GetState()[0].Name, fighter.GetLayerWeights()[1]));
    }

    [Fact]
    public void ASoundSkipsWaitsAndTakesItsVolumeFromTheEvent()
    {
        _stage.Add(new Node("Tracks").With(new TrackLibrary()));
        AudioManager.Unmute(AudioChannel.Sound);
        var source = _stage.Add(new Node()).Attach(new SoundSource());
        // Stops the source first, so that IsPlaying reflects this event and not a sound left over
        // from the one before.
        bool IsHeard(AnimationSound sound, float volume = 0)
        {
            source.Stop();
            sound.Play(source, new ClipEvent(0, "", Amount: volume), new Random(1));
            return source.IsPlaying;
        }

        var skipping = new AnimationSound("", Track.UnisexFall)
        {
            UseSkip = true,
            MinSkip = 2,
            MaxSkip = 3,
        };
        // The same object is used four times because it counts the skips itself: it sounds, passes
        // over two events, then sounds again.
        Assert.Equal([true, false, false, true], Enumerable.Range(0, 4).Select(_ => IsHeard(skipping)));

        var plain = new AnimationSound("", Track.UnisexFall);
        IsHeard(plain, volume: 3);
        var full = source.Volume;
        IsHeard(plain, volume: 0.5f);
        // An event volume of 0.5 gives half of what 3 gave, so 3 must have counted as 1.
        Assert.Equal(full / 2, source.Volume);

        Assert.False(IsHeard(new AnimationSound("", Track.UnisexFall) { Delay = 0.3f }));
        Play(0.35f);
        Assert.True(source.IsPlaying);

        AudioManager.Mute(AudioChannel.Sound);
        Assert.False(IsHeard(plain));
    }

    private CharController Armed(Person person, string weapon, ViewMode mode = ViewMode.Battle)
    {
        // The weapon must be set before the view mode, because Battle throws for a character
        // without one.
        var character = CharacterManager.Create(_stage.Add(new Node()), new Look(person.Appearance));
        character.InitWeapon(Arsenal.Get(weapon).AppearanceId);
        character.SetViewMode(mode);
        return character;
    }

    private void Play(float seconds)
    {
        // Rounds to whole frames so that float error cannot lose one: 0.15 s is 9 frames even if
        // the division gives slightly less.
        for (var frame = 0; frame < MathF.Round(seconds / Frame); frame++)
        {
            _stage.Step(Frame);
        }
    }
}
