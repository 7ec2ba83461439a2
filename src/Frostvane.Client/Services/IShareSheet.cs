namespace Frostvane.Client.Services;

/// <summary>The platform's way to hand a plain text to other apps, and to open the game's store page.</summary>
public interface IShareSheet
{
    /// <summary>Offers the text alone: any link travels inside it.</summary>
    void Share(string text);

    void OpenLink(Uri link);
}
