/*
 * Checks the synthesized sounds by measuring their samples. One library is shared by the tests,
 * and name lists drive the checks of loudness, length, silence at the edges and difference between
 * clips. The music and the clock tick are also tested as loops, where the last sample is followed
 * by the first. Two tests go below the library, to LoopBuilder's folding of a ringing tail and to
 * Score's reading of note names. Peak, Rms and DifferenceRms at the end do the measuring.
 */
using ScoopShop.Content.Sound;
using ScoopShop.Engine.Audio;

namespace ScoopShop.Tests.Content;

public sealed class SoundLibraryTests
{
    // One library for the class (its tests run one at a time), so each clip is synthesized once.
    private static readonly SoundLibrary sound = new();

    /// <summary>
    /// Written out by hand and not taken from sound.Names, so a clip that is renamed or dropped
    /// fails the tests.
    /// </summary>
    private static readonly string[] EffectNames =
    {
        "buttonClickSound", "ingredientClickSound", "levelFailedSound", "levelSuccessSound", "trashSound",
        "maleAngrySound", "femaleAngrySound", "femaleHappySound0", "femaleHappySound1", "femaleHappySound2", "femaleHappySound3",
        "wrongItemClicked", "orderDeliverySound", "itemFallSound", "coinsSound", "popUpSound", "popUpEntrySound",
        "characterEntrySound", "beepSound", "itemUnlockSound", "shutterSound", "clockTickSound", "buzzerSound",
        "cameraSound",
    };

    private static readonly string[] MusicNames = { "menuBGSound", "classicBGSound", "timerushBGSound", "gameBGSound" };

    public static TheoryData<string> Effects => new(EffectNames);
    public static TheoryData<string> Clips => new(EffectNames.Concat(MusicNames));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_audible_mono_at_44100_and_never_clips(string name)
    {
        Assert.True(sound.Has(name));
        Assert.Contains(name, sound.Names);

        var clip = sound.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        // A wide range that covers effects and music alike; the narrower band of each group is
        // tested further down.
        Assert.InRange(Peak(clip), 0.5f, 0.9f);
        Assert.True(Rms(clip.Samples) > 0.02, $"{name} is nearly silent (rms {Rms(clip.Samples):F4})");
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_short_and_start_and_end_in_silence(string name)
    {
        var samples = sound.Get(name).Samples;

        Assert.InRange(samples.Length / 44100.0, 0.05, 6.0);
        // A clip that starts or stops mid-wave clicks every time it is played.
        Assert.True(Math.Abs(samples[0]) < 0.01, $"{name} starts at {samples[0]:F3}");
        Assert.True(Math.Abs(samples[^1]) < 0.01, $"{name} ends at {samples[^1]:F3}");
    }

    [Fact]
    public void Music_sits_lower_than_the_effects_so_they_are_heard_over_it()
    {
        // The bands do not overlap: the loudest music allowed, 0.75, is still below the quietest
        // effect allowed, 0.85.
        foreach (var music in MusicNames) Assert.InRange(Peak(sound.Get(music)), 0.6f, 0.75f);
        foreach (var effect in EffectNames) Assert.InRange(Peak(sound.Get(effect)), 0.85f, 0.9f);
    }

    [Theory]
    [InlineData("menuBGSound", 100)]
    [InlineData("classicBGSound", 120)]
    [InlineData("timerushBGSound", 147)]
    [InlineData("gameBGSound", 112)]
    public void Music_loops_are_a_whole_number_of_bars_at_their_tempo(string name, double bpm)
    {
        var samples = sound.Get(name).Samples;
        // The bracket is the samples in one beat, 22050 at 120 BPM. A loop of 705600 samples (16
        // seconds) would give 32 beats, or 8 bars of four.
        double beats = samples.Length / (44100 * 60.0 / bpm);

        // At these four tempos a beat is a whole number of samples (26460, 22050, 18000 and
        // 23625), so an exact loop leaves no fraction here.
        Assert.Equal(Math.Round(beats), beats, 3);
        Assert.Equal(0, (int)Math.Round(beats) % 4);
        Assert.InRange(samples.Length / 44100.0, 8.0, 30.0);
    }

    [Fact]
    public void The_menu_loop_is_long_enough_not_to_nag()
    {
        // A bar at 100 BPM lasts 2.4 seconds, so together with the whole-bar rule this allows 7 to
        // 10 bars.
        Assert.InRange(sound.Get("menuBGSound").Length, 16f, 24f);
    }

    [Theory]
    [InlineData("menuBGSound")]
    [InlineData("classicBGSound")]
    [InlineData("timerushBGSound")]
    [InlineData("gameBGSound")]
    [InlineData("clockTickSound")]
    public void Loops_run_on_from_their_end_into_their_start_without_a_click(string name)
    {
        var s = sound.Get(name).Samples;
        int n = s.Length;
        float seam = Math.Abs(s[0] - s[n - 1]);

        // The step across the seam must look like the steps just before it (and the first few
        // after it, before any attack that starts on the downbeat has grown).
        float local = 0;
        // Takes the largest of the last 63 steps, from s[n - 1] - s[n - 2] back to s[n - 63] - s[n
        // - 64].
        for (int i = 1; i < 64; i++) local = Math.Max(local, Math.Abs(s[n - i] - s[n - i - 1]));
        for (int i = 1; i < 8; i++) local = Math.Max(local, Math.Abs(s[i] - s[i - 1]));
        // The floor of 1e-4 keeps a loop that is almost silent around the seam from failing over a
        // tiny step.
        Assert.True(seam <= Math.Max(local, 1e-4f), $"{name}: jump of {seam:F4} at the loop point, steps nearby at most {local:F4}");
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_carries_on_at_its_start()
    {
        // One bar at 120 BPM is two seconds; a bell struck half a beat before the end rings on much longer.
        var loop = new LoopBuilder(120, 1);
        loop.Tune(loop.At(3.5), Timbre.Bell, 84, 0, 1.0);

        var samples = loop.Finish();

        // Two seconds at 44100 samples: the ringing tail must be folded into the loop, not make it
        // longer.
        Assert.Equal(88200, samples.Length);
        // The first 2205 samples are 0.05 seconds. The bell is the only note and is struck at 1.75
        // seconds, so any sound here is its tail wrapped round.
        Assert.True(Rms(samples[..2205]) > 0.05, "the bell stops dead at the loop point instead of ringing into the start");
        float seam = Math.Abs(samples[0] - samples[^1]);
        float before = Math.Abs(samples[^1] - samples[^2]);
        Assert.True(seam <= before * 1.5f + 1e-4f, $"jump of {seam:F4} at the loop point, the step before it was {before:F4}");
    }

    /// <summary>
    /// C4 is 60 and an octave is 12, so F#5 is 60 + 12 + 6 = 78. In A-1 the minus belongs to the
    /// octave: C-1 is 0, so A-1 is 9.
    /// </summary>
    [Theory]
    [InlineData("C4/4", 60)]
    [InlineData("F#5/4", 78)]
    [InlineData("Bb4/4", 70)]
    [InlineData("A-1/4", 9)]
    public void Tunes_are_read_from_note_names(string bar, int midi)
    {
        var note = Assert.Single(Score.Melody(bar));
        Assert.Equal(midi, note.Midi);
        Assert.Equal(4, note.Beats);
    }

    /// <summary>
    /// Bars hold four beats. The first tune opens with 3 and the second with 3.5, while the third
    /// is right at first and has 5 in its second bar.
    /// </summary>
    [Theory]
    [InlineData("C5/1 D5/1 E5/1 | F5/4")]
    [InlineData("C5/2 r/1.5 | D5/4")]
    [InlineData("C5/4 | D5/1 E5/4")]
    public void A_tune_with_a_bar_of_the_wrong_length_is_refused(string tune)
    {
        Assert.Throws<FormatException>(() => Score.Melody(tune));
    }

    [Fact]
    public void Every_clip_sounds_different_from_every_other()
    {
        var names = EffectNames.Concat(MusicNames).ToArray();
        // Starting j after i compares each pair once and no clip with itself.
        for (int i = 0; i < names.Length; i++)
        for (int j = i + 1; j < names.Length; j++)
        {
            var a = sound.Get(names[i]).Samples;
            var b = sound.Get(names[j]).Samples;
            Assert.True(DifferenceRms(a, b) > 0.02, $"{names[i]} and {names[j]} are (nearly) the same clip");
        }
    }

    [Fact]
    public void A_clip_is_made_once_and_then_reused()
    {
        var first = sound.Get("popUpSound");
        Assert.Same(first, sound.Get("popUpSound"));
    }

    [Fact]
    public void Synthesis_is_the_same_on_every_run()
    {
        // Noise comes from fixed seeds, so a fresh library makes the very same samples.
        Assert.Equal(sound.Get("trashSound").Samples, new SoundLibrary().Get("trashSound").Samples);
    }

    [Fact]
    public void An_unknown_name_fails_loudly_and_names_the_clip()
    {
        // Differs from the real buttonClickSound only in its capital B, so the lookup must respect
        // case.
        Assert.False(sound.Has("ButtonClickSound"));
        var error = Assert.Throws<ArgumentException>(() => sound.Get("ButtonClickSound"));
        Assert.Contains("ButtonClickSound", error.Message);
    }

    private static float Peak(AudioClip clip)
    {
        float peak = 0;
        foreach (var s in clip.Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    private static double Rms(float[] samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Rms of the sample-by-sample difference, the shorter clip padded with silence.</summary>
    private static double DifferenceRms(float[] a, float[] b)
    {
        // Dividing by the longer length counts the unmatched tail too, so a clip that is merely
        // the opening of another can still differ from it.
        int n = Math.Max(a.Length, b.Length);
        double sum = 0;
        for (int i = 0; i < n; i++)
        {
            double d = (i < a.Length ? a[i] : 0) - (i < b.Length ? b[i] : 0);
            sum += d * d;
        }
        return Math.Sqrt(sum / n);
    }
}
