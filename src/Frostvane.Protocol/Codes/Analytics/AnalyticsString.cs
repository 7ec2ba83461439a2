/*
 * Holds the text constants of analytics, grouped in nested classes by what they name: items,
 * currencies, products, custom events and user properties. There is no logic and no state here.
 * Most event names are dotted paths that run from a broad area to a single step, and the path in
 * the text often differs from the path of classes around the constant, so search by value as well
 * as by name. Constants are compiled into the assemblies that use them, so a changed text reaches
 * such an assembly only when it is rebuilt.
 */
namespace Frostvane.Protocol.Codes;

/// <summary>The fixed names of analytics events, items and user properties.</summary>
public static class AnalyticsString
{
    /// <summary>
    /// Each text ends in an underscore and the currency of the purchase, which the constant's name
    /// mostly leaves out: ArenaUpgrade1 is "ArenaUpgrade1_Dollar" and ArenaSkipUpgrade1 is
    /// "ArenaSkipUpgrade1_Token". The number is part of the text and runs from 1 to 10 for both
    /// arena series.
    /// </summary>
    public static class Item
    {
        public const string ArenaUpgrade1 = "ArenaUpgrade1_Dollar";
        public const string ArenaUpgrade2 = "ArenaUpgrade2_Dollar";
        public const string ArenaUpgrade3 = "ArenaUpgrade3_Dollar";
        public const string ArenaUpgrade4 = "ArenaUpgrade4_Dollar";
        public const string ArenaUpgrade5 = "ArenaUpgrade5_Dollar";
        public const string ArenaUpgrade6 = "ArenaUpgrade6_Dollar";
        public const string ArenaUpgrade7 = "ArenaUpgrade7_Dollar";
        public const string ArenaUpgrade8 = "ArenaUpgrade8_Dollar";
        public const string ArenaUpgrade9 = "ArenaUpgrade9_Dollar";
        public const string ArenaUpgrade10 = "ArenaUpgrade10_Dollar";
        public const string ArenaSkipUpgrade1 = "ArenaSkipUpgrade1_Token";
        public const string ArenaSkipUpgrade2 = "ArenaSkipUpgrade2_Token";
        public const string ArenaSkipUpgrade3 = "ArenaSkipUpgrade3_Token";
        public const string ArenaSkipUpgrade4 = "ArenaSkipUpgrade4_Token";
        public const string ArenaSkipUpgrade5 = "ArenaSkipUpgrade5_Token";
        public const string ArenaSkipUpgrade6 = "ArenaSkipUpgrade6_Token";
        public const string ArenaSkipUpgrade7 = "ArenaSkipUpgrade7_Token";
        public const string ArenaSkipUpgrade8 = "ArenaSkipUpgrade8_Token";
        public const string ArenaSkipUpgrade9 = "ArenaSkipUpgrade9_Token";
        public const string ArenaSkipUpgrade10 = "ArenaSkipUpgrade10_Token";
        public const string ScoutOfficeRefresh = "ScoutOfficeRefresh_Token";
        /// <summary>
        /// This item exists in both currencies, so the plain constant stands for the dollar text
        /// and the one below adds Token to its name to keep the two apart.
        /// </summary>
        public const string ScoutOfficeNewPlayer = "ScoutOfficeNewPlayer_Dollar";
        public const string ScoutOfficeNewPlayerToken = "ScoutOfficeNewPlayer_Token";
    }

    /// <summary>
    /// These texts are separate from those of InGameCurrency. The last one ends in a capital X,
    /// which matters wherever the text is compared by case.
    /// </summary>
    public static class Currency
    {
        public const string Currency1 = "currency1";
        public const string Currency2 = "currency2";
        public const string Currency3 = "currency3";
        public const string CurrencyX = "currencyX";
    }

    /// <summary>
    /// The texts are in lower case, while the suffixes in Item are capitalized. Joining
    /// "ArenaUpgrade1_" and Dollar would give "ArenaUpgrade1_dollar", which is not equal to the
    /// item's text, so take item names whole from Item.
    /// </summary>
    public static class InGameCurrency
    {
        public const string Dollar = "dollar";
        public const string Token = "token";
    }

    /// <summary>
    /// The texts differ from the constants' names in their lower-case first letter, so
    /// nameof(Product1) would not give the same text as Product1.
    /// </summary>
    public static class Product
    {
        public const string Product1 = "product1";
        public const string Product2 = "product2";
        public const string Product3 = "product3";
    }

    /// <summary>
    /// Each group directly inside this class has its own None, and the text is "None" in all of
    /// them. That text alone therefore does not tell which group it came from, and two None
    /// constants of different groups compare as equal.
    /// </summary>
    public static class CustomEvent
    {
        /// <summary>
        /// The rating names have three steps, Init, Rating and Review, and each step has one name
        /// for being displayed and one for either answer. In RatingRatingDisplayed the first Rating
        /// is the dialog and the second the step, which gives
        /// "PopupDialog.Rating.Rating.Displayed". The order of the negative and positive constants
        /// varies between steps and has no effect, since each carries its own text.
        /// </summary>
        public static class PopupDialog
        {
            public const string None = "None";
            public const string RatingInitDisplayed = "PopupDialog.Rating.Init.Displayed";
            public const string RatingInitAnswerNegative = "PopupDialog.Rating.Init.Answer.Negative";
            public const string RatingInitAnswerPositive = "PopupDialog.Rating.Init.Answer.Positive";
            public const string RatingRatingDisplayed = "PopupDialog.Rating.Rating.Displayed";
            public const string RatingRatingAnswerPositive = "PopupDialog.Rating.Rating.Answer.Positive";
            public const string RatingRatingAnswerNegative = "PopupDialog.Rating.Rating.Answer.Negative";
            public const string RatingReviewDisplayed = "PopupDialog.Rating.Review.Displayed";
            public const string RatingReviewAnswerNegative = "PopupDialog.Rating.Review.Answer.Negative";
            public const string RatingReviewAnswerPositive = "PopupDialog.Rating.Review.Answer.Positive";
            /// <summary>
            /// The three swap names have no displayed or negative counterpart; the Ok is part of
            /// the last segment and not a segment of its own.
            /// </summary>
            public const string TeamIllegalSwapOk = "PopupDialog.Team.IllegalSwapOk";
            public const string TeamIllegalSwapGoalieOk = "PopupDialog.Team.IllegalSwapGoalieOk";
            public const string TeamIllegalSwapOutsideLineupOk = "PopupDialog.Team.IllegalSwapOutsideLineupOk";
        }

        /// <summary>
        /// These names start with "Attributor." and have no further levels, unlike the navigation
        /// groups, whose paths start with "Navigate.".
        /// </summary>
        public static class Attributor
        {
            public const string None = "None";
            public const string AppOpenAttribution = "Attributor.AppOpenAttribution";
            public const string DidReceiveConversionData = "Attributor.DidReceiveConversionData";
        }

        /// <summary>
        /// The last segment repeats the constant's name, so Main becomes "Navigate.Main.Main".
        /// Several targets also have a group of their own: Team here is "Navigate.Main.Team", while
        /// the steps inside it start with "Navigate.Team.".
        /// </summary>
        public static class NavigateMain
        {
            public const string None = "None";
            public const string SocialLeague = "Navigate.Main.SocialLeague";
            public const string Team = "Navigate.Main.Team";
            public const string Main = "Navigate.Main.Main";
            public const string Development = "Navigate.Main.Development";
            public const string Shop = "Navigate.Main.Shop";
        }

        /// <summary>
        /// Register here is "Navigate.Login.Register", a different event from the
        /// "Navigate.Register." names of the next group.
        /// </summary>
        public static class NavigateLogin
        {
            public const string None = "None";
            public const string Login = "Navigate.Login.Login";
            public const string LoginGame = "Navigate.Login.LoginGame";
            public const string Register = "Navigate.Login.Register";
        }

        /// <summary>
        /// The names are flat: nothing in the text tells the order of the steps or which of them
        /// exclude each other, so a reader of the events must know that from elsewhere.
        /// </summary>
        public static class NavigateRegister
        {
            public const string None = "None";
            public const string Facebook = "Navigate.Register.Facebook";
            public const string Google = "Navigate.Register.Google";
            public const string Mail = "Navigate.Register.Mail";
            public const string ChoseTeamName = "Navigate.Register.ChoseTeamName";
            public const string ChoseColor = "Navigate.Register.ChoseColor";
            public const string ChoseEmblem = "Navigate.Register.ChoseEmblem";
            public const string ChoseRegister = "Navigate.Register.ChoseRegister";
            public const string StartSignupClub = "Navigate.Register.StartSignupClub";
            public const string ClaimedStaff = "Navigate.Register.ClaimedStaff";
            public const string ClaimedPlayer = "Navigate.Register.ClaimedPlayer";
            public const string SignupClub = "Navigate.Register.SignupClub";
            public const string Welcome = "Navigate.Register.Welcome";
            public const string LoadingAfterCustomizingTeam = "Navigate.Register.LoadingAfterCustomizingTeam";
        }

        /// <summary>
        /// The texts have a level that the constants' names leave out: Start is under Join, Tier2
        /// under Create, InviteFriends under Created and Rules under Info. Matching by prefix needs
        /// the closing dot, because "Navigate.SocialLeague.Create" is also the start of the Created
        /// names.
        /// </summary>
        public static class NavigateSocialLeague
        {
            public const string None = "None";
            public const string Start = "Navigate.SocialLeague.Join.Start";
            public const string JoinLeague = "Navigate.SocialLeague.Join.JoinLeague";
            public const string JoinedLeague = "Navigate.SocialLeague.Join.JoinedLeague";
            public const string Tier1Free = "Navigate.SocialLeague.Create.Tier1Free";
            public const string Tier2 = "Navigate.SocialLeague.Create.Tier2";
            public const string Tier3 = "Navigate.SocialLeague.Create.Tier3";
            public const string CreatedLeague = "Navigate.SocialLeague.Create.CreatedLeague";
            public const string InviteFriends = "Navigate.SocialLeague.Created.InviteFriends";
            public const string ShareInvite = "Navigate.SocialLeague.Created.ShareInvite";
            public const string Done = "Navigate.SocialLeague.Created.Done";
            /// <summary>
            /// This is an event of its own and also the parent path of the Info names below, so a
            /// filter for this one event must compare the whole text.
            /// </summary>
            public const string Info = "Navigate.SocialLeague.Info";
            public const string Standings = "Navigate.SocialLeague.Standings";
            public const string Chat = "Navigate.SocialLeague.Chat";
            public const string InviteToLeague = "Navigate.SocialLeague.Info.InviteToLeague";
            public const string InviteSelected = "Navigate.SocialLeague.Info.InviteSelected";
            /// <summary>
            /// Leaving and confirming have separate names, so the first alone does not say that the
            /// league was left.
            /// </summary>
            public const string LeaveLeague = "Navigate.SocialLeague.Info.LeaveLeague";
            public const string LeaveLeagueConfirm = "Navigate.SocialLeague.Info.LeaveLeagueConfirm";
            public const string Rules = "Navigate.SocialLeague.Info.Rules";
            public const string Prizes = "Navigate.SocialLeague.Info.Prizes";
        }

        /// <summary>
        /// The texts keep screens, layouts and actions on one level: ListLayout and UsedBooster
        /// have the same depth as Tactics.
        /// </summary>
        public static class NavigateTeam
        {
            public const string None = "None";
            public const string Selection = "Navigate.Team.Selection";
            public const string Tactics = "Navigate.Team.Tactics";
            public const string BoosterCards = "Navigate.Team.BoosterCards";
            public const string AllLines = "Navigate.Team.AllLines";
            public const string SpecialTeams = "Navigate.Team.SpecialTeams";
            public const string Staff = "Navigate.Team.Staff";
            public const string ChangePosition = "Navigate.Team.ChangePosition";
            public const string BoxLayout = "Navigate.Team.BoxLayout";
            public const string ListLayout = "Navigate.Team.ListLayout";
            public const string UsedBooster = "Navigate.Team.UsedBooster";
        }

        public static class NavigateHome
        {
            public const string None = "None";
            public const string PreviousGame = "Navigate.Home.PreviousGame";
            public const string CurrentGame = "Navigate.Home.CurrentGame";
            public const string Preparation = "Navigate.Home.Preparation";
            public const string Missions = "Navigate.Home.Missions";
            /// <summary>
            /// The sponsor names put a dot after Sponsor, so SponsorMenu ends in "Sponsor.Menu" and
            /// the three share the prefix "Navigate.Home.Sponsor.".
            /// </summary>
            public const string SponsorMenu = "Navigate.Home.Sponsor.Menu";
            public const string SponsorClaim = "Navigate.Home.Sponsor.Claim";
            public const string SponsorSign = "Navigate.Home.Sponsor.Sign";
            public const string Cup = "Navigate.Home.Cup";
        }

        /// <summary>
        /// The Main of the class name is absent from the texts. Facilities is
        /// "Navigate.Manage.Facilities", which is also the start of the names in
        /// NavigateManageFacilities, so a prefix match on it takes in those as well.
        /// </summary>
        public static class NavigateManageMain
        {
            public const string None = "None";
            public const string Facilities = "Navigate.Manage.Facilities";
            public const string Arena = "Navigate.Manage.Arena";
        }

        /// <summary>
        /// Six facilities have the same four names: the bare one, Staff, Upgrade and BoughtUpgrade.
        /// A new facility needs all four to keep the pattern. The suffix follows without a dot, so
        /// splitting "Navigate.Manage.Facilities.MedicalStaff" at its dots gives MedicalStaff and
        /// not the facility by itself.
        /// </summary>
        public static class NavigateManageFacilities
        {
            public const string None = "None";
            public const string Supporter = "Navigate.Manage.Facilities.Supporter";
            public const string YouthAcademy = "Navigate.Manage.Facilities.YouthAcademy";
            public const string ScoutOffice = "Navigate.Manage.Facilities.ScoutOffice";
            public const string Training = "Navigate.Manage.Facilities.Training";
            public const string HeadOffice = "Navigate.Manage.Facilities.HeadOffice";
            public const string Medical = "Navigate.Manage.Facilities.Medical";
            public const string SupporterStaff = "Navigate.Manage.Facilities.SupporterStaff";
            public const string SupporterUpgrade = "Navigate.Manage.Facilities.SupporterUpgrade";
            public const string SupporterBoughtUpgrade = "Navigate.Manage.Facilities.SupporterBoughtUpgrade";
            public const string YouthAcademyStaff = "Navigate.Manage.Facilities.YouthAcademyStaff";
            public const string YouthAcademyUpgrade = "Navigate.Manage.Facilities.YouthAcademyUpgrade";
            public const string YouthAcademyBoughtUpgrade = "Navigate.Manage.Facilities.YouthAcademyBoughtUpgrade";
            public const string ScoutOfficeStaff = "Navigate.Manage.Facilities.ScoutOfficeStaff";
            public const string ScoutOfficeUpgrade = "Navigate.Manage.Facilities.ScoutOfficeUpgrade";
            public const string ScoutOfficeBoughtUpgrade = "Navigate.Manage.Facilities.ScoutOfficeBoughtUpgrade";
            /// <summary>
            /// The names from here to the next facility exist for the scout office alone; training
            /// and medical have extras of their own further down.
            /// </summary>
            public const string ScoutOfficeNow = "Navigate.Manage.Facilities.ScoutOfficeNow";
            public const string ScoutOfficeBidOnPlayer = "Navigate.Manage.Facilities.ScoutOfficeBidOnPlayer";
            public const string ScoutOfficeWonBidOnPlayer = "Navigate.Manage.Facilities.ScoutOfficeWonBidOnPlayer";
            public const string TrainingStaff = "Navigate.Manage.Facilities.TrainingStaff";
            public const string TrainingUpgrade = "Navigate.Manage.Facilities.TrainingUpgrade";
            public const string TrainingBoughtUpgrade = "Navigate.Manage.Facilities.TrainingBoughtUpgrade";
            public const string TrainingTeamBuilding = "Navigate.Manage.Facilities.TrainingTeamBuilding";
            public const string TrainingTactics = "Navigate.Manage.Facilities.TrainingTactics";
            public const string HeadOfficeStaff = "Navigate.Manage.Facilities.HeadOfficeStaff";
            public const string HeadOfficeUpgrade = "Navigate.Manage.Facilities.HeadOfficeUpgrade";
            public const string HeadOfficeBoughtUpgrade = "Navigate.Manage.Facilities.HeadOfficeBoughtUpgrade";
            public const string MedicalStaff = "Navigate.Manage.Facilities.MedicalStaff";
            public const string MedicalUpgrade = "Navigate.Manage.Facilities.MedicalUpgrade";
            public const string MedicalBoughtUpgrade = "Navigate.Manage.Facilities.MedicalBoughtUpgrade";
            public const string MedicalBooster = "Navigate.Manage.Facilities.MedicalBooster";
        }

        /// <summary>
        /// Numbered names end at 4, while the arena items in Item run to 10, so an item's number
        /// cannot simply be carried over. Upgrade without a number is the start of the four
        /// numbered texts, which again calls for comparing the whole text.
        /// </summary>
        public static class EconomyManageArena
        {
            public const string None = "None";
            public const string Upgrade1 = "Economy.Manage.Arena.Upgrade1";
            public const string Upgrade2 = "Economy.Manage.Arena.Upgrade2";
            public const string Upgrade3 = "Economy.Manage.Arena.Upgrade3";
            public const string Upgrade4 = "Economy.Manage.Arena.Upgrade4";
            public const string Upgrade = "Economy.Manage.Arena.Upgrade";
            public const string SkipUpgrade = "Economy.Manage.Arena.SkipUpgrade";
        }

        /// <summary>
        /// The underscore in the constant's name stands where the text has a dot: Language_Czech is
        /// "Options.Language.Czech".
        /// </summary>
        public static class Options
        {
            public const string None = "None";
            public const string Language_English = "Options.Language.English";
            public const string Language_Czech = "Options.Language.Czech";
        }

        /// <summary>
        /// The class is plural but the event texts start with the singular "Mission.", so a prefix
        /// built from the class name would match neither of them.
        /// </summary>
        public static class Missions
        {
            public const string None = "None";
            public const string MissionCompleted = "Mission.Completed";
            public const string MissionStarted = "Mission.Started";

            /// <summary>
            /// Holds a key for the data that goes with an event, not an event name; the "Payload."
            /// prefix keeps it apart from the "Mission." texts.
            /// </summary>
            public static class PayloadKeys
            {
                public const string MissionID = "Payload.Mission.ID";
            }
        }

        /// <summary>
        /// These are the shop's own events; opening the shop from the main navigation has its name
        /// in NavigateMain.
        /// </summary>
        public static class Shop
        {
            public const string None = "None";
            public const string PurchaseCardPack = "Shop.PurchaseCardPack";
            public const string PurchaseCashWithCoins = "Shop.PurchaseCashWithCoins";
            public const string InsufficientFundsDisplayed = "Shop.InsufficientFundsDisplayed";
        }
    }

    /// <summary>
    /// The texts are in lower case without separators, so ArenaLevel is "arenalevel". Token and
    /// Dollar have the same texts as in InGameCurrency but are independent constants, and changing
    /// one pair leaves the other as it was.
    /// </summary>
    public static class UserProperties
    {
        public const string Token = "token";
        public const string Dollar = "dollar";
        public const string Level = "level";
        public const string ArenaLevel = "arenalevel";
        public const string Boosters = "boosters";
        public const string Players = "players";
    }
}
