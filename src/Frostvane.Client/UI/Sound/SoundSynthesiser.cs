using Frostvane.Engine.Sound;

namespace Frostvane.Client.UI.Sound;

/// <summary>A mono buffer that notes, drums and noises are added into: the game's own music and effects.</summary>
internal sealed class SoundSynthesiser(float seconds, int seed = 7)
{
    private const float Tau = MathF.PI * 2;
    private const int Rate = AudioMixer.SampleRate;

    private readonly float[] samples = new float[(int)(seconds * Rate)];
    private readonly Random random = new(seed);

    public float Length => (float)samples.Length / Rate;

    /// <summary>The frequency of a note counted in semitones from A4.</summary>
    public static float Note(int semitonesFromA4) => 440 * MathF.Pow(2, semitonesFromA4 / 12f);

    /// <summary>
    /// A note with a soft attack and an exponential fade. Harmonics above 1 brighten it: 0 is a pure sine, 1 a
    /// rounded, reedy tone. Its tail wraps round to the start, so that a loop joins without a seam.
    /// </summary>
    public SoundSynthesiser Tone(
        float start,
        float duration,
        float frequency,
        float volume,
        float attack = 0.01f,
        float decay = 0,
        float harmonics = 0,
        float detune = 0,
        float glide = 0
    )
    {
        var (from, count) = ((int)(start * Rate), (int)(duration * Rate));
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Rate;
            var left = duration - t;
            var envelope = MathF.Min(1, t / attack) * MathF.Min(1, left / 0.03f);
            if (decay > 0)
            {
                envelope *= MathF.Exp(-t / decay);
            }

            var f = frequency * (1 + glide * t / duration);
            phase += Tau * f / Rate;
            var wave = MathF.Sin(phase) + harmonics * (0.35f * MathF.Sin(2 * phase) + 0.15f * MathF.Sin(3 * phase));
            if (detune != 0)
            {
                wave += MathF.Sin(phase * (1 + detune)) * 0.6f;
            }

            samples[(from + i) % samples.Length] += volume * envelope * wave;
        }

        return this;
    }

    /// <summary>Several notes at once.</summary>
    public SoundSynthesiser Chord(float start, float duration, int[] notes, float volume, float attack, float harmonics)
    {
        foreach (var note in notes)
        {
            Tone(start, duration, Note(note), volume / notes.Length, attack, 0, harmonics, 0.003f);
        }

        return this;
    }

    /// <summary>A kick drum: a falling sine with a quick fade.</summary>
    public SoundSynthesiser Kick(float start, float volume)
    {
        var phase = 0f;
        for (var i = 0; i < Rate * 0.3f; i++)
        {
            var t = (float)i / Rate;
            phase += Tau * (45 + 110 * MathF.Exp(-t / 0.04f)) / Rate;
            Add(start, i, volume * MathF.Exp(-t / 0.09f) * MathF.Sin(phase));
        }

        return this;
    }

    /// <summary>
    /// Noise through a simple low-pass; brightness from 0 (dull) to 1 (hiss). With a sweep the brightness rises
    /// over the sound, as a swoosh does.
    /// </summary>
    public SoundSynthesiser Noise(
        float start,
        float duration,
        float volume,
        float brightness,
        float attack = 0.005f,
        float decay = 0,
        float sweep = 0,
        bool highPass = false
    )
    {
        var (low, count) = (0f, (int)(duration * Rate));
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Rate;
            var envelope = MathF.Min(1, t / attack) * MathF.Min(1, (duration - t) / 0.02f);
            if (decay > 0)
            {
                envelope *= MathF.Exp(-t / decay);
            }

            var white = (float)(random.NextDouble() * 2 - 1);
            var k = Math.Clamp(brightness + sweep * MathF.Sin(MathF.PI * t / duration), 0.01f, 1);
            low += k * (white - low);
            Add(start, i, volume * envelope * (highPass ? white - low : low));
        }

        return this;
    }

    public AudioClip ToClip(string name)
    {
        var peak = samples.Max(MathF.Abs);
        if (peak > 0.9f)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= 0.9f / peak;
            }
        }

        return new AudioClip(name, samples);
    }

    private void Add(float start, int index, float value)
    {
        var at = (int)(start * Rate) + index;
        if (at < samples.Length)
        {
            samples[at] += value;
        }
    }
}
