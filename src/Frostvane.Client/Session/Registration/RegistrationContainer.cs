using Frostvane.Engine;

namespace Frostvane.Client.Session.Registration;

/// <summary>What a new manager has chosen for the club so far, step by step.</summary>
public sealed class RegistrationContainer
{
    public const int NotChosen = -1;

    public string teamName { get; set; } = "";
    public string firstName { get; set; } = "";
    public string lastName { get; set; } = "";
    public string email { get; set; } = "";

    /// <summary>A country code.</summary>
    public byte location { get; set; }

    public Colour primaryJerseyColor { get; set; }
    public Colour secondaryJerseyColor { get; set; }
    public Colour tertiaryJerseyColor { get; set; }

    /// <summary>The border; <see cref="NotChosen"/> until chosen.</summary>
    public int emblemID { get; set; } = NotChosen;

    public int symbolID { get; set; } = NotChosen;
}
