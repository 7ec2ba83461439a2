namespace Frostvane.Engine.Sound;

/// <summary>Adds the playing voices into the one mono stream that the sound device pulls.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    // Without a device nothing drains the voices, so their number is bounded.
    private const int MaxVoices = 32;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    public void Play(Voice voice)
    {
        lock (gate)
        {
            voices.RemoveAll(static playing => playing.IsOver);
            if (voices.Count >= MaxVoices)
                voices.RemoveAt(Math.Max(0, voices.FindIndex(static playing => !playing.Loop)));
            voices.Add(voice);
        }
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(output);
        }

        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }
}
