/*
 * Checks mixing, looping and wave decoding on data small enough to work out by hand. Each test
 * stands alone; the one that needs time moves a fake clock instead of waiting.
 */
using Frostvane.Engine.Sound;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Engine.Tests.Sound;

public class SoundTests
{
    [Fact]
    public void VoicesAddUpLoopEndAndAreClipped()
    {
        var mixer = new AudioMixer();
        mixer.Play(new Voice(new AudioClip("loop", new[] { 0.5f, -0.5f })) { Loop = true, Gain = 0.5f });
        mixer.Play(new Voice(new AudioClip("once", new[] { 1f, 1f })));
        var output = new float[4];

        // The loop at half gain gives 0.25, -0.25, 0.25, -0.25. The other voice adds 1 to the
        // first two, making 1.25, which is clipped to 1, and 0.75; then it has ended.
        mixer.Mix(output);

        // Within a step of 16 bits.
        Assert.All(
            output.Zip([1, 0.75f, 0.25f, -0.25f]),
            pair => Assert.Equal(pair.Second, pair.First, 1 / AudioClip.FullScale)
        );
    }

    [Fact]
    public void ATrackThatStopsLoopingEndsWithItsPass()
    {
        var time = new FakeTimeProvider();
        using var stage = new Stage(time);
        var source = stage.Root.Attach(new AudioSource { Clip = AudioClip.Synthesise("tone", 2, _ => 0), Loop = true });
        source.Play();
        time.Advance(TimeSpan.FromSeconds(5));

        source.Loop = false;
        Assert.True(source.IsPlaying);
        // Five seconds into a loop of two is halfway through the third pass, which ends at 6; this
        // moves to 6.1.
        time.Advance(TimeSpan.FromSeconds(1.1));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AStereoWaveIsMixedDownAndACutOneRefused()
    {
        byte[] wave =
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8,
            .. Convert.FromHexString("1000000001000200401F00000000000004001000"),
            .. "data"u8,
            .. Convert.FromHexString("0400000000400000"),
        ];

        var clip = AudioClip.DecodeWave(wave);

        Assert.Equal((8000, (short)8192), (clip?.SampleRate, clip?.Samples.Span[0]));
        // One byte short, the data no longer has its stated length, and the result is null, not a
        // shorter clip.
        Assert.Null(AudioClip.DecodeWave(wave.AsSpan(..^1)));
    }
}
