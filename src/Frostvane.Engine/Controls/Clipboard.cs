namespace Frostvane.Engine.Controls;

/// <summary>Where text is copied to and pasted from. The host provides one that is the system's.</summary>
public class Clipboard
{
    public virtual string Text { get; set; } = "";
}
