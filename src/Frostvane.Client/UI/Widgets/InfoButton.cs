using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets;

/// <summary>The "i" button that opens an info box with a title, a text and maybe a picture.</summary>
public sealed class InfoButton : Component
{
    public string titleKey = "";
    public string textKey = "";
    public Picture? texture;
    public bool smallImage;
    public TextAlignment alignment = TextAlignment.Center;

    /// <summary>Shows the button only when both keys are set, and only then takes the values.</summary>
    public static void EnableInfoButton(
        InfoButton button,
        string titleKey,
        string textKey,
        Picture? texture,
        TextAlignment alignment,
        bool smallImage
    )
    {
        var shown = !string.IsNullOrEmpty(titleKey) && !string.IsNullOrEmpty(textKey);
        button.SetActive(shown);
        if (shown)
        {
            (button.titleKey, button.textKey, button.texture) = (titleKey, textKey, texture);
            (button.alignment, button.smallImage) = (alignment, smallImage);
        }
    }

    public void OnClick() =>
        PopupManager.CreateInfoDialog(titleKey, textKey, texture, true, null, alignment, smallImage);

    protected override void Awake() => GetComponent<Button>()?.Clicks.Add(OnClick);
}
