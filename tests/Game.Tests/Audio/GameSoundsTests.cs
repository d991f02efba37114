/*
 * Measures the samples of the game's sounds and asserts limits on length, loudness, attack, ring
 * and tone. Rows is the central table: the theories draw their cases from it by way of the clip
 * lists, and the first test uses reflection to keep it in step with the properties of GameSounds.
 * Shots lists gun names instead, which have no row and therefore no length to check. Clip turns
 * either kind of name into an AudioClip, trying a GameSounds property first and then the gun list,
 * and SoundMeasures supplies the numbers that the tests compare.
 */
using System.Reflection;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Data;
using Ridgeback.Engine.Audio;
using static Ridgeback.Game.Tests.Audio.SoundMeasures;

namespace Ridgeback.Game.Tests.Audio;

public class GameSoundsTests
{
    // Every clip the game has, with the length a player would expect of it; loops also have to join unheard.
    private static readonly SoundRow[] Rows =
    [
        // The empty click
        new("DryFire", 0.03f, 0.2f),
        // Gun handling: short enough to sit inside a reload animation
        new("BoltRack", 0.2f, 0.7f),
        new("RifleReload", 1.4f, 2.2f),
        new("PulserReload", 1.5f, 2.5f),
        new("ShellInsert", 0.1f, 0.4f),
        new("ShotgunPump", 0.25f, 0.6f),
        new("CylinderOpen", 0.25f, 0.7f),
        new("CylinderClose", 0.15f, 0.5f),
        new("RoundInsert", 0.05f, 0.3f),
        new("WeaponReady", 0.2f, 0.7f),
        new("WeaponSwitch", 0.2f, 0.6f),
        new("ShellCasing", 0.2f, 0.7f),
        // Melee and impacts
        new("MeleeSwing", 0.15f, 0.5f),
        new("MeleeHit", 0.15f, 0.6f),
        new("ImpactConcrete", 0.1f, 0.5f),
        // Explosions: a grenade rolls on for about two seconds
        new("GrenadeExplosion1", 1.8f, 2.6f),
        new("GrenadeExplosion2", 1.8f, 2.6f),
        new("SmallExplosion", 0.6f, 1.5f),
        new("RocketLaunch", 0.8f, 2f),
        new("GrenadePin", 0.1f, 0.5f),
        new("GrenadeThrow", 0.2f, 0.6f),
        new("BombBeep", 0.05f, 0.25f),
        new("BombPlanted", 0.2f, 0.8f),
        new("DebrisBreak", 0.6f, 2f),
        // Footsteps: loops at a walking, running, crouching and climbing pace
        new("WalkLoop", 0.8f, 1.2f, Loops: true),
        new("RunLoop", 0.5f, 0.8f, Loops: true),
        new("CrouchLoop", 1.1f, 1.6f, Loops: true),
        new("ClimbLoop", 0.9f, 1.5f, Loops: true),
        // Body
        new("Jump", 0.2f, 0.5f),
        new("LandLight", 0.15f, 0.5f),
        new("Hurt1", 0.2f, 0.6f),
        new("Hurt2", 0.2f, 0.6f),
        new("Hurt3", 0.2f, 0.6f),
        new("EnemyDeath", 0.4f, 1.2f),
        // Pickups
        new("WeaponPickup", 0.4f, 1.2f),
        new("DocumentsPickup", 0.3f, 1f),
        // Interface and alarms
        new("ButtonClick", 0.02f, 0.12f),
        new("Alarm", 0.5f, 1.5f, Loops: true),
        new("PrisonerFollow", 0.3f, 0.8f),
        // Ambience and music
        new("HelicopterLoop", 1.8f, 2.2f, Loops: true),
        new("MenuMusic", 15.5f, 16.5f, Loops: true),
        new("LevelMusic", 15.5f, 16.5f, Loops: true),
    ];

    // Guns' reports, by the gun's name: the soldiers' rifle, a handgun, a shotgun and the sniper's rifle.
    private static readonly string[] Shots = ["Ridge AR", "Service Revolver", "Trench Pump", "Longshot"];

    /// <summary>
    /// Cases carry only the name, because a public member cannot expose the private SoundRow; a
    /// test that needs the limits looks the row up again.
    /// </summary>
    public static TheoryData<string> AllClips => new(Rows.Select(r => r.Name));
    /// <summary>
    /// Loops splits the table in two, and it defaults to false: a loop entered without the flag is
    /// judged here and has to fade out at its end.
    /// </summary>
    public static TheoryData<string> OneShots => new(Rows.Where(r => !r.Loops).Select(r => r.Name));
    public static TheoryData<string> LoopClips => new(Rows.Where(r => r.Loops).Select(r => r.Name));
    public static TheoryData<string> ShotClips => new(Shots);

    [Fact]
    public void Every_clip_has_a_row_is_named_after_its_property_and_is_built_once()
    {
        // Both lists are sorted before comparing, so order is irrelevant, but a property without a
        // row, a row without a property and a name entered twice each fail.
        var properties = typeof(GameSounds).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(AudioClip)).Select(p => p.Name).Order().ToArray();
        Assert.Equal(Rows.Select(r => r.Name).Order().ToArray(), properties);
        foreach (var name in properties)
        {
            Assert.Equal(name, Clip(name).Name);
            // Two reads must give the same object; a getter that built its clip afresh on each
            // read would fail here.
            Assert.Same(Clip(name), Clip(name));
        }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void A_clip_is_heard_within_full_scale_and_as_long_as_its_kind(string name)
    {
        var clip = Clip(name);
        // Single throws on a missing or repeated name, so a gun's name cannot be run through this
        // test.
        var row = Rows.Single(r => r.Name == name);
        Assert.Equal(ClipSynth.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, row.MinSeconds, row.MaxSeconds);
        // Peak alone would let a stray spike pass: one sample of 1 among 9,999 zeros peaks at 1
        // but has an RMS of 0.01, which the next check rejects.
        Assert.InRange(Peak(clip.Samples), 0.3f, 1f);
        Assert.True(Rms(clip.Samples) > 0.02f, $"{name} is all but silent");
        // An offset would thump when the clip starts and stops, and waste headroom.
        Assert.True(MathF.Abs(Mean(clip.Samples)) < 0.002f, $"{name} carries a DC offset of {Mean(clip.Samples)}");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_dies_away_before_it_ends_so_the_cut_does_not_click(string name)
    {
        var clip = Clip(name);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.005f, $"{name} ends on {clip.Samples[^1]}");
        var lastTenMilliseconds = Window(clip, clip.Length - 0.01f, clip.Length);
        // The limit follows the clip's own loudness, with a small allowance for quiet ones: at an
        // overall RMS of 0.1 the last 10 ms must stay below 0.012.
        Assert.True(Rms(lastTenMilliseconds) < 0.1f * Rms(clip.Samples) + 0.002f, $"{name} is still loud when it is cut");
    }

    [Theory]
    [MemberData(nameof(LoopClips))]
    public void A_loop_joins_its_end_to_its_start_without_a_click(string name)
    {
        var samples = Clip(name).Samples;
        var (join, neighbours) = LoopJoin(samples);
        // The step across the join is judged against the 15 steps on either side of it, so a rough
        // wave may jump further than a smooth one. With a largest neighbouring step of 0.01, the
        // join may be up to 0.022.
        Assert.True(join <= 2f * neighbours + 0.002f, $"{name}: the join jumps {join}, the steps around it are at most {neighbours}");
    }

    [Theory]
    [InlineData("HelicopterLoop")]
    public void A_steady_loop_is_as_loud_just_after_its_join_as_just_before(string name)
    {
        var clip = Clip(name);
        var before = Rms(Window(clip, clip.Length - 0.2f, clip.Length));
        var after = Rms(Window(clip, 0f, 0.2f));
        // The bounds are near reciprocals, about 3.5 dB either way. Clips are named by hand
        // because a loop with beats and gaps could differ more across its join without any fault.
        Assert.InRange(after / before, 0.67f, 1.5f);
    }

    [Theory]
    [MemberData(nameof(ShotClips))]
    [InlineData("GrenadeExplosion1")]
    [InlineData("GrenadeExplosion2")]
    [InlineData("SmallExplosion")]
    public void A_shot_or_a_blast_hits_at_once_and_then_rings_out(string name)
    {
        var clip = Clip(name);
        // Time runs from the start of the clip to the first sample at half the peak, so silence
        // before the bang counts against the limit too.
        Assert.True(AttackSeconds(clip) < 0.002f, $"{name} takes {AttackSeconds(clip) * 1000f} ms to hit");
        // Ringing is counted in 20 ms windows, up to the last one within 30 dB of the loudest; 12
        // windows give 0.24 s and fall short, 13 give 0.26 s and pass.
        Assert.InRange(RingSeconds(clip), 0.25f, clip.Length);
    }

    [Fact]
    public void A_grenade_is_deeper_and_longer_than_any_gun()
    {
        foreach (var grenade in new[] { "GrenadeExplosion1", "GrenadeExplosion2" })
        {
            var blast = Clip(grenade);
            Assert.True(RingSeconds(blast) > 1f, $"{grenade} rings only {RingSeconds(blast)} s");
            foreach (var shot in Shots)
            {
                // LowShare is a fraction of the clip's own power, so a blast cannot win merely by
                // being louder than the gun.
                Assert.True(LowShare(blast, 0.5f, 150f) > LowShare(Clip(shot), 0.5f, 150f),
                    $"{grenade} has less bass ({LowShare(blast, 0.5f, 150f):P0}) than {shot} ({LowShare(Clip(shot), 0.5f, 150f):P0})");
                Assert.True(RingSeconds(blast) > RingSeconds(Clip(shot)), $"{grenade} dies sooner than {shot}");
            }
        }
    }

    [Fact]
    public void Each_gun_sounds_its_own_in_brightness_or_in_weight()
    {
        // Each gun is measured once, and the report lists them all, so a failing pair can be seen
        // against the others when retuning.
        var features = Shots.ToDictionary(s => s, s => (Centroid: CentroidHz(Clip(s), 0.1f), Ring: RingSeconds(Clip(s))));
        var report = string.Join("; ", features.Select(f => $"{f.Key} {f.Value.Centroid:F0} Hz, rings {f.Value.Ring:F2} s"));
        // Starting b after a compares each pair once and no gun with itself: four guns make six
        // pairs.
        for (var a = 0; a < Shots.Length; a++)
            for (var b = a + 1; b < Shots.Length; b++)
            {
                var (first, second) = (features[Shots[a]], features[Shots[b]]);
                // Dividing by the larger value keeps the result between 0 and 1 whichever gun
                // comes first: 2000 Hz against 1600 Hz gives 0.2, enough on its own to tell two
                // guns apart.
                var brightness = MathF.Abs(first.Centroid - second.Centroid) / MathF.Max(first.Centroid, second.Centroid);
                var weight = MathF.Abs(first.Ring - second.Ring) / MathF.Max(first.Ring, second.Ring);
                Assert.True(brightness > 0.15f || weight > 0.2f, $"{Shots[a]} and {Shots[b]} sound alike: {report}");
            }
    }

    // One of the game's sounds by its property's name, or a gun's report by the gun's name.
    private static AudioClip Clip(string name) =>
        typeof(GameSounds).GetProperty(name, BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as AudioClip
        ?? WeaponSounds.Shot(WeaponList.Guns.Single(g => g.Name == name));

    /// <summary>
    /// Name must match the GameSounds property exactly, since Clip finds it by reflection; both
    /// length limits are inclusive.
    /// </summary>
    private sealed record SoundRow(string Name, float MinSeconds, float MaxSeconds, bool Loops = false);
}
