/*
 * Translates the reason code of a penalty by placing its table entry after the
 * "team.penalty_types." prefix; without a Translation instance the result is empty, not the key.
 */
using Frostvane.Client.UI.Localisation;

namespace Frostvane.Client.Runtime;

public static partial class EngineUtilities
{
    /// <summary>
    /// The index is the code less 1, so 4 gives "delaying_game". Order and spelling, including the
    /// capital in "Crosschecking", are part of the lookup and must not be tidied.
    /// </summary>
    private static readonly string[] PenaltyReasonKeys =
    [
        "clipping",
        "Crosschecking",
        "diving",
        "delaying_game",
        "elbowing",
        "goalkeeper_interference",
        "highsticking",
        "holding",
        "holding_stick",
        "hooking",
        "interference",
        "kneeing",
        "puck_out",
        "roughing",
        "slashing",
        "throwing_stick",
        "tripping",
        "unsportsmanlike_conduct",
        "boarding",
        "butt_ending",
        "checking_from_behind",
        "fighting",
        "checking_head",
        "spearing",
        "abuse_official",
        "too_many_players",
        "charging",
    ];

    /// <summary>The translated reason of a penalty, 1 to 27; empty for any other value.</summary>
    public static string PenaltyReasonTypeToString(int penaltyReasonType) =>
        penaltyReasonType is >= 1 and <= 27
            ? Translation.Instance?.GetString("team.penalty_types." + PenaltyReasonKeys[penaltyReasonType - 1]) ?? ""
            : "";
}
