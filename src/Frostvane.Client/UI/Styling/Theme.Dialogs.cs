using Frostvane.Engine;

namespace Frostvane.Client.UI.Styling;

public static partial class Theme
{
    /// <summary>The width of a free dialog.</summary>
    public const int DialogWidth = 1200;

    /// <summary>The corners of a free dialog's card.</summary>
    public const int DialogCorner = 48;

    /// <summary>The rim of a dialog button's face inside its cell, so that neighbours stand apart.</summary>
    public const int ButtonInset = 22;

    /// <summary>How far the shadow of a dialog button shows below its face.</summary>
    public const int ButtonShadowDrop = 14;

    /// <summary>How much of the sheet's backdrop shows above a panel.</summary>
    public const int SheetTopGap = 60;

    /// <summary>The slight sheen on a button's face, multiplied with its colour.</summary>
    public static readonly Gradient ButtonSheen = new(Colour.White, new Colour(0.86f, 0.86f, 0.88f));

    /// <summary>What a dialog dims the screens behind it with.</summary>
    public static readonly Colour DialogDim = Colour.Black.WithAlpha(0.6f);

    /// <summary>The one colour of the panels' header backgrounds (club, rankings, fan zone, scouting, head office).</summary>
    public static readonly Runtime.Widgets.ColorReference HeaderBackground = new(BLXColor.DarkBlue);

    /// <summary>
    /// What a picker without a card of its own dims the screens behind it with: dark enough that the rows under its
    /// cards do not read between them.
    /// </summary>
    public static readonly Colour PickerDim = Colour.Hex("02070F").WithAlpha(0.93f);

    private static readonly Colour s_dialogShadow = Colour.Black.WithAlpha(0.3f);

    /// <summary>The shadow under a dialog's card.</summary>
    public static Colour DialogShadow => s_dialogShadow;
}
