namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the club development screen.</summary>
public static class Development
{
    public static string Arena => "development_arena";

    public static string BoardRoom => "development_boardRoom";

    public static string Transfer => "development_transfer";

    public static string Training => "development_training";

    public static string Academy => "development_academy";
}
