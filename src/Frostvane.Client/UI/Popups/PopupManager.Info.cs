using Frostvane.Client.UI.Dialogs;
using Frostvane.Engine.Art;
using Frostvane.Engine.Text;

namespace Frostvane.Client.UI.Popups;

public sealed partial class PopupManager
{
    /// <summary>The info box: a title, a text and a picture, with one button.</summary>
    public static ModularDialog? CreateInfoDialog(
        string titleKey,
        string textKey,
        Picture? texture,
        bool enableCloseOnSceneOverlayClick,
        Action? onClickFunc,
        TextAlignment alignment = TextAlignment.Center,
        bool smallImage = false
    ) => null;
}
