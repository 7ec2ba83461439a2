using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>Builds rows of choice buttons: captions across a card, or round mentality icons.</summary>
public static class ToggleSelectorLayout
{
    public const int Gap = 20;

    /// <summary>Equal buttons with captions, filling the row.</summary>
    public static T Captions<T>(Widget row, int count, Func<ToggleSelector.Parts, T> make)
        where T : ToggleSelector
    {
        var faces = new Sprite[count];
        var captions = new Label[count];
        for (var i = 0; i < count; i++)
        {
            faces[i] = row.Add(
                Face(24).FillHeight().SpanX((float)i / count, (i + 1f) / count, Gap / 2).Named("Option" + i)
            );
            captions[i] = faces[i]
                .Add(
                    Theme
                        .Text("", 38, FontFace.Bold, Colour.White)
                        .With(label => (label.MaxLines, label.Overflow) = (2, TextOverflow.Shrink))
                        .Aligned(TextAlignment.Center)
                        .Fill(12)
                );
            captions[i].Node.Attach(new TranslationLabel());
        }
        return row.Attach(make(new ToggleSelector.Parts(faces, captions, [])));
    }

    /// <summary>Round buttons with a picture each, side by side from the left.</summary>
    public static T Icons<T>(Widget row, int count, int size, Func<ToggleSelector.Parts, T> make)
        where T : ToggleSelector
    {
        var faces = new Sprite[count];
        var icons = new Sprite[count];
        for (var i = 0; i < count; i++)
        {
            faces[i] = row.Add(Face(size).Sized(size).Left(i * (size + Gap)).CentreY().Named("Option" + i));
            icons[i] = faces[i].Add(new Sprite().Sized(size * 3 / 5).Centre());
        }
        return row.Attach(make(new ToggleSelector.Parts(faces, [], icons)));
    }

    private static Sprite Face(int corner)
    {
        var face = Theme.Shape(BLXColor.Blue, corner).With(shape => shape.ShadowColour = Colour.Black.WithAlpha(0.25f));
        face.TouchMargin = 6;
        face.Attach(new Button());
        return face;
    }
}
