/*
 * Builds the editor in code and fills its fields from a player. Build lays out the title, three
 * inputs and two buttons from top to bottom, creates the component from them and then links the
 * buttons to its click methods. Setup is for the finished popup and can be called again for
 * another player, as it overwrites all three values.
 */
using System.Globalization;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>
/// The older editor of a player's name and number: the fields start from what he has now. Nothing changes a
/// player's name or number, so its two buttons do nothing.
/// </summary>
public sealed class EditPlayerPopup : Component
{
    public required TextInput firstNameInput { get; init; }
    public required TextInput lastNameInput { get; init; }
    public required TextInput numberInput { get; init; }
    public required Button changeNameButton { get; init; }
    public required Button changeNumberButton { get; init; }
    public required Label nameCostLabel { get; init; }
    public required Label numberCostLabel { get; init; }

    public void Setup(PlayerData player)
    {
        // A name that is null becomes an empty field.
        firstNameInput.Value = player.FirstName ?? "";
        lastNameInput.Value = player.LastName ?? "";
        numberInput.Value = player.JerseyNumber.ToString(CultureInfo.InvariantCulture);
    }

    public void ChangeNameClick() { }

    public void ChangeNumberClick() { }

    /// <summary>The editor's rows: the two names with their button, then the number with its own.</summary>
    public static EditPlayerPopup Build()
    {
        const int width = 1000;
        var root = new Widget().Sized(width, 900).Named("EditPlayer");
        root.Add(Theme.Title("", Theme.Ink).CentreX().Top(20).UpperCase().Named("EditTitle"))
            .Node.Attach(new UI.Localisation.TranslationLabel("general.player_information.edit_player"));
        TextInput Field(int top, string placeholder, int limit)
        {
            var input = root.Add(Theme.Input(placeholder, limit).CentreX().Top(top));
            input.Node.Require<Widget>().Width = width;
            return input;
        }
        // Both names get a limit of 20, while the number field below gets 2.
        var first = Field(140, "", 20);
        var last = Field(300, "", 20);
        (Button Button, Label Cost) Change(int top, string name)
        {
            var button = root.Add(Theme.Button("", ButtonStyle.Normal, width, 130).CentreX().Top(top).Named(name));
            button.Caption.Modifier = TextModifier.None;
            // The button's own caption is returned as its cost label, so text set on nameCostLabel
            // or numberCostLabel appears on the button itself.
            return (button, button.Caption);
        }
        var (changeName, nameCost) = Change(460, "ChangeName");
        var number = Field(640, "", 2);
        var (changeNumber, numberCost) = Change(800, "ChangeNumber");
        // Replaces the 900 given at the start: the last button begins at 800 and is 130 high, so
        // it ends at 930.
        root.Height = 950;
        var popup = root.Attach(
            new EditPlayerPopup
            {
                firstNameInput = first,
                lastNameInput = last,
                numberInput = number,
                changeNameButton = changeName,
                changeNumberButton = changeNumber,
                nameCostLabel = nameCost,
                numberCostLabel = numberCost,
            }
        );
        // The handlers are methods of the popup, so they can be linked only once it exists.
        changeName.Clicks.Add(popup.ChangeNameClick);
        changeNumber.Clicks.Add(popup.ChangeNumberClick);
        return popup;
    }
}
