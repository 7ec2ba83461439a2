using Frostvane.Engine.Controls;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.State;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>
/// The name field holds a name proposed from the player's city until the player changes it. Tapping the field while
/// it still shows that proposal selects it whole, so that typing replaces it rather than adding to it; a second tap
/// places the caret to edit it.
/// </summary>
public sealed class TeamNameProposal : Component
{
    public required TextInput nameField { get; init; }

    /// <summary>Whether the field shows the proposal as it came.</summary>
    public bool ShowsProposal =>
        DataCollection.Account.LocationGeneratedName is { Length: > 0 } proposal && nameField.Value == proposal;

    protected override void Awake() => nameField.FocusChanged += OnFocusChanged;

    protected override void OnDestroy() => nameField.FocusChanged -= OnFocusChanged;

    private void OnFocusChanged(bool focused)
    {
        // The press that focuses the field places the caret after this; the selection follows it a frame later.
        if (focused && ShowsProposal)
            After(
                Wait.Frame,
                () =>
                {
                    if (nameField.IsFocused && ShowsProposal)
                        nameField.OnKey(Key.SelectAll, shift: false);
                }
            );
    }
}
