using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Lines.Tactics.Systems;

/// <summary>When the goalie leaves for an extra skater: never, or at one, two or five minutes left.</summary>
public sealed class PullGoalieContainer : Component
{
    public enum ButtonState
    {
        Never = 0,
        OneMinute = 1,
        TwoMinutes = 2,
        FiveMinutes = 3,
    }

    private static readonly byte[] Minutes = [0, 1, 2, 5];

    public required StyledButton neverButton { get; init; }
    public required StyledButton oneMinButton { get; init; }
    public required StyledButton twoMinButton { get; init; }
    public required StyledButton fiveMinButton { get; init; }

    public ButtonState state { get; private set; } = ButtonState.Never;

    private StyledButton[] Buttons => [neverButton, oneMinButton, twoMinButton, fiveMinButton];

    protected override void Awake()
    {
        neverButton.Clicks.Add(NeverButtonClicked);
        oneMinButton.Clicks.Add(OneMinuteButtonClicked);
        twoMinButton.Clicks.Add(TwoMinutesButtonClicked);
        fiveMinButton.Clicks.Add(FiveMinutesButtonClicked);
    }

    /// <summary>
    /// Shows the stored choice and sends it again; a stored value that is no choice keeps the current state, so never
    /// replaces it. The server counts a change of tactics only where a value changes.
    /// </summary>
    protected override void Start()
    {
        var index = Array.IndexOf(Minutes, DataCollection.TeamManager.MyTeam.Tactics.PullGoalieAtMinutesLeft);
        if (index >= 0)
            state = (ButtonState)index;
        ChangeButtonState(state);
    }

    public void ChangeButtonState(ButtonState newState)
    {
        Show(newState);
        TacticsRequests.RequestChangePullGoalieAtMinutesLeft(Minutes[(int)newState], null);
    }

    private void Show(ButtonState newState)
    {
        state = newState;
        foreach (var (index, button) in Buttons.Index())
        {
            var own = index == (int)newState;
            button.DisabledColour = Colour.White;
            button.IsEnabled = !own;
            button.SetStyle(own ? ButtonStyle.Normal : ButtonStyle.Quiet);
            button.Caption.Colour = own ? Colour.White : BLXColor.Blue;
        }
    }

    public void NeverButtonClicked() => Click(ButtonState.Never);

    public void OneMinuteButtonClicked() => Click(ButtonState.OneMinute);

    public void TwoMinutesButtonClicked() => Click(ButtonState.TwoMinutes);

    public void FiveMinutesButtonClicked() => Click(ButtonState.FiveMinutes);

    private void Click(ButtonState clicked)
    {
        if (clicked != state)
            ChangeButtonState(clicked);
    }
}
