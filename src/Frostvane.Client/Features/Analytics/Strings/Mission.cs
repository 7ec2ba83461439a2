namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the missions.</summary>
public static class Mission
{
    public static string Completed => "Mission_Completed";

    public static string Started => "Mission_Started";

    public static class Parameters
    {
        public static string MissionID => "Payload_Mission_ID";
    }
}
