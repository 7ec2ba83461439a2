using System.Text.Json.Serialization;

namespace Frostvane.LocalServer.Worlds;

/// <summary>
/// The balance sections' readers, made when the server is built, so that the start does not work out each section's
/// members by reflection.
/// </summary>
[JsonSerializable(typeof(Frostvane.LocalServer.Accounts.AccountFeature.Place))]
[JsonSerializable(typeof(Frostvane.LocalServer.Accounts.LoginThrottle.Limits), TypeInfoPropertyName = "LoginLimits")]
[JsonSerializable(typeof(Frostvane.LocalServer.Ads.AdsBalance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Clubs.ClubBalance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Cups.CupBalance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Cups.CupBalance.PointValues), TypeInfoPropertyName = "CupPointValues")]
[JsonSerializable(typeof(Frostvane.LocalServer.Development.DevelopmentBalance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Development.FacilityBalance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Matches.GateBalance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Requests.ConnectionFeature.Clients))]
[JsonSerializable(typeof(Frostvane.LocalServer.Items.ItemBalance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Leagues.LeagueBalance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Matches.Simulation.MatchBalance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Shop.ShopBalance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Social.Groups.SocialBalance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Development.Training.TrainingBalance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Vouchers.VoucherBalance))]
[JsonSerializable(typeof(Dictionary<string, System.Text.Json.JsonElement>), TypeInfoPropertyName = "Sections")]
[JsonSerializable(typeof(string[]))]
internal sealed partial class BalanceSections : JsonSerializerContext;
