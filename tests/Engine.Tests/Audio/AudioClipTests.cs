/*
 * Checks when an AudioClip makes its samples, when it lets them go, and what a mixer plays while
 * they are still being made. Where timing matters, a closed gate blocks the factory, so the
 * unready state can be tested without a race. Opening the gate lets the worker finish, and a spin
 * of at most ten seconds waits for IsReady. Counters inside the factories show how often samples
 * were really made.
 */
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Tests.Support;

namespace ScoopShop.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_prepared_clip_becomes_ready_on_its_own_and_is_made_once()
    {
        int made = 0;
        using var gate = new ManualResetEventSlim(false);
        // The factory runs on a worker once Prepare is called, so the count is raised with
        // Interlocked.
        var clip = new AudioClip("tone", () => { gate.Wait(); Interlocked.Increment(ref made); return new float[441]; });
        clip.Prepare();
        Assert.False(clip.IsReady);
        gate.Set();
        SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(10));
        Assert.True(clip.IsReady);
        Assert.Equal(441, clip.Samples.Length);
        clip.Prepare();
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_voice_waits_silently_for_its_clip_when_the_mixer_must_not_stall()
    {
        using var gate = new ManualResetEventSlim(false);
        using var game = new TestGame(_ => { });
        var source = game.Add<AudioSource>("Speaker");
        var clip = new AudioClip("late", () => { gate.Wait(); return Enumerable.Repeat(0.5f, 4410).ToArray(); });
        var mixer = game.Runtime.Audio;
        mixer.WaitForClips = false;
        source.PlayOneShot(clip);
        var buffer = new float[256];
        mixer.Mix(buffer);
        // The factory is still held at the gate, so Mix has to return with silence instead of
        // waiting, and the voice must not count as finished.
        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.True(source.isPlaying);
        gate.Set();
        SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(10));
        mixer.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0.5f, s));
    }

    [Fact]
    public void A_released_clip_makes_the_same_samples_again_and_a_clip_given_samples_keeps_them()
    {
        int made = 0;
        var clip = new AudioClip("tune", () => { made++; return new[] { 0.25f, -0.5f }; });
        // Nothing has been made yet, so there is nothing to let go and the answer is false.
        Assert.False(clip.Release());
        Assert.Equal(new[] { 0.25f, -0.5f }, clip.Samples);
        Assert.True(clip.Release());
        Assert.False(clip.IsReady);
        Assert.Equal(new[] { 0.25f, -0.5f }, clip.Samples);
        Assert.Equal(2, made);

        // Prepared on a worker, released, then prepared again: made a third time, not left empty.
        clip.Prepare();
        Assert.True(clip.Release());
        clip.Prepare();
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(10)));
        Assert.Equal(2, clip.Samples.Length);

        var given = new AudioClip("fixed", new float[4]);
        // This clip was given an array and no factory, so released samples could not be made
        // again.
        Assert.False(given.Release());
        Assert.True(given.IsReady);
    }

    [Fact]
    public void A_clip_being_made_on_a_worker_is_not_released_under_it()
    {
        using var gate = new ManualResetEventSlim(false);
        var clip = new AudioClip("slow", () => { gate.Wait(); return new float[8]; });
        clip.Prepare();
        Assert.False(clip.Release());
        gate.Set();
        Assert.Equal(8, clip.Samples.Length);
    }

    [Fact]
    public void A_clip_keeps_its_samples_while_any_mixer_plays_it()
    {
        using var first = new TestGame(_ => { });
        using var second = new TestGame(_ => { });
        var clip = new AudioClip("tune", () => new float[64]);
        var a = first.Add<AudioSource>("A");
        var b = second.Add<AudioSource>("B");
        a.clip = b.clip = clip;
        a.loop = b.loop = true;
        a.Play();
        b.Play();
        // Reading Samples makes sure the clip holds some, so the refusal below comes from b still
        // playing and not from an empty clip.
        _ = clip.Samples;
        a.Stop();
        Assert.False(clip.Release());
        second.Runtime.Audio.StopAll();
        Assert.True(clip.Release());
    }
}
