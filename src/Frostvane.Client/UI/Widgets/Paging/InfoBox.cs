using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Paging;

/// <summary>The body of the info dialog: a title, a text and a picture, in a scroll view.</summary>
public sealed class InfoBox : Component
{
    public const int PictureWidth = 1000;
    public const int PictureHeight = 560;
    private const int SmallPictureRoom = 300;

    public required TranslationLabel title { get; init; }

    public required TranslationLabel text { get; init; }

    public required TextureWidget mainTexture { get; init; }

    public required ScrollView scrollView { get; init; }

    public void Setup(
        string translationTitle,
        string translationText,
        Picture? texture,
        TextAlignment textAligment = TextAlignment.Center,
        bool smallImage = false
    )
    {
        title.SetKey(translationTitle);
        text.SetKey(translationText);
        mainTexture.MainTexture = texture;
        mainTexture.SetActive(texture is not null);
        // A small picture's bottom edge stands 300 units higher: the picture takes that much less of the box, which
        // the text below it gets.
        mainTexture.Width = PictureWidth;
        mainTexture.Height = smallImage ? PictureHeight - SmallPictureRoom : PictureHeight;

        text.Require<Label>().Alignment = textAligment;
        After(Wait.WaitForEndOfFrame, scrollView.ResetPosition);
    }
}
