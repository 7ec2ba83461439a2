using System.Buffers.Binary;

namespace Frostvane.Engine.Sound;

/// <summary>
/// A mono sound. Its samples are kept as 16-bit values, as a wave file holds them: a clip of music is some half a
/// million samples, and finer steps than 16 bits give no sound that anyone hears.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The value of a sample at full scale, 1.</summary>
    public const float FullScale = 32768;

    private readonly Lazy<ReadOnlyMemory<short>> _samples;

    /// <param name="samples">From -1 to 1; louder ones are clipped.</param>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate = AudioMixer.SampleRate)
        : this(name, new Lazy<ReadOnlyMemory<short>>(FromLevels(samples)), sampleRate) { }

    /// <summary>A clip whose samples are made when they are first asked for, or ahead of that by
    /// <see cref="PrepareAsync"/>; making them twice at once makes them once.</summary>
    public AudioClip(string name, Func<ReadOnlyMemory<short>> make, int sampleRate = AudioMixer.SampleRate)
        : this(name, new Lazy<ReadOnlyMemory<short>>(make, LazyThreadSafetyMode.ExecutionAndPublication), sampleRate)
    { }

    private AudioClip(string name, Lazy<ReadOnlyMemory<short>> samples, int sampleRate) =>
        (Name, _samples, SampleRate) = (name, samples, sampleRate);

    public string Name { get; }

    /// <summary>The samples, <see cref="FullScale"/> being 1.</summary>
    public ReadOnlyMemory<short> Samples => _samples.Value;
    public int SampleRate { get; }

    /// <summary>Whether the samples are made, so that playing the clip costs nothing more.</summary>
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Makes the samples on a worker thread, unless they are made already.</summary>
    public Task PrepareAsync() => IsReady ? Task.CompletedTask : Task.Run(() => _samples.Value);

    /// <summary>Seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>Reads assets/sounds/NAME.wav; null when it is missing or damaged.</summary>
    public static AudioClip? Load(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "sounds", name + ".wav");
        return File.Exists(path) ? DecodeWave(File.ReadAllBytes(path), name) : null;
    }

    /// <summary>Makes a clip from a function of the time in seconds.</summary>
    public static AudioClip Synthesise(string name, float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * AudioMixer.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = wave((float)i / AudioMixer.SampleRate);
        return new AudioClip(name, samples);
    }

    /// <summary>Decodes a 16-bit PCM wave file, mixing its channels down to one; null for anything else.</summary>
    public static AudioClip? DecodeWave(ReadOnlySpan<byte> file, string name = "")
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            return null;

        int channels = 0,
            rate = 0;
        for (var rest = file[12..]; rest.Length >= 8; )
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            if (size < 0 || size > rest.Length - 8)
                return null;

            var chunk = rest.Slice(8, size);
            if (rest.StartsWith("fmt "u8))
            {
                if (size < 16 || Word(chunk, 0) != 1 || Word(chunk, 7) != 16)
                    return null;
                channels = Word(chunk, 1);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            }
            else if (rest.StartsWith("data"u8) && channels > 0 && rate > 0)
            {
                var samples = new short[size / 2 / channels];
                for (var i = 0; i < samples.Length; i++)
                {
                    var sum = 0;
                    for (var channel = 0; channel < channels; channel++)
                        sum += Word(chunk, i * channels + channel);
                    samples[i] = (short)(sum / channels);
                }
                return new AudioClip(name, new Lazy<ReadOnlyMemory<short>>(samples), rate);
            }

            rest = rest[Math.Min(rest.Length, 8 + size + size % 2)..];
        }

        return null;
    }

    private static short[] FromLevels(ReadOnlySpan<float> levels)
    {
        var samples = new short[levels.Length];
        for (var i = 0; i < levels.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(levels[i] * FullScale), short.MinValue, short.MaxValue);
        return samples;
    }

    private static short Word(ReadOnlySpan<byte> bytes, int index) =>
        BinaryPrimitives.ReadInt16LittleEndian(bytes[(index * 2)..]);
}
