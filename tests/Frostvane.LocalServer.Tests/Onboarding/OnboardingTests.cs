/*
 * Follows a new club through the first onboarding states: DRAFT_PLAYERS until a country is chosen,
 * then REGISTRATION, then OPEN_STARTER_PACK once a name or a full sign-up is given. The helpers
 * build the requests and read the required state, either from the answer that changed it or by
 * asking for the team again, so that answer and stored state can both be checked. The steps must
 * run in this order, because the server refuses those that do not fit the current state. Each test
 * works on a server and a club of its own.
 */
using Frostvane.LocalServer.Onboarding;
using Frostvane.Protocol.Codes;

namespace Frostvane.LocalServer.Tests.Onboarding;

public class OnboardingTests
{
    private static BLXDatabase Draft(byte location) =>
        new BLXDatabase(ClientRequests.SIGN_UP_DRAFT_TEAM_PLAYERS).Add(NET.RequestSignupDraftTeam.LOCATION, location);

    /// <summary>
    /// Asks to mark a state as done by its number; the server may refuse, as it does for
    /// REGISTRATION.
    /// </summary>
    private static BLXDatabase Complete(byte state) =>
        new BLXDatabase(ClientRequests.COMPLETE_ONBOARDING_STATE).Add(
            NET.RequestCompleteOnboardingState.STATE_ID,
            state
        );

    /// <summary>
    /// Gives null both when there is no states object and when it names no required state. The
    /// answer to REGISTER_NAME carries these fields at its top level and can be passed in directly.
    /// </summary>
    private static byte? Required(IBLXObject? states) =>
        states?.GetByte(NET.BaseClass.OnboardingState.REQUIRED_ONBOARDING_STATE);

    /// <summary>
    /// Asks for the team anew, so the result is what the server has stored and not what an earlier
    /// answer claimed. It is null when the team answer has no onboarding state.
    /// </summary>
    private static async Task<byte?> OwnStateAsync(WireClient client)
    {
        var team = await client.AskAsync(new BLXDatabase(ClientRequests.TEAM));
        return team.TryGetObject(NET.ResponseTeam.ONBOARDING_STATE, out var states) ? Required(states) : null;
    }

    [Fact]
    public async Task ANewClubChoosesItsCountryAndRegistrationHandsItToTheTutorial()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        await client.FoundAsync();
        Assert.Equal(OnboardingState.DRAFT_PLAYERS, await OwnStateAsync(client));

        // 200 is no known country. The refusal must leave the state alone, since the valid choice
        // that follows still has to succeed.
        Assert.Equal(ResponseCode.MALFORMED, await client.CodeOfAsync(Draft(200)));
        var drafted = await client.AskAsync(Draft(Location.FINLAND));
        Assert.Equal(ResponseCode.SUCCEEDED, drafted.GetByte(NET.Default.RESPONSE_CODE));
        drafted.TryGetObject(NET.ResponseSignUpDraftTeam.ONBOARDING_STATE, out var afterDraft);
        Assert.Equal(OnboardingState.REGISTRATION, Required(afterDraft));
        var squad = drafted.GetObjects(NET.ResponseSignUpDraftTeam.PLAYERS).ToList();
        Assert.NotEmpty(squad);
        // The chosen country decides the nationality of the whole drafted squad.
        Assert.All(squad, player => Assert.Equal(Location.FINLAND, player.GetByte(NET.wPlayerDetailed.NATIONALITY)));

        // A repeated choice after a lost answer is no error and changes nothing.
        var again = await client.AskAsync(Draft(Location.SWEDEN));
        again.TryGetObject(NET.ResponseSignUpDraftTeam.ONBOARDING_STATE, out var repeated);
        Assert.Equal(OnboardingState.REGISTRATION, Required(repeated));
        Assert.Equal(OnboardingState.REGISTRATION, await OwnStateAsync(client));

        // REGISTRATION cannot be ticked off with the general request; only giving a name or
        // signing up moves the club on.
        Assert.Equal(ResponseCode.FAILED, await client.CodeOfAsync(Complete(OnboardingState.REGISTRATION)));
        var named = await client.AskAsync(
            new BLXDatabase(ClientRequests.REGISTER_NAME)
                .Add(NET.RequestRegisterName.FIRST_NAME, "Anna")
                .Add(NET.RequestRegisterName.LAST_NAME, "Berg")
        );
        Assert.Equal(OnboardingState.OPEN_STARTER_PACK, Required(named));
        // With the starter pack as the required state, the onboarding game cannot be started yet.
        Assert.Equal(
            ResponseCode.FAILED,
            await client.CodeOfAsync(new BLXDatabase(ClientRequests.START_ONBOARDING_GAME))
        );
    }

    [Fact]
    public async Task AFullSignUpCarriesTheStateAndTheProgressSurvivesARestart()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var login = await client.FoundAsync();
        // The credentials are taken before the restart, because the new connection has to log in
        // with them to get back to the same club.
        var (email, token) = WireClient.Credentials(login);
        await server.RestartAsync();
        using var back = await server.ConnectAsync();
        await back.LogInAsync(email, token);

        await back.AskAsync(Draft(Location.CANADA));
        // A full sign-up takes the place of REGISTER_NAME and leads to the same next state, here
        // in a nested object of the answer.
        var signedUp = await back.AskAsync(WireClient.EmailSignUp());
        signedUp.TryGetObject(NET.ResponseSignup.ONBOARDING_STATE, out var state);
        Assert.Equal(OnboardingState.OPEN_STARTER_PACK, Required(state));
        // An id that belongs to no player is answered with a failure.
        Assert.Equal(
            ResponseCode.FAILED,
            await back.CodeOfAsync(
                new BLXDatabase(ClientRequests.SIGN_ONBOARDING_TEAM_MEMBER).Add(
                    NET.RequestSignOnboardingTeamMember.PLAYER_GUID,
                    "nobody"
                )
            )
        );
    }

    // A guest has no way back to the club elsewhere, so the registration stays offered until a full sign-up.
    [Fact]
    public async Task AGuestKeepsRegistrationOpenUntilAFullSignUp()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var login = await client.FoundAsync();
        var (email, token) = WireClient.Credentials(login);
        await client.AskAsync(Draft(Location.SWEDEN));
        // Looks in the optional states, not the required one. A missing object counts as not open.
        static bool Open(IBLXObject? states) =>
            states
                ?.GetByteList(NET.BaseClass.OnboardingState.OPTIONAL_ONBOARDING_STATES)
                .Contains(OnboardingState.REGISTRATION)
            ?? false;
        async Task<bool> OpenInTeamAsync()
        {
            var team = await client.AskAsync(new BLXDatabase(ClientRequests.TEAM));
            return team.TryGetObject(NET.ResponseTeam.ONBOARDING_STATE, out var states) && Open(states);
        }

        // Before the name is given registration is not among the optional states; it gets there
        // only when the guest registers a name.
        Assert.False(await OpenInTeamAsync());
        var named = await client.AskAsync(
            new BLXDatabase(ClientRequests.REGISTER_NAME)
                .Add(NET.RequestRegisterName.FIRST_NAME, "Anna")
                .Add(NET.RequestRegisterName.LAST_NAME, "Berg")
        );
        Assert.True(Open(named));
        Assert.True(await OpenInTeamAsync());

        // A guest of a world from before the rule gets it back at the next login.
        var clubId = login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID);
        server.Running.Game.Run(world =>
        {
            var progress = world.Table<OnboardingProgress>()[clubId!];
            progress.Optional.Remove(OnboardingState.REGISTRATION);
            world.Table<OnboardingProgress>()[clubId!] = progress;
        });
        // Confirms that the removal took effect, so the later true can only come from the login.
        Assert.False(await OpenInTeamAsync());
        await client.LogInAsync(email, token);
        Assert.True(await OpenInTeamAsync());

        var signedUp = await client.AskAsync(WireClient.EmailSignUp());
        signedUp.TryGetObject(NET.ResponseSignup.ONBOARDING_STATE, out var state);
        Assert.False(Open(state));
        Assert.False(await OpenInTeamAsync());
    }
}
