/*
 * Fills the name step from the onboarding registration when the component is enabled. The emblem
 * border and the stage label are set directly, while the symbol and the emblem colours wait for
 * the symbol callback. A name already in the registration is shown as it is; otherwise
 * ProposeNameAsync requests location data and shows the name generated from it. Both ways end in
 * SetTeamName, which writes to a label or a text input.
 */
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Shows the new club's emblem and name on the name step, proposing a name from the player's city.</summary>
public sealed class PresentTeamNameFromDataContainer : Component
{
    /// <summary>A node with a label or a text input.</summary>
    public required Node teamNamePresenter { get; init; }

    public required EmblemDisplayer emblem { get; init; }

    public Label? stageLabel { get; init; }

    public int stageNumber { get; init; } = 4;

    /// <summary>
    /// A label wins when the node has both; with neither, an error is logged and the name is not
    /// shown.
    /// </summary>
    public void SetTeamName(string teamName)
    {
        if (teamNamePresenter.GetComponent<Label>() is { } label)
            label.Text = teamName;
        else if (teamNamePresenter.GetComponent<TextInput>() is { } input)
            input.Value = teamName;
        else
            Debug.LogError("Invalid teamNamePresenter object!");
    }

    protected override void OnEnable()
    {
        if (OnboardingManager.Instance?.regContainer is not { } registration)
            return;

        if (teamNamePresenter.GetComponent<TextInput>() is { } input)
            input.Placeholder = Translation.Instance?.GetString("onboarding.tap_to_team_name") ?? "";
        var manager = EmblemManager.Instance;
        emblem.ApplyWithoutSymbol(manager.GetEmblemBorder((byte)registration.emblemID), true);
        manager.GetEmblemSymbol(
            (byte)registration.symbolID,
            (found, symbol) =>
            {
                if (!found || symbol is null)
                    return;
                emblem.ApplySymbol(symbol);
                emblem.ApplyColor(registration.primaryJerseyColor, registration.secondaryJerseyColor);
            }
        );
        stageLabel?.Key(
            "onboarding.create_club",
            ("number", stageNumber.ToString(System.Globalization.CultureInfo.InvariantCulture))
        );

        if (registration.teamName.Length > 0)
        {
            SetTeamName(registration.teamName);
            return;
        }

        // Not awaited, so OnEnable can return before the answer; without a successful one no name
        // is proposed.
        _ = ProposeNameAsync();
    }

    private async Task ProposeNameAsync()
    {
        Session.Credentials.GameSave.LoadLocation();
        var code = await AccountRequests.RequestLocationDataAsync();
        // The component may have been destroyed during the wait, and its label or input must then
        // not be touched.
        if (IsDestroyed || code != Protocol.Identifiers.ResponseCode.SUCCEEDED)
            return;
        var account = DataCollection.Account;
        if (string.IsNullOrEmpty(account.LocationGeneratedName))
            return;
        Session.Credentials.GameSave.SaveLocation(account);
        SetTeamName(account.LocationGeneratedName);
    }
}
