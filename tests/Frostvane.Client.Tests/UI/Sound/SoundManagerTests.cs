/*
 * Checks the game's sounds and how the sound manager plays them, on a stage whose clock moves only
 * when the driver advances it. The first test measures the samples of the clips; the others use
 * Start to get a running manager and then compare its audio source and queue at chosen moments of
 * a fade or a track.
 */
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.UI.Sound;
using Frostvane.Engine;
using Frostvane.Engine.Sound;
using Frostvane.Engine.Storage;
using Frostvane.Engine.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.UI.Sound;

public class SoundManagerTests
{
    [Fact]
    public void EverySoundIsOurOwnAndNeitherSilentNorClipped()
    {
        // Enum.GetValues goes in order of value, so Skip(1) leaves out the lowest member of each
        // type. A member added later is covered without a change here.
        var clips = Enum.GetValues<SoundMusicTypes>()
            .Skip(1)
            .Select(SoundLibrary.Music)
            .Concat(Enum.GetValues<SoundButtonTypes>().Skip(1).Select(SoundLibrary.Effect))
            .ToList();

        Assert.All(
            clips,
            clip =>
            {
                Assert.NotNull(clip);
                var samples = clip.Samples.ToArray().Select(sample => sample / AudioClip.FullScale).ToArray();
                // The root mean square measures loudness over the whole clip, where the peak looks
                // at one sample. A steady sine with a peak of 0.5 gives about 0.35 and passes.
                var rms = MathF.Sqrt(samples.Average(sample => sample * sample));
                Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.91f);
                Assert.InRange(rms, 0.01f, 0.4f);
            }
        );
        Assert.InRange(SoundLibrary.Music(SoundMusicTypes.IDLE)!.Length, 10, 20);
        Assert.Equal("Coins come in", SoundTypesDescription.GetAttributeHelperText(SoundButtonTypes.COINS));
    }

    /// <summary>
    /// Requests made while sound is off are dropped, not kept: the queue stays at NONE, so
    /// switching on starts "idle" and not the track asked for earlier.
    /// </summary>
    [Fact]
    public void WithSoundOffNothingPlaysUntilItIsSwitchedOn()
    {
        var (driver, sound, stored) = Start(soundOn: false);
        sound.PlayOneShot(SoundButtonTypes.COINS);
        sound.SoftQueueMusic(SoundMusicTypes.MATCHLOOP);
        Assert.Equal((false, SoundMusicTypes.NONE), (sound.audioSource!.IsPlaying, sound.queuedType));

        stored.SetInt(FVXPlayerSettings.S_SOUND_ENABLED, 1);
        sound.toggleBackgroundMusic(true);
        driver.Advance(0.5);

        Assert.Equal(
            (true, "idle", 1f),
            (sound.audioSource.IsPlaying, sound.audioSource.Clip?.Name, sound.audioSource.Volume)
        );
    }

    /// <summary>
    /// The clip changes only once the old one has faded out, so after 0.1 seconds "idle" still
    /// plays at about half volume.
    /// </summary>
    [Fact]
    public void ACrossfadeFadesOutThenInAndAQueuedTrackFollowsTheCurrentPass()
    {
        var (driver, sound, _) = Start(soundOn: true);
        driver.Advance(0.5);
        sound.PlayMusic(SoundMusicTypes.BUILD_UP);
        driver.Advance(0.1);
        Assert.InRange(sound.audioSource!.Volume, 0.3f, 0.7f);
        Assert.Equal("idle", sound.audioSource.Clip?.Name);
        driver.Advance(0.4);
        Assert.Equal(("build_up", 1f), (sound.audioSource.Clip?.Name, sound.audioSource.Volume));

        // Queueing stops the loop and lets the current pass run out. That end falls between 8 and
        // 9.5 seconds later, and the new track then loops again.
        sound.SoftQueueMusic(SoundMusicTypes.MATCHLOOP);
        driver.Advance(8);
        Assert.Equal(("build_up", false), (sound.audioSource.Clip?.Name, sound.audioSource.Loop));
        driver.Advance(1.5);
        Assert.Equal(
            ("match_loop", true, SoundMusicTypes.NONE),
            (sound.audioSource.Clip?.Name, sound.audioSource.Loop, sound.queuedType)
        );

        // A direct request drops the queued track and restores the loop at once, before any frame
        // runs.
        sound.SoftQueueMusic(SoundMusicTypes.BUILD_UP);
        sound.PlayMusic(SoundMusicTypes.IDLE);
        Assert.Equal((SoundMusicTypes.NONE, true), (sound.queuedType, sound.audioSource.Loop));
    }

    private static (StageDriver Driver, SoundManager Sound, StoredSettings Stored) Start(bool soundOn)
    {
        var time = new FakeTimeProvider();
        var stage = new Stage(time, new Random(1));
        var stored = stage.Provide(new StoredSettings());
        // Stored before the manager is attached, so the first frames already find the choice.
        stored.SetInt(FVXPlayerSettings.S_SOUND_ENABLED, soundOn ? 1 : 0);
        var sound = stage.Root.AddChild("Sound").Attach(new SoundManager());
        var driver = new StageDriver(stage, time.Advance);
        driver.Frames();
        _ = stage.GetOrCreate<AudioMixer>();
        return (driver, sound, stored);
    }
}
