/*
 * Ties clubs to the rest of the server through world events and routes. Register subscribes the
 * handlers that found a club, add club values to the login answer and release the club of a
 * deleted account, then lets the other club classes register themselves. The handlers keep no
 * state of their own: they find clubs in the world's table by the account's ClubId.
 */
using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using SignUpKey = Frostvane.Protocol.Identifiers.NET.RequestTempSignup;

namespace Frostvane.LocalServer.Clubs;

/// <summary>The clubs: founding, the login's balance values, the team and its line-up, tactics and rewards.</summary>
internal static class ClubFeature
{
    private const int MaxColourLength = 16;

    public static void Register(Routes routes, World world)
    {
        world.On<ClubFounding>(Found);
        world.On<AccountDeleted>(deleted => HandOver(world, deleted.ClubId));
        world.On<LoginAnswering>(AnswerLogin);
        TeamRoutes.Register(routes);
        LineupRoutes.Register(routes);
        ClubLedger.Register(routes, world);
        ContractReview.Register(world);
    }

    private static void AnswerLogin(LoginAnswering login)
    {
        var (world, answer) = (login.Request.World, login.Request.Answer);
        var club = world.Table<Club>().Peek(login.Account.ClubId);
        // A missing club is reported as 0 experience, so the field is written either way.
        answer.Add(NET.ResponseLogin.USER_INFORMATION_EXPERIENCE, club?.Experience ?? 0);
        LoginBalance.Fill(answer);
    }

    private static void Found(ClubFounding founding)
    {
        var (world, message) = (founding.Request.World, founding.Request.Message);
        // Trimmed before the checks, so "Bears " clashes with an existing "bears": the comparison
        // ignores case.
        var name = message.GetString(SignUpKey.TEAM_NAME)?.Trim();
        if (name is null || !Wording.IsName(name))
            throw Refusal.Malformed();
        Refusal.Unless(!Wording.IsProfane(name), NET.ResponseTempSignup.ResponseCode.PROFANITY_DETECTED);
        Refusal.Unless(!ClubFactory.IsNameTaken(world, name), ResponseCode.TEAM_ALREADY_REGISTERED);

        // Colours are checked while the jersey is built, before Found stores anything, so a
        // malformed one leaves no club behind.
        ClubJersey jersey = new()
        {
            Badge = message.GetByte(SignUpKey.BADGE_TYPE) ?? 0,
            Symbol = message.GetByte(SignUpKey.BADGE_MOTIVE_TYPE) ?? 0,
            Colour1 = Colour(message, SignUpKey.JERSEY_COLOR1) ?? "FFFFFF",
            Colour2 = Colour(message, SignUpKey.JERSEY_COLOR2) ?? "000000",
            Colour3 = Colour(message, SignUpKey.JERSEY_COLOR3) ?? "",
        };
        var account = founding.Account;
        // The ClubId serves as both club id and manager id; a non-null manager also brings the
        // starting cash and coins.
        ClubFactory.Found(
            world,
            account.ClubId,
            name,
            jersey,
            message.GetByte(SignUpKey.LOCATION) ?? account.Location,
            account.ClubId,
            ClubBalance.Current.ManagerLevel
        );
    }

    /// <summary>
    /// Null means the field is absent and lets the caller's default apply. "FF8800" passes, while
    /// "#FF8800" is refused because # is no hex digit.
    /// </summary>
    private static string? Colour(BLXDatabase message, ushort key) =>
        message.GetString(key) switch
        {
            null => null,
            { Length: <= MaxColourLength } colour when colour.All(char.IsAsciiHexDigit) || colour == "" => colour,
            _ => throw Refusal.Malformed(),
        };

    // The club stays in its league, so that nobody's schedule or standings lose a side.
    private static void HandOver(World world, string clubId)
    {
        // Clearing the manager is what makes IsComputerRun true; squad, line-up and wallet stay.
        // An unknown id does nothing.
        if (world.Table<Club>().Find(clubId) is { } club)
            club.ManagerId = null;
    }
}
