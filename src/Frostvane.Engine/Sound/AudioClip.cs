using System.Buffers.Binary;

namespace Frostvane.Engine.Sound;

/// <summary>A mono sound, as samples from -1 to 1.</summary>
public sealed class AudioClip
{
    private readonly Lazy<ReadOnlyMemory<float>> _samples;

    public AudioClip(string name, ReadOnlyMemory<float> samples, int sampleRate = AudioMixer.SampleRate)
        : this(name, new Lazy<ReadOnlyMemory<float>>(samples), sampleRate) { }

    /// <summary>A clip whose samples are made when they are first asked for, or ahead of that by
    /// <see cref="PrepareAsync"/>; making them twice at once makes them once.</summary>
    public AudioClip(string name, Func<ReadOnlyMemory<float>> make, int sampleRate = AudioMixer.SampleRate)
        : this(name, new Lazy<ReadOnlyMemory<float>>(make, LazyThreadSafetyMode.ExecutionAndPublication), sampleRate)
    { }

    private AudioClip(string name, Lazy<ReadOnlyMemory<float>> samples, int sampleRate) =>
        (Name, _samples, SampleRate) = (name, samples, sampleRate);

    public string Name { get; }
    public ReadOnlyMemory<float> Samples => _samples.Value;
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
                var samples = new float[size / 2 / channels];
                for (var i = 0; i < samples.Length * channels; i++)
                    samples[i / channels] += Word(chunk, i) / (32768f * channels);
                return new AudioClip(name, samples, rate);
            }

            rest = rest[Math.Min(rest.Length, 8 + size + size % 2)..];
        }

        return null;
    }

    private static short Word(ReadOnlySpan<byte> bytes, int index) =>
        BinaryPrimitives.ReadInt16LittleEndian(bytes[(index * 2)..]);
}
