/*
 * Guards the analytics name tables in two ways. One test scans the client's source files for names
 * written out by hand, using the table values gathered by reflection in TableValues and the two
 * patterns at the end; the other pins selected table values. The scan reads source text from the
 * repository, so it works only where the test output lies below the folder that SourceRoot looks
 * for.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Names = Frostvane.Client.Features.Analytics.Strings;

namespace Frostvane.Client.Tests.Analytics;

/// <summary>
/// The analytics names live in the name tables only: a feature that logs an event takes its name, its parameters'
/// names and their fixed values from there, so that a name the back end counts by is spelt once.
/// </summary>
public sealed partial class AnalyticsNameTableTests
{
    private const string TableNamespace = "Frostvane.Client.Features.Analytics.Strings";

    [Fact]
    public void No_feature_spells_an_analytics_name_of_its_own()
    {
        var root = SourceRoot();
        // The closing separator limits the exemption to this folder; without it, a neighbour whose
        // name merely begins with Strings would be skipped too.
        var tables = Path.Combine(root, "Features", "Analytics", "Strings") + Path.DirectorySeparatorChar;
        // Event names and the underscored parameter names are distinctive enough to be looked for anywhere.
        var distinctive = TableValues().Where(value => value.Contains('_', StringComparison.Ordinal)).ToHashSet();
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            if (file.StartsWith(tables, StringComparison.Ordinal) || file.Contains("/obj/", StringComparison.Ordinal))
                continue;
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                var line = lines[i];
                // Only lines that are wholly a comment are skipped; a comment after code is
                // searched along with its line.
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                    continue;
                // Either sign is enough. A text given directly to a logging call is reported even
                // if no table has it, and a table name with an underscore is reported wherever it
                // is the whole literal: "Upgrade_Arena" is found, "My Upgrade_Arena" is not.
                if (
                    SpeltCall().IsMatch(line)
                    || Literals().Matches(line).Any(literal => distinctive.Contains(literal.Groups[1].Value))
                )
                    found.Add($"{Path.GetRelativePath(root, file)}:{i + 1}: {line.Trim()}");
            }
        }
        Assert.Empty(found);
    }

    [Fact]
    public void The_tables_keep_the_names_that_the_back_end_counts_by()
    {
        Assert.Equal("Upgrade_Arena", Names.Arena.UpgradeArena);
        Assert.Equal("Claim_ChallengeReward", Names.Challenge.ChallengeReward);
        Assert.Equal("Payload_Mission_ID", Names.Mission.Parameters.MissionID);
        // The member and its text need not resemble each other, as here, so renaming a member is
        // harmless while changing its text breaks this test.
        Assert.Equal("leagueid", Names.Game.Parameters.Division);
        Assert.Equal(
            ["LoginType", "FB", "APPLE", "EMAIL", "GUEST"],
            [
                Names.Onboarding.Parameters.LoginType,
                Names.Onboarding.Parameters.Facebook,
                Names.Onboarding.Parameters.APPLE,
                Names.Onboarding.Parameters.Email,
                Names.Onboarding.Parameters.Guest,
            ]
        );
        Assert.Equal(
            [4, 3, 1, 1],
            [
                Names.PostInstall.EventTargets.ClaimSponsorTarget,
                Names.PostInstall.EventTargets.WatchedThirdPeriodTarget,
                Names.PostInstall.EventTargets.SharedTarget,
                Names.PostInstall.EventTargets.RegisteredTarget,
            ]
        );
    }

    /// <summary>
    /// Collects public static strings from both properties and fields, constants included, so a
    /// table may use either form. Nested types count as well, since they report the namespace of
    /// the type around them.
    /// </summary>
    private static IEnumerable<string> TableValues() =>
        typeof(Names.Home)
            .Assembly.GetTypes()
            .Where(type => type.Namespace == TableNamespace)
            .SelectMany(type =>
                type.GetProperties(BindingFlags.Public | BindingFlags.Static)
                    .Where(property => property.PropertyType == typeof(string))
                    .Select(property => (string)property.GetValue(null)!)
                    .Concat(
                        type.GetFields(BindingFlags.Public | BindingFlags.Static)
                            .Where(field => field.FieldType == typeof(string))
                            .Select(field => (string)field.GetValue(null)!)
                    )
            );

    /// <summary>
    /// Climbs from the test's output folder to the nearest folder holding Frostvane.slnx, and
    /// throws once there is no parent left.
    /// </summary>
    private static string SourceRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Frostvane.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The repository's root was not found.");
        return Path.Combine(root.FullName, "src", "Frostvane.Client");
    }

    /// <summary>An event or parameter named by a text of its own at the entry point or in a parameter.</summary>
    [GeneratedRegex(@"(LogEventAsync|AnalyticsEvents\.Log|new AnalyticsParameter|AnalyticsFunnel|\.LogEvent)\(\s*""")]
    private static partial Regex SpeltCall();

    /// <summary>
    /// Group 1 is the text without its quotes, which is what gets compared with the table values.
    /// </summary>
    [GeneratedRegex(@"""([^""\\]*)""")]
    private static partial Regex Literals();
}
