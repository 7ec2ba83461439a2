using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using StateKey = Frostvane.Protocol.Identifiers.NET.BaseClass.OnboardingState;

namespace Frostvane.LocalServer.Onboarding;

/// <summary>
/// The first steps of a new club: choosing its country, meeting the squad and registering. Registration hands the
/// club over to the guided tutorial of the missions.
/// </summary>
internal static class OnboardingFeature
{
    public static void Register(Routes routes, World world)
    {
        world.On<ClubFounding>(founding => Start(founding.Request.World, founding.Account.ClubId));
        world.On<ManagerRegistered>(Registered);
        world.On<LoginAnswering>(login => KeepRegistrationOpen(world, login.Account, closeWhenRegistered: false));
        world.On<AccountDeleted>(deleted => world.Table<OnboardingProgress>().Remove(deleted.ClubId));
        world.On<TeamAnswering>(answering =>
        {
            if (answering.IsOwn)
                answering.Request.Answer.AddObject(
                    NET.ResponseTeam.ONBOARDING_STATE,
                    state => Describe(state, ProgressOf(world, answering.Club.Id))
                );
        });
        routes.On(ClientRequests.SIGN_UP_DRAFT_TEAM_PLAYERS, ServerMessageType.SIGN_UP_DRAFT_TEAM_PLAYERS, Draft);
        routes.On(ClientRequests.SIGN_ONBOARDING_TEAM_MEMBER, ServerMessageType.SIGN_ONBOARDING_TEAM_MEMBER, Sign);
        routes.On(ClientRequests.START_ONBOARDING_GAME, ServerMessageType.START_ONBOARDING_GAME, StartGame);
        routes.On(ClientRequests.COMPLETE_ONBOARDING_STATE, ServerMessageType.COMPLETE_ONBOARDING_STATE, Complete);
    }

    /// <summary>The progress of a club; a club without a record has finished, as every computer-run one has.</summary>
    public static OnboardingProgress ProgressOf(World world, string clubId) =>
        world.Table<OnboardingProgress>().Find(clubId)
        ?? new OnboardingProgress { ClubId = clubId, Required = OnboardingState.FINISHED };

    /// <summary>Writes the progress in the shape that every own-club answer carries it.</summary>
    public static void Describe(IBLXContainer target, OnboardingProgress progress) =>
        target
            .Add(StateKey.REQUIRED_ONBOARDING_STATE, progress.Required)
            .AddArray(StateKey.OPTIONAL_ONBOARDING_STATES, progress.Optional);

    private static void Start(World world, string clubId) =>
        world.Table<OnboardingProgress>()[clubId] = new OnboardingProgress { ClubId = clubId };

    private static OnboardingProgress Change(World world, string clubId, byte required)
    {
        var progress = world.Table<OnboardingProgress>().Find(clubId) ?? new OnboardingProgress { ClubId = clubId };
        progress.Required = required;
        world.Table<OnboardingProgress>()[clubId] = progress;
        return progress;
    }

    // The country decides the club's region and the nationality and names of the squad it was founded with.
    private static void Draft(Request request)
    {
        var world = request.World;
        var location = request.Message.GetByte(NET.RequestSignupDraftTeam.LOCATION) ?? throw Refusal.Malformed();
        Refusal.Unless(location <= Location.ROMANIA, ResponseCode.MALFORMED);
        var progress = ProgressOf(world, request.ClubId);
        if (progress.Required == OnboardingState.DRAFT_PLAYERS)
        {
            var club = world.Table<Club>()[request.ClubId];
            club.Region = location;
            // The squad has not been shown yet: it takes the country's names with its nationality.
            foreach (var player in club.Players)
                (player.Nationality, player.FirstName, player.LastName) = (location, "", "");
            foreach (var player in club.Players)
                (player.FirstName, player.LastName) = ClubFactory.InventPersonName(world.Random, club, location);
            progress = Change(world, request.ClubId, OnboardingState.REGISTRATION);
        }

        // The squad goes back with its new nationalities, so that the reveal shows the country just chosen. Without a
        // line-up in the answer the client asks for the whole club later.
        request
            .Answer.AddObject(NET.ResponseSignUpDraftTeam.ONBOARDING_STATE, state => Describe(state, progress))
            .AddObjects(
                NET.ResponseSignUpDraftTeam.PLAYERS,
                world.Table<Club>()[request.ClubId].Players,
                ClubWire.Player
            );
    }

    private static void Sign(Request request)
    {
        var world = request.World;
        var id =
            request.Message.GetString(NET.RequestSignOnboardingTeamMember.PLAYER_GUID) ?? throw Refusal.Malformed();
        var club = world.Table<Club>()[request.ClubId];
        var player = club.FindPlayer(id);
        Refusal.Unless(player is { Status: PlayerStatus.SIGN_UP_EXTRA_PLAYER });
        player.Status = PlayerStatus.ACTIVE_IN_TEAM;
        foreach (var other in club.Players.Where(other => other.Status == PlayerStatus.SIGN_UP_EXTRA_PLAYER))
            if (other.Position == player.Position)
                other.Status = PlayerStatus.DISABLED;
        request
            .Answer.Add(NET.ResponseSignOnboardingTeamMember.PLAYER_GUID, player.Id)
            .Add(NET.ResponseSignOnboardingTeamMember.PLAYER_JERSEY_NUMBER, player.JerseyNumber)
            .AddObject(
                NET.ResponseSignOnboardingTeamMember.ONBOARDING_STATE,
                state => Describe(state, ProgressOf(world, request.ClubId))
            );
    }

    // The tutorial's game is waiting in the book from the club's founding; this brings it forward.
    private static void StartGame(Request request)
    {
        Refusal.Unless(ProgressOf(request.World, request.ClubId).Required == OnboardingState.ONBOARDING_GAME);
        request.Answer.Add(
            NET.ResponseStartOnboardingGame.START_TIME,
            MatchFeature.StartTutorialGame(request.World, request.ClubId)
        );
    }

    private static void Complete(Request request)
    {
        var world = request.World;
        var done = request.Message.GetByte(NET.RequestCompleteOnboardingState.STATE_ID) ?? throw Refusal.Malformed();
        var progress = ProgressOf(world, request.ClubId);
        // The steps before registration are completed by their own requests, never by this one.
        Refusal.Unless(
            done is not (OnboardingState.DRAFT_PLAYERS or OnboardingState.REGISTRATION or OnboardingState.REGISTER_NAME)
                && (progress.Required == done || progress.Optional.Contains(done))
        );
        progress.Optional.Remove(done);
        var finishes = progress.Required == done;
        if (finishes)
            progress.Required = OnboardingState.FINISHED;
        world.Table<OnboardingProgress>()[request.ClubId] = progress;
        world.Push(request.ClubId, Pushed(progress));
        // While the onboarding runs the club is shown only the tutorial's missions; at its end it learns the season's.
        if (finishes)
            Missions.MissionFeature.TellAll(world, request.ClubId);
    }

    private static void Registered(ManagerRegistered registered)
    {
        var (request, world) = (registered.Request, registered.Request.World);
        var clubId = registered.Account.ClubId;
        var progress = ProgressOf(world, clubId);
        if (progress.Required is OnboardingState.REGISTRATION or OnboardingState.REGISTER_NAME)
            progress = Change(world, clubId, Missions.TutorialFeature.StateAfterRegistration(world));
        KeepRegistrationOpen(world, registered.Account, closeWhenRegistered: true);
        progress = ProgressOf(world, clubId);

        // A guest's answer carries the state in its own fields, a full sign-up's in an object.
        if (registered.AsGuest)
            Describe(request.Answer, progress);
        else
            request.Answer.AddObject(NET.ResponseSignup.ONBOARDING_STATE, state => Describe(state, progress));
    }

    // A guest past the name step has no way back to the club on another device, so registration stays open to it:
    // the settings offer it in place of the logout. A full sign-up closes it; a login only opens it again for a guest
    // of a world from before this rule.
    private static void KeepRegistrationOpen(World world, Account account, bool closeWhenRegistered)
    {
        var progress = world.Table<OnboardingProgress>().Find(account.ClubId);
        if (
            progress is null
            || progress.Required
                is OnboardingState.DRAFT_PLAYERS
                    or OnboardingState.REGISTRATION
                    or OnboardingState.REGISTER_NAME
        )
            return;
        var open = progress.Optional.Contains(OnboardingState.REGISTRATION);
        if (!account.IsRegistered && !open)
            progress.Optional.Add(OnboardingState.REGISTRATION);
        else if (account.IsRegistered && open && closeWhenRegistered)
            progress.Optional.Remove(OnboardingState.REGISTRATION);
        else
            return;
        world.Table<OnboardingProgress>()[account.ClubId] = progress;
    }

    private static BLXDatabase Pushed(OnboardingProgress progress)
    {
        var message = new BLXDatabase(ServerMessageType.ONBOARDING_STATE);
        Describe(message, progress);
        return message;
    }
}
