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

    /// <summary>How far above the start button the arrow points.</summary>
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
        // A second time through, the panel is open and the player picks a drill by hand.
        if (StoredSettingsUtilities.GetBool(TrainingIntroSeen, false))
            return;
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
        Show(
            basic.parent,
            "tooltip.tutorial.general_training",
            200,
            new ToolTipSettings
            {
                borderMargin = 80,
                flip = true,
                tutorialInputBlock = true,
                OnClose = () =>
                {
                    basic.inventoryItems.FirstOrDefault()?.ItemClicked();
                    ShowStartTrainingToolTip(trainingManager);
                },
            },
            pointAt: basic.Node
        );
    }

    /// <summary>Points at the start button; closing it starts the training.</summary>
    public void ShowStartTrainingToolTip(TrainingManager manager)
    {
        if (manager.startButton?.button.Node is not { } start || PopupManager.CreateToolTip() is not { } tooltip)
            return;
        // Across, the arrow stands at the button's own offset: the screen's pages lie side by side, so an offset of
        // 0 would be a whole page away from the one in sight, and the bubble would stand off the screen.
        var offset = EngineUtilities.GetObjectOffset(start);
        tooltip.SetupToolTip(
            UI.Localisation.Translation.Instance?.GetString("tooltip.tutorial.start_training") ?? "",
            new Vector2(offset.X, offset.Y + StartButtonReach),
            new ToolTipSettings
            {
                borderMargin = 80,
                tutorialInputBlock = true,
                targetedObject = start,
                OnClose = manager.RequestStartTraining,
            }
        );
    }
}
