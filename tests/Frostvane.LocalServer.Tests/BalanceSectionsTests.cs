/*
 * Checks that the JSON reader generated for the balance sections gives the same values as one that
 * finds the members by reflection. Each row pairs a section's name with the type it is read into,
 * and the test reads that section both ways and compares the results.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Tests;

public class BalanceSectionsTests
{
    /// <summary>
    /// A section is tested once it has a row here; the name has to be one that Balance.Raw knows.
    /// </summary>
    public static TheoryData<string, Type> Sections =>
        new()
        {
            { "ads", typeof(LocalServer.Ads.AdsBalance) },
            { "clubs", typeof(LocalServer.Clubs.ClubBalance) },
            { "cups", typeof(LocalServer.Cups.CupBalance) },
            { "development", typeof(LocalServer.Development.DevelopmentBalance) },
            { "facilities", typeof(LocalServer.Development.FacilityBalance) },
            { "gate", typeof(LocalServer.Matches.GateBalance) },
            { "items", typeof(LocalServer.Items.ItemBalance) },
            { "leagues", typeof(LocalServer.Leagues.LeagueBalance) },
            { "match", typeof(LocalServer.Matches.Simulation.MatchBalance) },
            { "shop", typeof(LocalServer.Shop.ShopBalance) },
            { "social", typeof(LocalServer.Social.Groups.SocialBalance) },
            { "training", typeof(LocalServer.Development.Training.TrainingBalance) },
            { "vouchers", typeof(LocalServer.Vouchers.VoucherBalance) },
            { "place", typeof(LocalServer.Accounts.AccountFeature.Place) },
            { "clients", typeof(LocalServer.Requests.ConnectionFeature.Clients) },
            { "bannedWords", typeof(string[]) },
            { "remoteConfiguration", typeof(Dictionary<string, JsonElement>) },
        };

    [Theory]
    [MemberData(nameof(Sections))]
    public void ASectionReadsAsItsMembersFoundAtRunTimeWouldReadIt(string name, Type type)
    {
        // Copies the balance's own options and replaces the resolver alone, so a difference in the
        // result can come from nowhere but the way members are found.
        var byReflection = new JsonSerializerOptions(Balance.Format)
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        // A generated context returns null for a type it was not told about. Checking this first
        // gives a message that names the type.
        Assert.True(BalanceSections.Default.GetTypeInfo(type) is not null, $"{type.Name} has no generated reader.");

        var generated = Balance.Raw(name).Deserialize(type, Balance.Format);
        var reflected = Balance.Raw(name).Deserialize(type, byReflection);
        // The two objects are compared as text, since two separate objects of a class are not
        // equal by default. Both are written with the reflection options, or a member unknown to
        // the generated code could be missing on both sides unnoticed.
        Assert.Equal(
            JsonSerializer.Serialize(reflected, type, byReflection),
            JsonSerializer.Serialize(generated, type, byReflection)
        );
    }
}
