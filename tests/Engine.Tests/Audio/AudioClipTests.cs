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
        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.True(source.isPlaying);
        gate.Set();
        SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(10));
        mixer.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0.5f, s));
    }
}
