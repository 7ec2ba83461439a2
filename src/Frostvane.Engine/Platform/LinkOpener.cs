namespace Frostvane.Engine.Platform;

/// <summary>Opens web links in the player's browser. By itself it only notes them, which is what tests need.</summary>
public class LinkOpener
{
    /// <summary>The links handed on, oldest first.</summary>
    public List<Uri> Opened { get; } = [];

    /// <summary>
    /// Opens an http or https link. Links come from the server and from texts, so any other kind, which the system might
    /// run or open as a file, is refused with false.
    /// </summary>
    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
            return false;

        Opened.Add(link);
        return Launch(link);
    }

    /// <summary>Opens a "mailto:" link in the player's mail program; any other kind is refused with false.</summary>
    public bool OpenMail(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme != "mailto")
            return false;

        Opened.Add(link);
        return Launch(link);
    }

    /// <summary>Hands the link to the system; returns whether it took it.</summary>
    protected virtual bool Launch(Uri link) => true;
}
