/*
 * Names the effects that SoundButton and SoundToggle hand to SoundManager, which looks up the
 * clips that SoundLibrary composes. NONE has no clip in the library's table, so the lookup fails
 * and playing it does nothing.
 */
namespace Frostvane.Client.UI.Sound;

/// <summary>The sound effects.</summary>
public enum SoundButtonTypes
{
    [SoundTypesDescription("No sound")]
    NONE = 0,

    [SoundTypesDescription("A light, high click")]
    CLICK_HIGH = 1,

    [SoundTypesDescription("A soft, low click")]
    CLICK_LOW = 2,

    [SoundTypesDescription("A short tick")]
    CLICK_SHORT = 3,

    [SoundTypesDescription("A crisp snap")]
    CLICK_SHARP = 4,

    [SoundTypesDescription("Something sliding past")]
    SWOOSH = 5,

    [SoundTypesDescription("The crowd cheers")]
    CHEER = 6,

    [SoundTypesDescription("The referee's whistle")]
    PENALTY = 7,

    [SoundTypesDescription("Coins come in")]
    COINS = 8,

    [SoundTypesDescription("Cash comes in")]
    CASH = 9,

    [SoundTypesDescription("A card slides over the table")]
    CARD_SWIPE = 10,
}
