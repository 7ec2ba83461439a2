using System.Numerics;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

/// <summary>Direct handles on the sheet: taking the overlay down, springing the sheet back, the info button and the
/// bottom bar's buttons.</summary>
public sealed partial class PopupManager
{
    /// <summary>The match screen's backgrounds: the rink side and the stands.</summary>
    public Picture? matchBackground { get; set; }

    public Picture? matchBackground2 { get; set; }

    /// <summary>The upgrade countdown of a building, at the given width; the instant-finish dialog places it.</summary>
    public Func<int, Widget> UpgradeFacilityProgressbarWidget { get; set; } =
        Features.Development.Facilities.FacilityLayouts.Progress;

    /// <summary>Takes down everything the overlay shows: the stack, the separate panels, every free dialog and every
    /// tooltip.</summary>
    public void DestroyPopup()
    {
        CloseTooltips(withEvents: false);
        CloseAll(keepStickyDialogs: false);
    }

    /// <summary>Springs a pulled sheet back to where it rests.</summary>
    public void PullBack()
    {
        if (!isOpen)
            return;
        baseScrollView.Stop();
        baseScrollView.SpringTo(Vector2.Zero, pullSpeed);
    }

    /// <summary>Gives the sheet's info button a text of its own, whatever the current panel says.</summary>
    public void EnableInfoButton(
        string titleKey,
        string textKey,
        Picture? texture = null,
        TextAlignment alignment = TextAlignment.Left,
        bool smallImage = true
    ) => InfoButton.EnableInfoButton(infoButton, titleKey, textKey, texture, alignment, smallImage);

    /// <summary>Shows or hides each of the bottom bar's three buttons.</summary>
    public void EnableButtonsInBottomBar(bool left, bool middle, bool right)
    {
        popupBottomBar.leftButton.SetActive(left);
        popupBottomBar.middleButton.SetActive(middle);
        popupBottomBar.rightButton.SetActive(right);
    }

    /// <summary>Puts a translated caption under one of the bottom bar's buttons: 0 left, 1 middle, 2 right.</summary>
    public void RelabelButtonInBottomBar(int index, string key)
    {
        var button = index switch
        {
            0 => popupBottomBar.leftButton,
            1 => popupBottomBar.middleButton,
            2 => popupBottomBar.rightButton,
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "The bottom bar has three buttons."),
        };
        var caption = button.Node.FindChild("Caption")?.GetComponent<TranslationLabel>();
        if (caption is null)
        {
            var label = button.Node.Add(
                Theme
                    .Text("", Theme.SmallSize, FontFace.Bold, Engine.Colour.White)
                    .UpperCase()
                    .CentreX()
                    .Bottom(-50)
                    .Aligned(TextAlignment.Center)
                    .Named("Caption")
            );
            caption = label.Attach(new TranslationLabel());
        }
        caption.SetKey(key);
    }

    /// <summary>Kept for trying the season summary by hand; it does nothing.</summary>
    public void TestSeasonSummary() { }
}
