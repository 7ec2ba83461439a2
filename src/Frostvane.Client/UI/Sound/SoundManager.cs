using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Sound;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.UI.Sound;

/// <summary>
/// Plays the music and the effects through one audio source. A new track fades the old one out and itself in; a
/// queued track follows when the current one ends. Nothing plays while the player's sound setting is off.
/// </summary>
public sealed class SoundManager : Component
{
    public List<SoundButtonTypes> editorButtonClipKeys = [.. Enum.GetValues<SoundButtonTypes>()];
    public List<AudioClip?> editorButtonClipValues =
    [
        .. Enum.GetValues<SoundButtonTypes>().Select(SoundLibrary.Effect),
    ];
    public List<SoundMusicTypes> editorMusicClipKeys = [.. Enum.GetValues<SoundMusicTypes>()];
    public List<AudioClip?> editorMusicClipValues = [.. Enum.GetValues<SoundMusicTypes>().Select(SoundLibrary.Music)];

    public SoundMusicTypes currentSong = SoundMusicTypes.IDLE;

    /// <summary>Seconds of fading out and, as many again, of fading in.</summary>
    public float musicCrossfadeTime = 0.2f;

    public SoundMusicTypes queuedType = SoundMusicTypes.NONE;

    private readonly Dictionary<SoundButtonTypes, AudioClip> clipButtonDictionary = [];
    private readonly Dictionary<SoundMusicTypes, AudioClip> clipMusicDictionary = [];

    public static SoundManager? Instance =>
        Stage.CurrentOrNull?.Find<SoundManager>() is { IsDestroyed: false } manager ? manager : null;

    public AudioSource? audioSource { get; private set; }

    public void PlayMusic(SoundMusicTypes type) => PlayMusic(type, musicCrossfadeTime);

    public void PlayMusic(SoundMusicTypes type, float fadeTime)
    {
        queuedType = SoundMusicTypes.NONE;
        audioSource?.Loop = true;
        if (!SoundEnabled())
        {
            return;
        }

        currentSong = type;
        if (clipMusicDictionary.TryGetValue(type, out var clip) && audioSource is not null)
        {
            StartTasklet(Crossfade(audioSource, clip, fadeTime));
        }
    }

    /// <summary>Lets the current track end its pass, then plays the given one.</summary>
    public void SoftQueueMusic(SoundMusicTypes type)
    {
        if (SoundEnabled() && audioSource is not null)
        {
            queuedType = type;
            audioSource.Loop = false;
        }
    }

    /// <summary>Mutes or unmutes the music and the effects, for the settings page.</summary>
    public void toggleBackgroundMusic(bool on)
    {
        if (audioSource is null)
        {
            return;
        }

        audioSource.Mute = !on;
        if (on && !audioSource.IsPlaying)
        {
            PlayMusic(currentSong, musicCrossfadeTime);
        }
    }

    public void PlayOneShot(SoundButtonTypes type, float volumeScale = 1)
    {
        if (SoundEnabled() && clipButtonDictionary.TryGetValue(type, out var clip))
        {
            audioSource?.PlayOneShot(clip, volumeScale);
        }
    }

    protected override void Awake()
    {
        Stage.Provide(this);
        _ = SoundLibrary.PrepareAsync();
        Fill(clipButtonDictionary, editorButtonClipKeys, editorButtonClipValues);
        Fill(clipMusicDictionary, editorMusicClipKeys, editorMusicClipValues);
        audioSource = GetComponent<AudioSource>() ?? Attach(new AudioSource());
        audioSource.Loop = true;
    }

    protected override void Start() => PlayMusic(currentSong, musicCrossfadeTime);

    protected override void Update()
    {
        if (queuedType != SoundMusicTypes.NONE && audioSource is { IsPlaying: false })
        {
            PlayMusic(queuedType, 1);
        }
    }

    private static bool SoundEnabled() => FVXPlayerSettings.GetSoundEnabled();

    private static void Fill<TKey>(Dictionary<TKey, AudioClip> into, List<TKey> keys, List<AudioClip?> clips)
        where TKey : notnull
    {
        for (var i = 0; i < Math.Min(keys.Count, clips.Count); i++)
        {
            if (clips[i] is { } clip)
            {
                into[keys[i]] = clip;
            }
        }
    }

    private IEnumerator<Wait> Crossfade(AudioSource source, AudioClip clip, float fadeTime)
    {
        // The new track is composed while the old one fades out, if it is not yet.
        _ = clip.PrepareAsync();
        // Each fade starts from full volume, whatever the volume was.
        var start = Stage.Clock.Seconds;
        while ((source.Volume = 1 - Fraction(start, fadeTime)) > 0)
        {
            yield return Wait.Frame;
        }

        source.Clip = clip;
        source.Play();
        start = Stage.Clock.Seconds;
        while ((source.Volume = Fraction(start, fadeTime)) < 1)
        {
            yield return Wait.Frame;
        }
    }

    private float Fraction(double start, float span) =>
        EngineUtilities.GetNormalizedTime01((float)start, span, (float)Stage.Clock.Seconds);
}
