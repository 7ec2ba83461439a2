/*
 * Holds an image name and the period it applies to, taken from a server message by UpdateFrom.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseChallengeLoginInfo.WeeklyEventTheme;

namespace Frostvane.State.Model.Challenges;

/// <summary>The title picture of the cups screen for a period.</summary>
public sealed class WeeklyEventTheme : IBLXObjectDeserializable
{
    public DateTime StartTime { get; set; }
    public DateTime EndTime { get; set; }
    public string ImageName { get; set; } = "";

    public bool UpdateFrom(IBLXObject source)
    {
        // All three values must be present; otherwise nothing is assigned, so a period is not
        // paired with another period's image.
        if (
            (source.GetDateTime(Key.START_TIME), source.GetDateTime(Key.END_TIME), source.GetString(Key.IMAGE_NAME))
            is not
            ({ } start, { } end, { } image)
        )
            return false;
        (StartTime, EndTime, ImageName) = (start, end, image);
        return true;
    }
}
