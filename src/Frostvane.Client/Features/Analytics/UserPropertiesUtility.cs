/*
 * Turns player facts into named user properties and hands them to the analytics wrapper. The
 * setters all end in Set, which sends a list of one property; numbers pass through Text first. If
 * the analytics manager or its wrapper is null, the call does nothing and the value isn't kept for
 * later.
 */
using System.Globalization;
using Frostvane.State;
using Props = Frostvane.Client.Features.Analytics.Strings.UserProperties;

namespace Frostvane.Client.Features.Analytics;

/// <summary>The player's properties for the analytics back end; each setter reads the model when it is called.</summary>
public static class UserPropertiesUtility
{
    /// <summary>The display name of the own team's current division.</summary>
    public static void SetDivisionUserProperty(byte division) =>
        Set(
            Props.Division,
            Home.Division.DivisionManager.Visuals(DataCollection.TeamManager.MyTeam.Division).DivisionName
        );

    public static void SetArenaLevelUserProperty(byte facilityType, byte level) => Set(Props.ArenaLevel, Text(level));

    /// <summary>
    /// The level sent comes from the account, so the account must already hold the new level when
    /// this is called.
    /// </summary>
    public static void SetManagerLevelUserProperty(int experience) =>
        Set(Props.ManagerLevel, Text(DataCollection.Account.Level));

    public static void SetTeamAverageUserProperty(byte skillAverage) => Set(Props.TeamAverage, Text(skillAverage));

    public static void SetTeamGUIDUserProperty(string teamId) => Set(Props.TeamGUID, teamId);

    public static void SetLanguageUserProperty(string language) => Set(Props.Language, language);

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language.
    /// </summary>
    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    private static void Set(string name, string value) =>
        AnalyticsManager.Instance?.Wrapper?.SetupUserProperties([new AnalyticsUserProperty(name, value)]);
}
