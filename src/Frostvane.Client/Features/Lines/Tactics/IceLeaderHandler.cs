using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>The leader panel of the tactics screen: captain and two assistants, each a card or an empty card.</summary>
public sealed class IceLeaderHandler : Component
{
    private readonly string?[] shown = new string?[3];

    public required LineInformation CaptainPlayerCard { get; init; }

    public required LineInformation Assistant1PlayerCard { get; init; }

    public required LineInformation Assistant2PlayerCard { get; init; }

    public required Node CaptainEmptyCard { get; init; }

    public required Node Assistant1EmptyCard { get; init; }

    public required Node Assistant2EmptyCard { get; init; }

    public TeamData? myTeam { get; private set; }

    public string? ShownGUID(Leader slot) => shown[(int)slot];

    private LineInformation Card(int slot) =>
        slot switch
        {
            0 => CaptainPlayerCard,
            1 => Assistant1PlayerCard,
            _ => Assistant2PlayerCard,
        };

    private Node Empty(int slot) =>
        slot switch
        {
            0 => CaptainEmptyCard,
            1 => Assistant1EmptyCard,
            _ => Assistant2EmptyCard,
        };

    private static string Stored(int slot)
    {
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        return slot switch
        {
            0 => tactics.TeamCaptain,
            1 => tactics.AssistantCaptain1,
            _ => tactics.AssistantCaptain2,
        };
    }

    protected override void Start()
    {
        myTeam = DataCollection.TeamManager.MyTeam;
        InitialSetup();
    }

    protected override void OnEnable()
    {
        DataCollection.TeamManager.OnRolesChanged.Subscribe(ShowStored);
        if (myTeam is null)
            return;
        myTeam = DataCollection.TeamManager.MyTeam;
        ShowStored();
    }

    protected override void OnDisable() => DataCollection.TeamManager.OnRolesChanged.Desubscribe(ShowStored);

    /// <summary>Each slot shows the leader that the tactics hold for it, also when an answer has moved him.</summary>
    private void ShowStored()
    {
        if (myTeam is null)
            return;
        for (var slot = 0; slot < 3; slot++)
        {
            if (Stored(slot) != shown[slot])
                Show(slot, Stored(slot), recheck: false);
            else
                Card(slot).Refresh();
        }
    }

    public void InitialSetup()
    {
        for (var slot = 0; slot < 3; slot++)
            Show(slot, Stored(slot), recheck: false);
    }

    public void SetCaptain(string guid) => Show(0, guid, recheck: true);

    public void SetAssistant1(string guid) => Show(1, guid, recheck: true);

    public void SetAssistant2(string guid) => Show(2, guid, recheck: true);

    public bool IsPlayerValid(string? guid) =>
        guid is { Length: > 0 }
        && (myTeam ?? DataCollection.TeamManager.MyTeam).GetPlayer(guid) is { IsStatusActive: true };

    public void ButtonPressed(Leader type, string playerGUID)
    {
        switch (type)
        {
            case Leader.Captain:
                TacticsRequests.RequestChangeTeamCaptain(playerGUID, Answered);
                SetCaptain(playerGUID);
                break;
            case Leader.Assistant1:
                TacticsRequests.RequestChangeAssistantCaptain1(playerGUID, Answered);
                SetAssistant1(playerGUID);
                break;
            case Leader.Assistant2:
                TacticsRequests.RequestChangeAssistantCaptain2(playerGUID, Answered);
                SetAssistant2(playerGUID);
                break;
        }
    }

    // A refused or lost choice has given the role back to the leader whom the server kept, and the one chosen his
    // other role if he left one: the slots show them again, and a refusal says so. Quick picks wait for one answer,
    // so the refusal of one is taken for the next, whose own answer then finds nothing to give back: a refusal reads
    // the team again, and the slots show the roles that the server holds.
    private void Answered(byte code)
    {
        if (code == ResponseCode.SUCCEEDED)
            return;
        ShowStored();
        if (code == ResponseCode.TIME_OUT)
            return;
        TeamRequests.RequestTeam(
            DataCollection.TeamManager.MyTeam.TeamGUID,
            (answer, _) =>
            {
                if (answer == ResponseCode.SUCCEEDED)
                    DataCollection.TeamManager.OnRolesChanged.TriggerEvent();
            }
        );
        Session.States.Feedback.ShowKey(LineupRefresher.RefusedChangeKey(code));
    }

    private void Show(int slot, string? guid, bool recheck)
    {
        shown[slot] = guid;
        var valid = IsPlayerValid(guid);
        Card(slot).Node.SetActive(valid);
        Empty(slot).SetActive(!valid);
        if (!valid)
            return;
        Card(slot).SetPlayer((myTeam ?? DataCollection.TeamManager.MyTeam).GetPlayer(guid!), true, 0);
        if (!recheck)
            return;

        // The player left his other role: that slot shows what is stored for it, once and without going on.
        int[] others = slot switch
        {
            0 => [1, 2],
            1 => [0, 2],
            _ => [0, 1],
        };
        foreach (var other in others)
        {
            if (shown[other] == guid)
            {
                Show(other, Stored(other), recheck: false);
                break;
            }
        }
    }
}
