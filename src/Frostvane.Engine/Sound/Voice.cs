/*
 * Resamples a clip to the mixer's rate by linear interpolation and adds it, scaled by gain, to
 * what the buffer already holds, as AudioMixer.Mix asks for each block.
 */
namespace Frostvane.Engine.Sound;

/// <summary>One playing of a clip. The main thread sets its controls while the sound device reads them.</summary>
public sealed class Voice(AudioClip clip)
{
    /// <summary>
    /// Counted in clip samples; the fraction survives between calls, so consecutive blocks join
    /// without a jump.
    /// </summary>
    private double _position;

    public float Gain { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsOver { get; private set; } = clip.Samples.IsEmpty;

    public void Stop() => IsOver = true;

    internal void AddTo(Span<float> output)
    {
        var samples = clip.Samples.Span;
        var step = (double)clip.SampleRate / AudioMixer.SampleRate;
        for (var i = 0; i < output.Length && !IsOver; i++)
        {
            var index = (int)_position;
            var next = samples[Math.Min(index + 1, samples.Length - 1)];
            output[i] += Gain / AudioClip.FullScale * float.Lerp(samples[index], next, (float)(_position - index));
            _position += step;
            if (_position < samples.Length)
                continue;

            // Keeps the overshoot so that loops hold time: with 100 samples, 100.5 becomes 0.5.
            _position %= samples.Length;
            if (!Loop)
                Stop();
        }
    }
}
