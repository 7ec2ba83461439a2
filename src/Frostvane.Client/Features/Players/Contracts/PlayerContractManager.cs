using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Contracts;

/// <summary>Tells the user that the contract talks with a player or coach are over.</summary>
public static class PlayerContractManager
{
    /// <summary>Shows the popup and returns at once; its one button closes it and sends nothing.</summary>
    public static ModularDialog? ShowEndOfDiscussionDialog(PlayerData player)
    {
        if (PopupManager.CreatePopup() is not { } dialog)
            return null;
        dialog.SetDepth(Information.PlayersLayout.DialogDepth + 10);
        dialog.UseDefaultSpacers(true, false);
        dialog.AddText("general.player_information.contract.end_of_discussion", LabelSettings.Header());
        dialog.AddSpacer(50);
        var reason = Translate(
            "general.player_information.contract.end_of_discussion_reason",
            ("0", DisplayName(player))
        );
        dialog.AddText(reason, new LabelSettings { fontSize = 40 });
        dialog.AddSpacer(100);
        dialog.AddMenuButtons([new DialogButton(Translate("onboarding.ok")) { useTranslation = false }], 200, false);
        return dialog;
    }

    /// <summary>A coach by initial and last name, anyone else by full name; empty when either name is.</summary>
    public static string DisplayName(PlayerData player)
    {
        if (player.FirstName.Length == 0 || player.LastName.Length == 0)
            return "";
        return player.Position == PlayerPosition.COACH
            ? $"{player.FirstName[0]}. {player.LastName}"
            : $"{player.FirstName} {player.LastName}";
    }

    private static string Translate(string key, params (string Name, string Value)[] values)
    {
        var text = Translation.Instance?.GetString(key) ?? key;
        foreach (var (name, value) in values)
            text = text.Replace(TranslationLabel.GetKey(name), value, StringComparison.Ordinal);
        return text;
    }
}
