/*
 * Checks when an AudioSource counts as playing, paused or stopped as a headless host moves time
 * on, and which calls reach the audio back end. Most tests build a scene with a single speaker
 * through HostWith, call the source and step the host between checks. The last test swaps in a
 * back end that writes down its calls.
 */
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Tests.Scenes;

namespace Ridgeback.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip OneSecond = ClipSynth.Tone(440, 1f).ToClip("tone");
    private static readonly AudioClip Short = ClipSynth.Tone(880, 0.25f).ToClip("blip");

    private static HeadlessHost HostWith(out AudioSource source, bool loop = false, float pitch = 1f)
    {
        // A lambda can't capture an out parameter, so the source goes through a local first.
        AudioSource built = null!;
        var host = SceneFixture.HostWith(s => built = s.CreateObject("Speaker").Add(new AudioSource { Clip = OneSecond, Loop = loop, Pitch = pitch }));
        source = built;
        return host;
    }

    /// <summary>
    /// The times lie just either side of the expected end: 1 s at pitch 2 lasts 0.5 s, and at pitch
    /// 0.5 it lasts 2 s.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.95f, true)]
    [InlineData(false, 1f, 1.05f, false)]
    [InlineData(false, 2f, 0.45f, true)]    // twice the pitch, half the length
    [InlineData(false, 2f, 0.55f, false)]
    [InlineData(false, 0.5f, 1.9f, true)]
    [InlineData(true, 1f, 5f, true)]        // a loop plays on
    public void A_clip_plays_for_its_length_over_the_pitch(bool loop, float pitch, float after, bool playing)
    {
        using var host = HostWith(out var source, loop, pitch);
        source.Play();
        host.StepSeconds(after);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Sounds_follow_real_time_so_a_paused_game_does_not_hold_them()
    {
        using var host = HostWith(out var source);
        source.Play();
        // A scale of 0 stops game time, yet the 1 s clip must still be over after 1.1 s.
        host.Runtime.Clock.Scale = 0f;
        host.StepSeconds(1.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pausing_holds_the_position_and_unpausing_plays_the_rest()
    {
        using var host = HostWith(out var source);
        source.Play();
        host.StepSeconds(0.5f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.Equal(AudioPlayState.Paused, source.State);
        // The pause is longer than the whole clip, so a position that kept running would show.
        host.StepSeconds(3f);
        Assert.Equal(0.5f, source.Time, 2);

        source.UnPause();
        // From 0.5 s, another 0.4 s reaches 0.9 s and still plays; 0.2 s more passes the end at 1
        // s.
        host.StepSeconds(0.4f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_counts_as_playing_until_it_ends_and_stop_ends_it()
    {
        using var host = HostWith(out var source);
        source.PlayOneShot(Short);
        source.PlayOneShot(Short, 0.5f);
        Assert.True(source.IsPlaying);
        // State follows the source's own clip, which was never started, while IsPlaying counts
        // one-shots too.
        Assert.Equal(AudioPlayState.Stopped, source.State);
        host.StepSeconds(0.3f);
        Assert.False(source.IsPlaying);

        source.PlayOneShot(OneSecond);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Setting_another_clip_or_disabling_the_source_stops_it()
    {
        using var host = HostWith(out var source);
        source.Play();
        // Only the assignment stops the sound; no time passes before the check.
        source.Clip = Short;
        Assert.False(source.IsPlaying);

        source.Play();
        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        // Playing a disabled source doesn't throw: it stays silent and leaves a line in the log
        // that names its object.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains("Speaker: Play was asked of a disabled audio source.", host.LogLines.Lines);
    }

    [Fact]
    public void A_source_that_plays_on_wake_starts_with_its_scene()
    {
        AudioSource music = null!;
        using var host = SceneFixture.HostWith(s => music = s.CreateObject("Music").Add(new AudioSource { Clip = OneSecond, Loop = true, PlayOnWake = true }));
        // The test never calls Play or steps the host itself, so the source must have started with
        // the scene.
        Assert.True(music.IsPlaying);
        Assert.Contains(music, host.Audio.Sources);
    }

    [Fact]
    public void The_back_end_hears_every_start_pause_stop_and_one_shot()
    {
        var backend = new RecordingBackend();
        using var host = new HeadlessHost(r => r.Scenes.Register(0, new LambdaScene("audio", s => s.CreateObject("Speaker").Add(new AudioSource { Clip = OneSecond }))));
        // The recording audio system has to be in place before the scene loads, so that the source
        // is created with it there.
        host.Runtime.SetService(new AudioSystem(backend));
        host.LoadScene(0);
        var source = host.Scene.FindObjectOfType<AudioSource>()!;
        source.Play();
        source.Pause();
        source.UnPause();
        source.PlayOneShot(Short, 0.3f);
        source.Stop();
        // The second Stop finds nothing playing and must not reach the back end, so the list holds
        // a single stop. The one-shot gets no stop call of its own.
        source.Stop();
        Assert.Equal(["play tone", "pause tone", "resume tone", "one-shot blip 0.3", "stop tone"], backend.Calls);
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = new();
        public void Play(AudioSource source) => Calls.Add($"play {source.Clip}");
        public void Pause(AudioSource source) => Calls.Add($"pause {source.Clip}");
        public void Resume(AudioSource source) => Calls.Add($"resume {source.Clip}");
        public void Stop(AudioSource source) => Calls.Add($"stop {source.Clip}");
        /// <summary>
        /// The invariant culture keeps the volume as "0.3" on machines that write a decimal comma.
        /// </summary>
        public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
            Calls.Add($"one-shot {clip} {volumeScale.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }
}
