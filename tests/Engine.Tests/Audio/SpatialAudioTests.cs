/*
 * Checks how loud a source is and where it sits between left and right, as heard by the listener
 * in a scene. The first test calls the distance formula directly; the others build a small scene
 * through SceneFixture and ask the host's audio system for the gain and pan of its sources. Gain
 * is the product of the source's own volume, its distance attenuation as far as it is spatial, and
 * the player's volume for its kind. The Source helper gives the sources the same volume and
 * distances, so the expected numbers share the constants 0.8, 2 and 101.
 */
using System.Numerics;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Tests.Scenes;

namespace Ridgeback.Engine.Tests.Audio;

public class SpatialAudioTests
{
    [Theory]
    [InlineData(0.5f, 1f, 500f, 1f)]      // inside the minimum distance: full
    [InlineData(2f, 2f, 100f, 1f)]
    [InlineData(4f, 2f, 100f, 0.4898f)]   // half by inverse distance, times the taper 1 - 2/98
    [InlineData(51f, 2f, 100f, 0.0196f)]  // 2/51 times the taper 1 - 49/98
    [InlineData(100f, 2f, 100f, 0f)]      // at the maximum: silent
    [InlineData(400f, 2f, 100f, 0f)]
    public void Loudness_falls_with_distance_from_the_minimum_to_silence_at_the_maximum(float distance, float min, float max, float expected)
    {
        Assert.Equal(expected, AudioSystem.Attenuation(distance, min, max), 3);
    }

    [Fact]
    public void A_3D_source_is_attenuated_and_panned_from_the_listener_and_a_2D_one_is_not()
    {
        // Filled in by the scene callback, which has run by the time HostWith returns.
        AudioSource right = null!, flat = null!, half = null!;
        SceneObject ears = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            ears = s.CreateObject("Camera");
            ears.Add(new AudioListener());
            right = Source(s, "Right", new Vector3(4, 0, 0), spatial: 1f);
            flat = Source(s, "Flat", new Vector3(4, 0, 0), spatial: 0f);
            half = Source(s, "Half", new Vector3(-4, 0, 0), spatial: 0.5f);
        });
        var audio = host.Audio;
        // At distance 4 with range 2 to 101, inverse distance gives 2 / 4 and the taper 1 - (4 -
        // 2) / (101 - 2), so the gain is about 0.392.
        Assert.Equal(0.8f * 0.5f * (1f - 2f / 99f), audio.GainOf(right), 4);
        Assert.Equal(1f, audio.PanOf(right), 4);
        Assert.Equal(0.8f, audio.GainOf(flat));
        Assert.Equal(0f, audio.PanOf(flat));
        // Fully left would be -1; a spatial blend of 0.5 moves the sound half of the way from the
        // centre.
        Assert.Equal(-0.5f, audio.PanOf(half), 4);

        // Turned to face the source, the listener hears it ahead.
        ears.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // No frame is stepped after the turn, so pan must be worked out from the current transform
        // when asked.
        Assert.Equal(0f, audio.PanOf(right), 4);

        right.Mute = true;
        Assert.Equal(0f, audio.GainOf(right));
    }

    [Fact]
    public void The_players_music_volume_scales_music_and_the_effects_volume_the_rest()
    {
        AudioSource music = null!, shot = null!;
        using var host = SceneFixture.HostWith(s =>
        {
            music = Source(s, "Music", Vector3.Zero, spatial: 0f);
            music.IsMusic = true;
            shot = Source(s, "Shot", Vector3.Zero, spatial: 0f);
        });
        host.Audio.MusicVolume = 0.5f;
        host.Audio.EffectsVolume = 0.25f;
        // Both sources have volume 0.8 and no spatial blend, so the music gives 0.4 and the shot
        // 0.2; swapped volumes would show.
        Assert.Equal(0.8f * 0.5f, host.Audio.GainOf(music), 4);
        Assert.Equal(0.8f * 0.25f, host.Audio.GainOf(shot), 4);
    }

    [Fact]
    public void Without_a_listener_3D_sounds_are_heard_at_their_own_volume()
    {
        AudioSource source = null!;
        using var host = SceneFixture.HostWith(s => source = Source(s, "Far", new Vector3(1000, 0, 0), spatial: 1f));
        Assert.Null(host.Audio.Listener);
        // With a listener at the origin this source, 1000 away and past its maximum of 101, would
        // be silent.
        Assert.Equal(0.8f, host.Audio.GainOf(source));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    public void The_master_volume_stays_between_0_and_1(float set, float expected)
    {
        using var host = SceneFixture.HostWith(_ => { });
        host.Audio.MasterVolume = set;
        Assert.Equal(expected, host.Audio.MasterVolume);
        // Only the row clamped to 0 counts as muted.
        Assert.Equal(expected == 0f, host.Audio.IsMuted);
    }

    private static AudioSource Source(Scene s, string name, Vector3 at, float spatial)
    {
        var obj = s.CreateObject(name);
        obj.Transform.Position = at;
        return obj.Add(new AudioSource { Volume = 0.8f, SpatialBlend = spatial, MinDistance = 2f, MaxDistance = 101f });
    }
}
