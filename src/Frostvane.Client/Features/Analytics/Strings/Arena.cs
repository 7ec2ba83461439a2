namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the arena and facility upgrade screens.</summary>
public static class Arena
{
    public static string RenameArena => "arena_rename";

    public static string UpgradeArena => "Upgrade_Arena";

    public static string UpgradeFacility => "Upgrade_Facility";

    public static class Parameters
    {
        public static string UpgradeID => "upgradeId";

        public static string Level => "level";

        public static string Currency => "currency";

        public static string Cost => "cost";

        public static string BuildCard => "buildCard";
    }
}
