using System.Globalization;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Development.Scouting;

/// <summary>
/// Chooses a position type: any position, defenders, forwards or goalkeepers, each with its price; the types beyond
/// the unlocked ones are locked. The page's confirm button shows the price of the chosen one.
/// </summary>
public sealed class AcademyTypeSelector : Component
{
    public List<AcademyProgress> typeList { get; init; } = [];
    public List<int> costList { get; set; } = [0, 0, 0, 0];
    public ModularDialogButton? costButton { get; set; }
    public byte unlockedSlots { get; set; }
    public byte currentSelection { get; private set; }
    public string translationKey { get; set; } = "";

    public void UpdateSelector()
    {
        for (var i = 0; i < typeList.Count; i++)
        {
            var item = typeList[i];
            var index = (byte)i;
            item.button.SetClick(() => SelectObject(index));
            var price = i < costList.Count ? costList[i] : 0;
            item.subtitle.Text = price >= 1 ? "(/BIGCOIN)" + price.ToString(CultureInfo.InvariantCulture) : "";
            // The position letters are keys of their own, so that a language writes them as its lines do.
            if (i is >= 1 and <= 3)
                LabelTexts.Keyed(
                    item.header,
                    i switch
                    {
                        3 => "G",
                        2 => "C/FW",
                        _ => "D",
                    }
                );
            var open = unlockedSlots >= i;
            item.magnifierSprite.SetActive(open);
            item.headSprite.SetActive(open);
            item.lockSprite.SetActive(!open);
            item.button.IsEnabled = open;
        }
        SelectObject(0);
    }

    public void SelectObject(byte index)
    {
        if (index >= typeList.Count)
            return;
        if (currentSelection < typeList.Count)
            typeList[currentSelection].fadeSprite.Colour = BLXColor.DarkBlue;
        currentSelection = index;
        typeList[index].fadeSprite.Colour = Engine.Colour.Black;
        if (costButton is null || index >= costList.Count)
            return;
        var price = costList[index];
        costButton.Settings.useTranslation = false;
        costButton.Settings.buttonText =
            price < 1
                ? Translation.Instance?.GetString(translationKey) ?? translationKey
                : "(/BIGCOIN)" + price.ToString(CultureInfo.InvariantCulture);
        costButton.SetupButton();
    }
}
