namespace Frostvane.Engine.Sound;

/// <summary>Adds the playing voices into the one mono stream that the sound device pulls.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    // Without a device nothing drains the voices, so their number is bounded.
    private const int MaxVoices = 32;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];

    public void Play(Voice voice)
    {
        lock (_gate)
        {
            _voices.RemoveAll(static playing => playing.IsOver);
            if (_voices.Count >= MaxVoices)
                _voices.RemoveAt(Math.Max(0, _voices.FindIndex(static playing => !playing.Loop)));
            _voices.Add(voice);
        }
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(output);
        }

        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }
}
