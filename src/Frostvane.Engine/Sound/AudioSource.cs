using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Sound;

/// <summary>Plays one track, with effects on top. It keeps time by the stage's clock, so it needs no sound device.</summary>
public sealed class AudioSource : Component
{
    private Voice? _track;
    private double _startedAt;
    private double _length;

    /// <summary>What the next <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _track?.Gain = Gain;
        }
    } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            _track?.Gain = Gain;
        }
    }

    /// <summary>Switched off while playing, the track ends after its present pass.</summary>
    public bool Loop
    {
        get;
        set
        {
            if (field && _length > 0)
                _startedAt += Math.Floor(Played / _length) * _length;
            field = value;
            _track?.Loop = value;
        }
    }

    public bool IsPlaying => _track is not null && (Loop || Played < _length);

    private double Played => Stage.Clock.RealSeconds - _startedAt;

    private float Gain => Mute ? 0 : Volume;

    public void Play()
    {
        Stop();
        if (Clip is null)
            return;

        _startedAt = Stage.Clock.RealSeconds;
        _length = Clip.Length;
        _track = new Voice(Clip) { Gain = Gain, Loop = Loop };
        Stage.GetOrCreate<AudioMixer>().Play(_track);
    }

    public void Stop()
    {
        _track?.Stop();
        _track = null;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (Gain > 0)
            Stage.GetOrCreate<AudioMixer>().Play(new Voice(clip) { Gain = Gain * volumeScale });
    }

    protected override void OnDisable() => Stop();
}
