/*
 * Plays music and ambience on a stepped stage and checks volume, position and pausing at chosen
 * moments. The constructor mounts the content and stages the coroutine provider and track library;
 * each test then calls AudioManager.Init before using a track. The expected numbers follow from
 * the seconds stepped.
 */
using Brask.Content;
using Brask.Core.Utilities;
using Brask.Shared.Audio;

namespace Brask.Client.Tests.Audio;

public class AudioTests : AppOnStageTest
{
    public AudioTests()
    {
        GameContent.Mount(Stage);
        Stage.Add(new Node().With(new CoroutineProvider(), new TrackLibrary()));
    }

    private static SoundSource Music => TrackLibrary.Get(Track.DefaultMusic).audioSource;

    [Fact]
    public void The_intro_leads_into_the_music_which_later_comes_back_where_it_would_have_been()
    {
        AudioManager.Init();
        DefaultMusic.Play();
        Assert.False(Music.IsPlaying);
        Stage.StepFor(6);

        DefaultMusic.FadeOutKeepPlaying();
        Stage.StepFor(4);
        // Fading out a second time, when already silent, must not disturb the track.
        DefaultMusic.FadeOutKeepPlaying();
        Assert.Equal(0, Music.Volume);
        DefaultMusic.Play();
        Stage.StepFor(1.5f);

        Assert.Equal(0.5, Music.Volume, 0.03);
        // 6 + 4 + 1.5 = 11.5 seconds have passed since the first Play. The intro took about 5 of
        // them, and the music ran on while silent.
        Assert.Equal(6.5, Music.Position, 0.1);
    }

    [Fact]
    public void A_fade_out_starts_from_where_a_fade_in_had_got_to_and_ends_the_track()
    {
        AudioManager.Init();
        var wind = TrackLibrary.Get(Track.DistrictAmbiance).audioSource;
        AudioManager.FadeIn(Track.DistrictAmbiance, 2);
        Stage.StepFor(1);

        AudioManager.FadeOut(Track.DistrictAmbiance);
        Stage.StepFor(0.75f);
        // One second of a two-second fade in reaches 0.5, and 0.75 seconds later half of that is
        // left. At this pace the track falls silent after 1.5 seconds, before the last check at
        // 1.75.
        Assert.Equal(0.25, wind.Volume, 0.03);
        Stage.StepFor(1);

        Assert.False(wind.IsPlaying);
    }

    [Fact]
    public void Unmuting_after_a_muted_start_and_an_ad_brings_the_music()
    {
        // Stored before Init, so that the game starts with both channels muted.
        DataStore.SetInt("audio_mute_Music", 1);
        DataStore.SetInt("audio_mute_Sound", 1);
        AudioManager.Init();
        AudioManager.Play(Track.Button);
        TrackLibrary.SetAudioActive(false);
        TrackLibrary.SetAudioActive(true);
        // Coming back from the ad must not resume the mixer while both channels are muted;
        // unmuting one does, and clears its stored flag.
        Assert.True(SoundMixer.Current.IsPaused);
        Assert.Empty(SoundMixer.Current.Playing);

        AudioManager.Unmute(AudioChannel.Music);
        DefaultMusic.Play();

        Assert.Equal(
            (true, false, 0),
            (Music.IsPlaying, SoundMixer.Current.IsPaused, DataStore.GetInt("audio_mute_Music"))
        );
    }
}
