using System.Text.Json.Serialization;

namespace Frostvane.LocalServer.Storage;

/// <summary>
/// The stored kinds' readers and writers, made when the server is built, so that opening a world neither works out
/// each kind's members by reflection nor compiles the serializer's code that this takes. A new kind belongs here.
/// </summary>
[JsonSerializable(typeof(Frostvane.LocalServer.Accounts.Account))]
[JsonSerializable(typeof(Frostvane.LocalServer.Ads.AdAllowance))]
[JsonSerializable(typeof(Frostvane.LocalServer.Worlds.Appointment))]
[JsonSerializable(typeof(Frostvane.LocalServer.Social.Chat.ChatLog))]
[JsonSerializable(typeof(Frostvane.LocalServer.Social.Chat.ChatTicketsUsed))]
[JsonSerializable(typeof(Frostvane.LocalServer.Clubs.Club))]
[JsonSerializable(typeof(Frostvane.LocalServer.Development.ClubBuildings))]
[JsonSerializable(typeof(Frostvane.LocalServer.Clubs.ClubChore))]
[JsonSerializable(typeof(Frostvane.LocalServer.Development.HeadOffice.ClubEconomy))]
[JsonSerializable(typeof(Frostvane.LocalServer.Items.ClubInventory))]
[JsonSerializable(typeof(Frostvane.LocalServer.Missions.ClubObjectives))]
[JsonSerializable(typeof(Frostvane.LocalServer.Seasons.ClubSeasons))]
[JsonSerializable(typeof(Frostvane.LocalServer.Shop.ClubShop))]
[JsonSerializable(typeof(Frostvane.LocalServer.Development.HeadOffice.CoachCandidates))]
[JsonSerializable(typeof(Frostvane.LocalServer.Cups.CupEntry))]
[JsonSerializable(typeof(Frostvane.LocalServer.Cups.CupHonours))]
[JsonSerializable(typeof(Frostvane.LocalServer.Cups.CupRun))]
[JsonSerializable(typeof(Frostvane.LocalServer.Missions.DailyWins))]
[JsonSerializable(typeof(Frostvane.LocalServer.FanZone.FanCalendar))]
[JsonSerializable(typeof(Frostvane.LocalServer.FanZone.FanClubRecord))]
[JsonSerializable(typeof(Frostvane.LocalServer.FanZone.FanSupport))]
[JsonSerializable(typeof(Frostvane.LocalServer.Matches.Fixture))]
[JsonSerializable(typeof(Frostvane.LocalServer.Social.Groups.GroupCalendar))]
[JsonSerializable(typeof(Frostvane.LocalServer.Social.Groups.GroupMembership))]
[JsonSerializable(typeof(Frostvane.LocalServer.Social.Groups.GroupPrize))]
[JsonSerializable(typeof(Frostvane.LocalServer.Cups.HeldNotice))]
[JsonSerializable(typeof(Frostvane.LocalServer.Social.InboxLetter))]
[JsonSerializable(typeof(Frostvane.LocalServer.Seasons.LeagueHonours))]
[JsonSerializable(typeof(Frostvane.LocalServer.Missions.MissionSettings))]
[JsonSerializable(typeof(Frostvane.LocalServer.FanZone.OddsContract))]
[JsonSerializable(typeof(Frostvane.LocalServer.Onboarding.OnboardingProgress))]
[JsonSerializable(typeof(Frostvane.LocalServer.Seasons.PlayerStatistics))]
[JsonSerializable(typeof(Frostvane.LocalServer.Leagues.PlayerTally))]
[JsonSerializable(typeof(Frostvane.LocalServer.Cups.RoadProgress))]
[JsonSerializable(typeof(Frostvane.LocalServer.Development.Scouting.ScoutOffice))]
[JsonSerializable(typeof(Frostvane.LocalServer.Seasons.Season))]
[JsonSerializable(typeof(Frostvane.LocalServer.Social.Groups.SocialGroup))]
[JsonSerializable(typeof(Frostvane.LocalServer.Accounts.SocialKey))]
[JsonSerializable(typeof(Frostvane.LocalServer.Accounts.SocialMember))]
[JsonSerializable(typeof(Frostvane.LocalServer.Ads.SponsorCampaign))]
[JsonSerializable(typeof(Frostvane.LocalServer.Leagues.Standing))]
[JsonSerializable(typeof(Frostvane.LocalServer.Cups.TournamentInvitations))]
[JsonSerializable(typeof(Frostvane.LocalServer.Cups.TournamentLobby))]
[JsonSerializable(typeof(Frostvane.LocalServer.Cups.TournamentRun))]
[JsonSerializable(typeof(Frostvane.LocalServer.Development.Training.TrainingLog))]
[JsonSerializable(
    typeof(Frostvane.LocalServer.Development.Training.PlayerResult),
    TypeInfoPropertyName = "TrainingPlayerResult"
)]
[JsonSerializable(typeof(Frostvane.LocalServer.Missions.TutorialSettings))]
[JsonSerializable(typeof(Frostvane.LocalServer.Vouchers.VoucherClaim))]
[JsonSerializable(typeof(Frostvane.LocalServer.Worlds.WorldDice))]
internal sealed partial class StoredKinds : JsonSerializerContext;
