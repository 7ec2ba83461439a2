/*
 * Checks the rules of the onboarding flow: where it resumes after login, the order of its stages,
 * the country it proposes, which names it accepts and how the sign-up request is sent. Tests that
 * need a manager get it from Open, on top of a RegistrationWorld. That world collects outgoing
 * requests in Sent, and Reply plays the server's answer to them, so a test can look at the manager
 * before and after an answer.
 */
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.Tests.Registration;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Model.Objectives;
using OnboardingStates = Frostvane.State.Model.Teams.OnboardingStates;

namespace Frostvane.Client.Tests.Onboarding;

[Collection(ClientStatics.Name)]
public class OnboardingManagerTests
{
    private static (RegistrationWorld World, OnboardingManager Manager) Open()
    {
        var world = new RegistrationWorld();
        _ = Frostvane.Client.Session.GameManager.StartWithHubOnly();
        var manager = world.Stage.Screen.Node.Children[0].Attach(new OnboardingManager());
        world.Stage.Driver.Frames();
        return (world, manager);
    }

    /// <summary>
    /// Several server states share one place to resume: both registration states lead to
    /// REGISTER_TEAM, and both FINISHED and OPEN_STARTER_PACK lead to DONE, where the substep is
    /// LoginRegister.
    /// </summary>
    [Theory]
    [InlineData(OnboardingState.DRAFT_PLAYERS, OnboardingStages.CHOOSE_COUNTRY, OnboardingSubstep.Country)]
    [InlineData(OnboardingState.SIGN_COACH, OnboardingStages.CONGRATULATIONS, OnboardingSubstep.TeamDone)]
    [InlineData(OnboardingState.REGISTRATION, OnboardingStages.REGISTER_TEAM, OnboardingSubstep.Register)]
    [InlineData(OnboardingState.REGISTER_NAME, OnboardingStages.REGISTER_TEAM, OnboardingSubstep.Register)]
    [InlineData(OnboardingState.FINISHED, OnboardingStages.DONE, OnboardingSubstep.LoginRegister)]
    [InlineData(OnboardingState.OPEN_STARTER_PACK, OnboardingStages.DONE, OnboardingSubstep.LoginRegister)]
    public void AfterLoginTheServersStateDecidesWhereTheOnboardingResumes(
        byte serverState,
        OnboardingStages resumed,
        OnboardingSubstep substep
    )
    {
        var (_, manager) = Open();
        // IdentifyOnboardingStage takes no argument and works from this static state, so it has to
        // be set before the call below.
        DataCollection.ObjectiveManager.OnboardingStates = new OnboardingStates
        {
            CurrentRequiredOnboardingState = serverState,
        };

        // As the main menu does once it has loaded.
        manager.SetToStage(OnboardingStageHandler.IdentifyOnboardingStage());
        // The identified stage counts as finished, so the manager moves on from it to the one to
        // resume. DONE is left alone.
        if (!manager.IsDoneStage())
            manager.stageHandler.OnStageFinished();

        Assert.Equal((resumed, substep), (manager.CurrentStage, manager.CurrentStep));
        // Naming the current stage as the finished one must leave the manager where it is.
        manager.stageHandler.OnStageFinished(manager.CurrentStage);
        Assert.Equal(resumed, manager.CurrentStage);
    }

    [Fact]
    public void TheStagesRunFromCountryToDoneAndBackStepByStep()
    {
        var order = new List<OnboardingStages>();
        // The walk stops on reaching DONE, which therefore is not in the list. A chain of stages
        // that missed DONE would keep this loop running.
        for (
            var stage = OnboardingStages.CREATE_TEAM;
            stage != OnboardingStages.DONE;
            stage = OnboardingStageHandler.GetStageAfter(stage)
        )
            order.Add(stage);
        Assert.Equal(
            [
                OnboardingStages.CREATE_TEAM,
                OnboardingStages.CHOOSE_COUNTRY,
                OnboardingStages.PLAYER_SUMMARY,
                OnboardingStages.CONGRATULATIONS,
                OnboardingStages.REGISTER_TEAM,
                OnboardingStages.GAME_INFO,
            ],
            order
        );
        // GetStageBefore must undo GetStageAfter: PLAYER_SUMMARY, at index 2, has to give
        // CHOOSE_COUNTRY, at index 1. The first stage is skipped because the list holds nothing
        // before it.
        Assert.All(
            order.Skip(1),
            stage => Assert.Equal(order[order.IndexOf(stage) - 1], OnboardingStageHandler.GetStageBefore(stage))
        );
    }

    /// <summary>
    /// The proposal need not be the language's home country: French gives CANADA and Spanish gives
    /// MIXED, while Swedish and Norwegian give their own.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", Location.CANADA)]
    [InlineData("es-ES", Location.MIXED)]
    [InlineData("sv-SE", Location.SWEDEN)]
    [InlineData("nb-NO", Location.NORWAY)]
    public void TheProposedCountryFollowsTheDevicesLanguage(string culture, byte location)
    {
        var (_, manager) = Open();
        // The language is set on the manager, so the result does not depend on the machine that
        // runs the test.
        manager.SystemLanguage = new System.Globalization.CultureInfo(culture);
        Assert.Equal(location, manager.GetUserDefaultLocation());
    }

    /// <summary>
    /// True means that the name is refused. Digits, spaces and a hyphen pass within one script, but
    /// Latin mixed with Cyrillic, an exclamation mark, an emoji and an empty name do not.
    /// </summary>
    [Theory]
    [InlineData("Varoro Club 99", false)]
    [InlineData("Жуков-Клуб", false)]
    [InlineData("Lynx Жуков", true)]
    [InlineData("Lynx!", true)]
    [InlineData("Lynx 🏒", true)]
    [InlineData("", true)]
    public void ANameIsWrittenWhollyInOneScript(string name, bool malformed) =>
        Assert.Equal(malformed, EngineUtilities.IsMalformed(name));

    [Fact]
    public void TheSignUpIsSentOnceCleanedAndARefusedNameCanBeRetried()
    {
        var (world, manager) = Open();
        // A malformed name is stopped in the client: the message appears and no request goes out.
        manager.ChooseTeamNameNextButton("North Bay Lynx!");
        Assert.Empty(world.Sent);
        Assert.Equal(RegistrationWorld.Text("general.lastbatch.errorfeedback.MALFORMED"), world.Message.Text);

        // The line feed becomes a blank and the trailing blank goes, which leaves "North Bay
        // Lynx". The second call comes while the first request still waits for its answer, so it
        // must send nothing.
        manager.ChooseTeamNameNextButton("North\nBay Lynx ");
        manager.ChooseTeamNameNextButton("North Bay Lynx");
        var sent = Assert.Single(world.Sent);
        Assert.Equal("North Bay Lynx", sent.GetString(NET.RequestTempSignup.TEAM_NAME));

        world.Reply(ServerMessageType.TEMP_SIGNUP, ResponseCode.TEAM_ALREADY_REGISTERED);
        Assert.Equal(RegistrationWorld.Text("general.errorfeedback.team_already_registered"), world.Message.Text);
        // The refusal has ended the waiting, so a new name goes out as the second request.
        manager.ChooseTeamNameNextButton("South Bay Owls");
        Assert.Equal(2, world.Sent.Count);
        // This code comes from the sign-up response's own set, whereas the refusal above used the
        // general ResponseCode. The manager has to handle both for the same message type.
        world.Reply(ServerMessageType.TEMP_SIGNUP, NET.ResponseTempSignup.ResponseCode.PROFANITY_DETECTED);
        // Only the beginning is compared, in capitals, so more text may follow the popup's title.
        Assert.StartsWith(RegistrationWorld.Text("generalpopup.profanity").ToUpperInvariant(), world.Message.Text);
        Assert.False(manager.IsSigningUp);
    }
}
