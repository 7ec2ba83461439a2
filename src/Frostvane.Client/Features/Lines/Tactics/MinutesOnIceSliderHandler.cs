using Frostvane.Engine.Nodes;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>The ice time of the four lines, a row of levels each; an accepted change is told to listeners.</summary>
public sealed class MinutesOnIceSliderHandler : Component
{
    public const byte low = 1;
    public const byte medium = 2;
    public const byte high = 3;
    public const byte intense = 4;

    public static readonly byte[] Levels = [low, medium, high, intense];

    public static readonly string[] LevelKeys =
    [
        "team.tactics.icetime.low",
        "team.tactics.icetime.medium",
        "team.tactics.icetime.high",
        "team.tactics.icetime.intense",
    ];

    public required ToggleSelector toggleSelectorLine1 { get; init; }
    public required ToggleSelector toggleSelectorLine2 { get; init; }
    public required ToggleSelector toggleSelectorLine3 { get; init; }
    public required ToggleSelector toggleSelectorLine4 { get; init; }

    /// <summary>Where the tutorial's ice-time tooltip points.</summary>
    public Node? tooltipTarget { get; init; }

    /// <summary>Raised when the server has taken an ice-time change.</summary>
    public event Action? onIceTimeChanged;

    public IReadOnlyList<ToggleSelector> Rows =>
        [toggleSelectorLine1, toggleSelectorLine2, toggleSelectorLine3, toggleSelectorLine4];

    public static byte IceTime(LineupType line)
    {
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        return line switch
        {
            LineupType.LINE1 => tactics.IceTimeLineup1,
            LineupType.LINE2 => tactics.IceTimeLineup2,
            LineupType.LINE3 => tactics.IceTimeLineup3,
            _ => tactics.IceTimeLineup4,
        };
    }

    public void Setup()
    {
        for (var index = 0; index < Rows.Count; index++)
            SetupRow((LineupType)index);
    }

    /// <summary>Shows the level that the client's tactics hold for the line; choosing another sends it.</summary>
    private void SetupRow(LineupType line)
    {
        var row = Rows[(int)line];
        row.Setup(Levels, IceTime(line), level => Save(line, level));
        row.SetCaptions(LevelKeys);
    }

    /// <summary>
    /// Sends a line's level; the answer shows the level that the client's tactics then hold. The client's copy takes
    /// the levels only from an accepted answer, so a row left on a refused level would claim an ice time that the team
    /// does not play: the row is rebuilt from the copy whatever the answer.
    /// </summary>
    public void Save(LineupType line, byte priority)
    {
        TacticsRequests.RequestChangeStrategyIceTime(
            line,
            priority,
            code =>
            {
                if (IsDestroyed)
                    return;
                SetupRow(line);
                if (code == Protocol.Identifiers.ResponseCode.SUCCEEDED)
                    onIceTimeChanged?.Invoke();
            }
        );
    }

    /// <summary>The levels each line may have: the first two lines never play low, the last two never intense.</summary>
    public static byte[] AllowedLevels(LineupType line) =>
        line <= LineupType.LINE2 ? [medium, high, intense] : [low, medium, high];

    protected override void Awake() => ContainLineupTactics();

    /// <summary>Each time the rows show, they show the levels that the client's tactics hold.</summary>
    protected override void OnEnable() => Setup();

    /// <summary>
    /// Moves every line whose stored level it may not have to the first level it may. The corrections go one after
    /// the other, each sent when the previous one is answered, so that none carries a level the previous one mended.
    /// </summary>
    public void ContainLineupTactics()
    {
        for (var index = 0; index < 4; index++)
        {
            var line = (LineupType)index;
            if (ContainLineupTactics(AllowedLevels(line), IceTime(line), line))
                return;
        }
    }

    /// <summary>Sends the correction of one line when its level is not among the options; true when it did.</summary>
    public bool ContainLineupTactics(byte[] options, byte currentOption, LineupType lineupType)
    {
        if (options.Contains(currentOption))
            return false;
        TacticsRequests.RequestChangeStrategyIceTime(
            lineupType,
            options[0],
            _ =>
            {
                if (IsDestroyed)
                    return;
                Setup();
                // The next line that is still out of bounds; a refused correction is not tried again.
                for (var index = (int)lineupType + 1; index < 4; index++)
                {
                    var line = (LineupType)index;
                    if (ContainLineupTactics(AllowedLevels(line), IceTime(line), line))
                        return;
                }
            }
        );
        return true;
    }
}
