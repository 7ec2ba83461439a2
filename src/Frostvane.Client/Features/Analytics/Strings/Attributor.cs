namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by no feature.</summary>
public static class Attributor
{
    public static string AppOpenAttribution => "Attributor_AppOpenAttribution";

    public static string DidReceiveConversionData => "Attributor_DidReceiveConversionData";

    public static class Parameters
    {
        public static string ConversionData => "conversionData";

        public static string Error => "error";

        public static string Success => "success";
    }
}
