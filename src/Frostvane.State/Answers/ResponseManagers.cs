using Frostvane.State.Answers.Community;
using Frostvane.State.Answers.Competitions;
using Frostvane.State.Answers.Development;
using Frostvane.State.Answers.Economy;
using Frostvane.State.Answers.Matches;
using Frostvane.State.Answers.Objectives;
using Frostvane.State.Answers.Players;
using Frostvane.State.Answers.Session;
using Frostvane.State.Answers.Teams;

namespace Frostvane.State.Answers;

/// <summary>The handlers of every message that the client understands.</summary>
public static class ResponseManagers
{
    /// <summary>Creating a manager registers its handlers with the hub.</summary>
    public static List<ResponseManager> CreateAll() =>
        [
            new AcademyResponseManager(),
            new AccountResponseManager(),
            new ChallengeResponseManager(),
            new ConnectionResponseManager(),
            new FacilityResponseManager(),
            new GameResponseManager(),
            new InboxResponseManager(),
            new ItemResponseManager(),
            new LoginResponseManager(),
            new ObjectiveResponseManager(),
            new PlayerResponseManager(),
            new RankingResponseManager(),
            new ShopResponseManager(),
            new SocialResponseManager(),
            new SponsorResponseManager(),
            new TacticsResponseManager(),
            new TeamResponseManager(),
            new BoardRoomResponseManager(),
            new TrainingResponseManager(),
            new FansResponseManager(),
        ];
}
