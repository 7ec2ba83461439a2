namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the match popups and the match screen.</summary>
public static class Game
{
    public static string ThirdPeriodWatched => "Game_ThirdPeriodWatched";

    public static string Preview => "Game_Preview";

    public static string Watching => "Game_Watching";

    public static string FirstPeriodWatched => "Game_FirstPeriodWatched";

    public static string SecondPeriodWatched => "Game_SecondPeriodWatched";

    public static class Parameters
    {
        public static string Division => "leagueid";

        public static string GameType => "gameType";
    }

    public static class GameTypes
    {
        public static string Challenge => "challenge";

        public static string League => "league";
    }
}
