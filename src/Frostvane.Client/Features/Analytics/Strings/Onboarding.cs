/*
 * Supplies the event names and login values for sign-up, club creation and the first missions. The
 * top-level properties are event names, and the nested Parameters class holds one key together
 * with the values that belong to it. Each property returns a literal and keeps no state, so the
 * order in which the steps are logged is up to the callers.
 */
namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the login and registration screens, the club-creation onboarding, the emblem pickers and the starter-pack claim.</summary>
public static class Onboarding
{
    public static string SuccessfulRegister => "successful_register";

    public static string StartSignupClub => "btn_create_team";

    public static string ChooseColor => "btn_choose_color";

    public static string ChooseEmblem => "btn_choose_emblem";

    public static string ChooseSymbol => "btn_choose_symbol";

    public static string RedoColorEmblem => "btn_redo_color_emblem";

    public static string JerseyDone => "btn_jersey_done";

    public static string ChooseTeamName => "btn_choose_teamname";

    public static string ScreenLoadingGame => "screen_loading_game";

    public static string ChooseCountry => "btn_choose_country";

    /// <summary>
    /// The literal ends in "show" while the member says "Showed"; the literal is what is sent.
    /// </summary>
    public static string SquadShowed => "btn_squad_show";

    public static string TeamDone => "btn_team_done_congrats";

    public static string SaveAccount => "btn_save_account";

    public static string GuestName => "btn_guest_name";

    public static string EmailName => "btn_email_name";

    public static string QuillonExplain => "btn_quillon_explain";

    public static string LeagueExplain => "btn_league_explain";

    public static string DevelopExplain => "btn_develop_explain";

    public static string TrainingExplain => "btn_training_explain";

    public static string HomeScreen => "screen_first_home";

    public static string ClaimStarterPack => "btn_starterpack_claim";

    /// <summary>
    /// The four mission names carry their step number, m1 to m4, inside the literal, so reordering
    /// the missions would leave the numbers out of step.
    /// </summary>
    public static string FirstMission => "btn_goto_m1_dragplayer";

    public static string SecondMission => "btn_goto_m2_start_training";

    public static string ThirdMission => "btn_goto_m3_booster";

    public static string FourthMission => "btn_goto_m4_match";

    public static string LoginOptions => "btn_login_options";

    public static string EmailLogin => "btn_login_email";

    public static string FacebookLogin => "btn_login_fb";

    public static string AppleIDLogin => "btn_login_apple";

    public static string ForgotPassword => "btn_forgot_password";

    /// <summary>
    /// This is an event name, unlike Parameters.Facebook, which is the value "FB"; swapping them
    /// compiles, since both are strings.
    /// </summary>
    public static string Facebook => "Navigate_Register_Facebook";

    public static string ClaimedStaff => "Navigate_Register_ClaimedStaff";

    public static class Parameters
    {
        /// <summary>
        /// The key of this group; the other members are values for it, in upper case, and matching
        /// on them is case-sensitive in an ordinary string comparison.
        /// </summary>
        public static string LoginType => "LoginType";

        public static string Facebook => "FB";

        public static string APPLE => "APPLE";

        public static string Email => "EMAIL";

        public static string Guest => "GUEST";
    }
}
