/*
 * Names the music tracks; each value is also the index of its clip in SoundLibrary's array, so
 * keep both in step.
 */
namespace Frostvane.Client.UI.Sound;

/// <summary>The music tracks.</summary>
public enum SoundMusicTypes
{
    [SoundTypesDescription("No music")]
    NONE = 0,

    [SoundTypesDescription("Calm track of the menus")]
    IDLE = 1,

    [SoundTypesDescription("The last seconds before a match")]
    BUILD_UP = 2,

    [SoundTypesDescription("While a match is played")]
    MATCHLOOP = 3,
}
