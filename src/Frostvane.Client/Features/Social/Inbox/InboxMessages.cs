/*
 * Translates inbox records into the texts, colours and placeholder values that a row displays. The
 * abstract classes in the middle fix the category and its colour for a family of messages, and the
 * classes below them supply title and body. The row's Reload calls these getters, which read the
 * record anew each time, so a changed record shows on the next Reload. InboxAge stands apart and
 * turns a timestamp into a translation key and its number.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Mail;

namespace Frostvane.Client.Features.Social.Inbox;

/// <summary>How one inbox record reads in the panel: its category, title, body and picture.</summary>
public abstract class InboxMessage(InboxMessageData data)
{
    public InboxMessageData Data { get; } = data;

    public abstract string GetTitle();

    /// <summary>
    /// Names are given bare, without "%{" and "}", which the row adds. An empty array means there
    /// is nothing to fill in.
    /// </summary>
    public virtual (string Name, string Value)[] GetTitleDynamicValues() => [];

    public abstract string GetBody();

    public virtual (string Name, string Value)[] GetBodyDynamicValues() => [];

    public abstract string GetCategory();

    public abstract Colour GetCategoryColor();

    public virtual string GetImageName() => "";
}

public abstract class ClubNewsMessage(InboxMessageData data) : InboxMessage(data)
{
    public static readonly Colour CategoryColour = Colour.FromBytes(254, 211, 103);

    public override string GetCategory() => "TEAM NEWS";

    public override Colour GetCategoryColor() => CategoryColour;
}

/// <summary>The answer to a transfer bid: accepted or rejected.</summary>
public sealed class ContractOfferMessage(InboxMessageData data) : ClubNewsMessage(data)
{
    public override string GetTitle() =>
        Data.ContractOfferResponse == PlayerContractResponseCode.ACCEPTABLE_BID
            ? "inbox.transfer_bid.title_accepted"
            : "inbox.transfer_bid.title_rejected";

    /// <summary>
    /// Codes are compared by their order: each one below ACCEPTABLE_BID reads as a rejection, so a
    /// new code's numeric place decides its text.
    /// </summary>
    public override string GetBody() =>
        Data.ContractOfferResponse switch
        {
            PlayerContractResponseCode.ACCEPTABLE_BID => "inbox.transfer_bid.body_accepted",
            < PlayerContractResponseCode.ACCEPTABLE_BID => "inbox.transfer_bid.body_rejected",
            _ => "undefined",
        };

    /// <summary>
    /// A missing player name becomes an empty string, so the placeholder is still replaced.
    /// </summary>
    public override (string Name, string Value)[] GetTitleDynamicValues() => [("name", Data.PlayerName ?? "")];

    public override (string Name, string Value)[] GetBodyDynamicValues() => [("name", Data.PlayerName ?? "")];
}

public abstract class FVXNewsMessage(InboxMessageData data) : InboxMessage(data)
{
    public static readonly Colour CategoryColour = Colour.FromBytes(178, 245, 208);

    public override string GetCategory() => "FVX NEWS";

    public override Colour GetCategoryColor() => CategoryColour;
}

/// <summary>
/// Title and body come from the record itself, yet pass through the same label call as the
/// translation keys of other messages.
/// </summary>
public class IssueMessage(InboxMessageData data) : FVXNewsMessage(data)
{
    public override string GetTitle() => Data.Title ?? "";

    public override string GetBody() => Data.Body ?? "";
}

/// <summary>
/// Keeps the texts of IssueMessage and changes only the category and its colour.
/// </summary>
public sealed class DirectMessage(InboxMessageData data) : IssueMessage(data)
{
    public override string GetCategory() => "IMPORTANT";

    public override Colour GetCategoryColor() => BLXColor.Red;
}

public sealed class UpdateMessage(InboxMessageData data) : FVXNewsMessage(data)
{
    public override string GetTitle() => Data.Title ?? "";

    public override string GetBody() => Data.Body ?? "";

    public override string GetImageName() => Data.ImageName ?? "";
}

public abstract class InviteMessage(InboxMessageData data) : InboxMessage(data)
{
    public override string GetCategory() => "INVITE";

    public override Colour GetCategoryColor() => Colour.White;
}

/// <summary>
/// The panel asks for its messages without SOCIAL_INVITE_MESSAGE, so PopulateMessages makes no row
/// for that type.
/// </summary>
public sealed class SocialInviteMessage(InboxMessageData data) : InviteMessage(data)
{
    public override string GetTitle() => "Social Invite";

    public override string GetBody() => "";
}

/// <summary>The age of a message as a key and its "%{x}".</summary>
public static class InboxAge
{
    /// <summary>
    /// The tests run from young to old, and each relies on the ones before it having failed. Upper
    /// bounds are exclusive: an age of exactly one hour is already "x_hour_ago". A stamp ahead of
    /// now gives a negative age and lands in the first case. Both times must be in the same zone,
    /// as the subtraction ignores their kind.
    /// </summary>
    public static (string Key, string Value) Of(DateTime now, DateTime stamp)
    {
        var age = now - stamp;
        if (age < TimeSpan.FromHours(1))
            return ("inbox.time.less_than_x_hour_ago", "1");
        if (age < TimeSpan.FromHours(2))
            return ("inbox.time.x_hour_ago", "1");
        // Casting cuts off the fraction, so 5 hours 50 minutes reads as 5.
        if (age < TimeSpan.FromHours(24))
            return (
                "inbox.time.x_hours_ago",
                ((int)age.TotalHours).ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
        if (age < TimeSpan.FromDays(2))
            return ("inbox.time.x_day_ago", "1");
        // Starts at two full days; 2 days 23 hours still reads as 2.
        return (
            "inbox.time.x_days_ago",
            ((int)age.TotalDays).ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }
}
