/*
 * Plays the same constant tone through a music source and an effects source on one mixer, so each
 * output sample is simply tone times source volume times channel gain. The Played event records
 * the volume each voice started with.
 */
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Tests.Support;

namespace ScoopShop.Engine.Tests.Audio;

public class ChannelGainTests
{
    [Fact]
    public void A_channel_gain_scales_only_its_own_sources_and_leaves_their_volumes_alone()
    {
        using var game = new TestGame(_ => { });
        var music = game.Add<AudioSource>("Music");
        music.channel = AudioChannel.Music;
        music.volume = 0.7f;
        var effects = game.Add<AudioSource>("Effects");
        var mixer = game.Runtime.Audio;
        var heard = new List<float>();
        mixer.Played += (_, _, volume) => heard.Add(volume);

        mixer.SetChannelGain(AudioChannel.Music, 0.5f);
        var tone = new AudioClip("tone", Enumerable.Repeat(0.4f, 4410).ToArray());
        music.PlayOneShot(tone);
        var buffer = new float[64];
        mixer.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0.4f * 0.7f * 0.5f, s, 5));
        Assert.Equal(0.7f, music.volume);

        // Music must be silenced first, or its voice would add to the effects samples in the same
        // buffer.
        mixer.StopAll();
        effects.PlayOneShot(tone);
        mixer.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0.4f, s, 5));
        // Played reports the volume with the gain already in it: 0.7 × 0.5 = 0.35 for music, and 1
        // for effects, whose gain is untouched so far.
        Assert.Equal(new[] { 0.35f, 1f }, heard.Select(v => MathF.Round(v, 3)));

        // The gain acts at once on what is already playing, and stays within 0…1.
        mixer.SetChannelGain(AudioChannel.Effects, -3f);
        mixer.Mix(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        mixer.SetChannelGain(AudioChannel.Effects, 9f);
        Assert.Equal(1f, mixer.GetChannelGain(AudioChannel.Effects));
    }
}
