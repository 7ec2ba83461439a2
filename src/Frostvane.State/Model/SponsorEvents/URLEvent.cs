namespace Frostvane.State.Model.SponsorEvents;

/// <summary>An event that leads to a web address.</summary>
public abstract class URLEvent(byte type) : Event(type)
{
    /// <summary>An absolute http or https address, or null: opening anything else could start a local program.</summary>
    public string? URL { get; private set; }

    public override bool UpdateFrom(IBLXObject source)
    {
        if (
            !base.UpdateFrom(source)
            || !Uri.TryCreate(source.GetString(NET.Analytics.URLEvent.URL), UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https")
        )
            return false;
        URL = address.AbsoluteUri;
        return true;
    }
}
