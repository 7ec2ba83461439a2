namespace Frostvane.Client.Services;

/// <summary>The platform's way to hand a link to other apps, and to open the game's store page.</summary>
public interface IShareSheet
{
    void Share(string text, Uri link);

    void OpenLink(Uri link);
}
