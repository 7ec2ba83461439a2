using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.Sorting;
using Frostvane.Client.Session.Activities;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Art;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Text;
using Frostvane.Net.Async;

namespace Frostvane.Client.UI.Popups;

public sealed partial class PopupManager
{
    private const int InfoOpenedDelayFrames = 10;

    /// <summary>Makes the body of the info box.</summary>
    public Func<InfoBox> InfoWidget { get; set; } = InfoBoxLayout.Build;

    /// <summary>The info box: a title, a text and maybe a picture, with one OK button.</summary>
    public static ModularDialog? CreateInfoDialog(
        string titleKey,
        string textKey,
        Picture? texture,
        bool enableCloseOnSceneOverlayClick,
        Action? onClickFunc,
        TextAlignment alignment = TextAlignment.Center,
        bool smallImage = false
    )
    {
        // Frameless: the box brings its own card, and its white OK stands on the dim beneath it.
        if (Instance is not { } manager || CreateNoContainerDialog() is not { } dialog)
        {
            return null;
        }

        dialog.UseDefaultSpacers(false);
        dialog.AddWidget(manager.InfoWidget)?.Setup(titleKey, textKey, texture, alignment, smallImage);
        dialog.EnableCloseOnSceneOverlayClick(enableCloseOnSceneOverlayClick);
        dialog.SceneOverlayCloseButton?.WhenClicked(() => Later(dialog, 0, EventManager.RaiseInfoScreenClosed));
        dialog.AddSpacer(100);
        dialog.AddButton(
            new DialogButton(
                "onboarding.ok",
                () =>
                {
                    EventManager.RaiseInfoScreenClosed();
                    onClickFunc?.Invoke();
                }
            ).SetupBigWhite()
        );
        Later(dialog, InfoOpenedDelayFrames, EventManager.RaiseInfoScreenOpened);
        return dialog;
    }

    /// <summary>Through the delayed-action runner, which outlives the dialog; without one, on the dialog itself.</summary>
    private static void Later(ModularDialog dialog, int frames, Action action)
    {
        if (Invoker.Instance is null)
        {
            dialog.StartTasklet(AfterFrames(frames, action));
        }
        else
        {
            Invoker.Run(action, frames, frames == 0 ? Invoker.DelayType.Seconds : Invoker.DelayType.Frames);
        }
    }

    private static IEnumerator<Wait> AfterFrames(int frames, Action action)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            yield return Wait.Frame;
        }

        action();
    }

    /// <summary>Welcomes a player back to a club that was frozen while they were away.</summary>
    public static void CreateUnfreezeDialog(string teamName)
    {
        var text = Runtime.EngineUtilities.InsertDynamicValuesIntoTranslatedString(
            "general.frozen.since_youve_been_gone",
            [new Runtime.Sorting.TupleS("teamName", teamName)]
        );

        ShowUnfreezeDialogAsync(text).Forget();
    }

    /// <summary>The welcome shows with the mentor's picture, and not at all when the picture cannot be had.</summary>
    private static async Task ShowUnfreezeDialogAsync(string text)
    {
        if (
            QVImageLoader.Instance is { } loader
            && await loader.GetTextureAsync(loader.QVFacilitiesShop) is { } picture
        )
        {
            CreateInfoDialog("general.frozen.welcome_back_alt", text, picture, true, null, TextAlignment.Center, false);
        }
    }
}
