using System.Numerics;
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Development;
using Frostvane.Client.Features.Development.Training;
using Frostvane.Client.Features.Development.Training.Slots;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Tooltips;

namespace Frostvane.Client.Features.Home.Notifications;

/// <summary>The guided tour of the training facilities: from the club tab's training tile to the start button.</summary>
public sealed partial class NotificationManager
{
    public const string TrainingIntroSeen = IntroScreenSettingKeys.Training;

    /// <summary>
    /// The training and preparation screens are panels over home: their tooltips dim them and lift the target above
    /// them, or the target would stay under the panel, out of sight. The tooltip's own arrow and press area stay above
    /// the lifted target.
    /// </summary>
    private const int PanelTooltipDepth = ToolTipLayout.Depth - 2000;

    /// <summary>How far above the start button's middle the arrow points: over the countdown line above the button,
    /// which the bubble leaves in sight.</summary>
    private const float StartButtonReach = 150;

    /// <summary>Points at the club tab's training tile; closing it opens the training screen in tutorial mode.</summary>
    public void ShowTrainingFacilityTooltip() =>
        Invoker.Run(
            () =>
            {
                if (DevelopmentScreenManager.Instance?.trainingLock?.Node is not { } tile)
                    return;
                Show(
                    tile,
                    "tooltip.tutorial.training_facility",
                    275,
                    new ToolTipSettings { tutorialInputBlock = true, OnClose = OpenTrainingInTutorialMode }
                );
            },
            0.5f,
            Invoker.DelayType.Seconds
        );

    private void OpenTrainingInTutorialMode()
    {
        if (PopupManager.CreateTrainingPanel(true) is not { } panel || PopupManager.Instance is not { } layer)
            return;
        layer.OnOpened = () => _ = IntroduceTrainingAsync(panel);
        layer.Open();
    }

    private async Task IntroduceTrainingAsync(ModularPanel panel)
    {
        var manager = panel.GetComponent<TrainingManager>();
        if (StoredSettingsUtilities.GetBool(TrainingIntroSeen, false))
        {
            if (manager?.basicTraining is { } basic)
                ShowSelectTrainingTooltip(basic);
            return;
        }
        FirstVisits.Mark(TrainingIntroSeen);
        var picture = QVImageLoader.Instance is { } loader ? await loader.GetTextureAsync(loader.QVTraining) : null;
        // However it closes, by its OK or by the back key, the tutorial's way on follows it.
        if (
            PopupManager.CreateInfoDialog(
                "general.info.training.title",
                "general.info.training.text",
                picture,
                false,
                null
            ) is
            { } dialog
        )
            dialog.OnClosing += () =>
            {
                if (manager?.basicTraining is { } basic)
                    ShowSelectTrainingTooltip(basic);
            };
    }

    /// <summary>Points at the row's first slot; closing it picks that slot's training.</summary>
    public void ShowSelectTrainingTooltip(TrainingSlotTypeContainer container) =>
        Invoker.Run(
            () =>
            {
                var first = container.slots.Values.FirstOrDefault(group => group.Count > 0)?[0];
                if (first is null)
                    return;
                Show(
                    first.Node,
                    "tooltip.tutorial.select_training_drill",
                    275,
                    new ToolTipSettings
                    {
                        backgroundDepth = PanelTooltipDepth,
                        tutorialInputBlock = true,
                        OnClose = () =>
                        {
                            PopupManager.Instance?.EnableSettingsButton(false);
                            container.PickTraining(first.SlotInformation?.type ?? 0);
                        },
                    }
                );
            },
            0,
            Invoker.DelayType.FramesWaitForEndOfFrame
        );

    /// <summary>Points at the permanent drill card; closing it picks the card and points at the start button.</summary>
    public void ShowGeneralTrainingToolTip(TrainingManager trainingManager)
    {
        if (trainingManager.trainingInventory.basicCards is not { } basic)
            return;
        // The bubble hangs from the card's foot, so that neither the card nor its description beside it is covered.
        Show(
            basic.parent,
            "tooltip.tutorial.general_training",
            -(basic.parent.Box?.Height ?? 0) / 2f,
            new ToolTipSettings
            {
                borderMargin = 80,
                backgroundDepth = PanelTooltipDepth,
                flip = true,
                tutorialInputBlock = true,
                OnClose = () =>
                {
                    basic.inventoryItems.FirstOrDefault()?.ItemClicked();
                    ShowStartTrainingToolTip(trainingManager);
                },
            }
        );
    }

    /// <summary>Points at the start button; closing it starts the training.</summary>
    public void ShowStartTrainingToolTip(TrainingManager manager)
    {
        if (manager.startButton?.button.Node is not { } start || PopupManager.CreateToolTip() is not { } tooltip)
            return;
        // Over the button's middle, which stands in the screen's: it comes with the sheet's page as that slides back.
        var offset = EngineUtilities.GetObjectOffset(start);
        tooltip.SetupToolTip(
            UI.Localisation.Translation.Instance?.GetString("tooltip.tutorial.start_training") ?? "",
            new Vector2(offset.X, offset.Y + StartButtonReach),
            new ToolTipSettings
            {
                borderMargin = 80,
                backgroundDepth = PanelTooltipDepth,
                tutorialInputBlock = true,
                targetedObject = start,
                OnClose = manager.RequestStartTraining,
            }
        );
    }
}
