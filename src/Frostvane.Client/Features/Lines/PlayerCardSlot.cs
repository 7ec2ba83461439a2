using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>One position of the shown line, with its label and at most one card on it.</summary>
public sealed class PlayerCardSlot : Component
{
    public const int RESERVE_BUTTON_INDEX = 6;

    private static readonly string[] positionStrings =
    [
        TypeToStringUtility.PositionString(PlayerPosition.LEFT_WING),
        TypeToStringUtility.PositionString(PlayerPosition.CENTER),
        TypeToStringUtility.PositionString(PlayerPosition.RIGHT_WING),
        TypeToStringUtility.PositionString(PlayerPosition.DEFENDER),
        TypeToStringUtility.PositionString(PlayerPosition.DEFENDER),
        TypeToStringUtility.PositionString(PlayerPosition.GOALIE),
        "team.lineups.reserves",
        "team.lineups.power_play",
        "team.tactics.box_play",
        "team.tactics.captain",
        "team.tactics.assistant",
        "team.lineups.penalty_taker",
    ];

    private static readonly string[] positionShortStrings =
    [
        "(LW)",
        "(C)",
        "(RW)",
        "(D)",
        "(D)",
        "(GK)",
        "(PP)",
        "(BP)",
        "(C)",
        "(A)",
        "(S/O)",
    ];

    public int lineupID { get; set; } = -1;

    /// <summary>The card laid on the slot; the lines screen sets only <see cref="currentPlayer"/>.</summary>
    public LineInformation? playerCard { get; set; }

    public LineInformation? currentPlayer { get; set; }

    public bool isTinySlot { get; init; }

    public TranslationLabel? positionLabel { get; init; }

    public TranslationLabel? captainLabel { get; init; }

    public Node? visualsContainer { get; init; }

    public Node? faceoffIcon { get; init; }

    public Button? faceOffButton { get; init; }

    /// <summary>On a leader slot: finds a leader among the reserves by their leadership.</summary>
    public Button? selectCaptainButton { get; init; }

    public const int GENERAL_CATEGORY_INDEX = 3;
    public const int LEADERSHIP_SKILL_INDEX = 0;

    public void SetLineupID(int id) => lineupID = id;

    public void SetPlayer(LineInformation? card) => currentPlayer = card;

    public void SetPositionLabel(LineupType line, int index)
    {
        captainLabel?.Node.SetActive(false);
        selectCaptainButton?.IsEnabled = false;
        if (positionLabel is not { } label || line > LineupType.PENALTY_TAKERS)
            return;

        label.prependingString = null;
        label.staticKeys.Clear();
        label.staticValues.Clear();
        switch (line)
        {
            case <= LineupType.LINE4:
                Set(label, index % 5, index % 5);
                break;
            case LineupType.PP1 or LineupType.PP2:
                Set(label, 7, 6);
                break;
            case LineupType.BP1 or LineupType.BP2:
                Set(label, 8, 7);
                break;
            case LineupType.GOAL:
                Set(label, 5, 5);
                break;
            case LineupType.RESERVE:
                label.appendingString = "";
                label.SetKey(positionStrings[6]);
                break;
            case LineupType.LEADERS:
                label.appendingString = "";
                label.SetKey("onboarding.pick_player");
                selectCaptainButton?.IsEnabled = true;
                if (captainLabel is { } captain)
                {
                    captain.Node.SetActive(true);
                    var first = index % 3 == 0;
                    captain.appendingString = " " + ShortText(first ? 8 : 9);
                    captain.SetKey(positionStrings[first ? 9 : 10]);
                }
                break;
            case LineupType.PENALTY_TAKERS:
                label.appendingString = " " + ShortText(10);
                label.SetKey(positionStrings[11]);
                label.SetDynamicValue(
                    "number",
                    Math.Abs(index + 4).ToString(System.Globalization.CultureInfo.InvariantCulture)
                );
                break;
        }
    }

    public void EnableVisuals(bool enable) => visualsContainer?.SetActive(enable);

    /// <summary>
    /// Every sprite under the visuals shows at the alpha: the visuals' own box carries it, and a box's alpha holds for
    /// everything under it.
    /// </summary>
    public void SetVisualsAlpha(float alpha)
    {
        if (visualsContainer?.Box is { } box)
            box.Alpha = alpha;
    }

    public void EnableFaceoffIcon(bool enable) => faceoffIcon?.SetActive(enable);

    /// <summary>The button stays in sight; switched off, it shows that it cannot be pressed.</summary>
    public void EnableFaceoffSelectButton(bool enable) => faceOffButton?.IsEnabled = enable;

    public void SelectFaceOff() => LineupRefresher.Instance?.Select(lineupID);

    /// <summary>Shows the reserves with their leadership, from which the player drags one onto the leader slot.</summary>
    public static void SelectCaptain()
    {
        if (LineupRefresher.Instance is not { } lines)
            return;
        // The reserve button of the special set, as if it were pressed.
        if (RESERVE_BUTTON_INDEX < lines.lineButtons.Length && lines.lineButtons[RESERVE_BUTTON_INDEX] is { } reserve)
        {
            reserve.SetSelected(true);
            reserve.click.OnClick();
        }
        lines.SetLineupIndex((int)LineupType.RESERVE);
        if (lines.skillViewer is { } viewer && viewer.CategoryAt(GENERAL_CATEGORY_INDEX) is { } general)
        {
            viewer.SwapCategory(general);
            viewer.SelectSkill(LEADERSHIP_SKILL_INDEX);
            viewer.ToggleContent();
        }
    }

    // The short texts are the same in every language.
    private static string ShortText(int index) => positionShortStrings[index];

    private static void Set(TranslationLabel label, int key, int shortText)
    {
        label.appendingString = " " + ShortText(shortText);
        label.SetKey(positionStrings[key]);
    }
}
