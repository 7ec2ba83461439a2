using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Facilities;

namespace Frostvane.Client.Features.Development;

/// <summary>
/// The facilities page of the development tab: locks the building buttons by the manager's or the arena's level,
/// opens the building screens with a one-time introduction, and posts the message of a finished upgrade.
/// </summary>
public sealed class DevelopmentScreenManager : Component
{
    public static DevelopmentScreenManager? Instance => instance is { IsDestroyed: false } live ? live : null;

    private static DevelopmentScreenManager? instance;

    public LockableButton? transferLock { get; init; }
    public LockableButton? boardroomLock { get; init; }
    public LockableButton? academyLock { get; init; }
    public LockableButton? medicalLock { get; init; }
    public LockableButton? trainingLock { get; init; }

    /// <summary>Plays the page's entry; the page has one only while <see cref="animatedEntry"/> is set.</summary>
    public Action? entryAnimation { get; init; }

    private bool invoking;
    private bool animatedEntry = true;

    private sealed record Building(
        Func<ModularPanel?> Create,
        string[] Events,
        string Flag,
        string TitleKey,
        string TextKey,
        Func<QVImageLoader, string> Mentor,
        Func<DevelopmentScreenManager, LockableButton?> Lock
    );

    /// <summary>The trigger of a building button's press on its animator.</summary>
    public const string ClickTrigger = "Click";

    private static readonly Building Academy = new(
        PopupManager.CreateAcademyPanel,
        [Analytics.Strings.Development.Academy],
        IntroScreenSettingKeys.Academy,
        "general.info.academy.title",
        "general.info.academy.text",
        loader => loader.QVAcademy,
        page => page.academyLock
    );

    private static readonly Building Scout = new(
        PopupManager.CreateScoutingPanel,
        [Analytics.Strings.Development.Transfer, Analytics.Strings.Navigation.Transfer],
        IntroScreenSettingKeys.Transfer,
        "general.info.transfer.title",
        "general.info.transfer.text",
        loader => loader.QVTransfer,
        page => page.transferLock
    );

    private static readonly Building Training = new(
        () => PopupManager.CreateTrainingPanel(false),
        [Analytics.Strings.Development.Training],
        IntroScreenSettingKeys.Team,
        "general.info.training.title",
        "general.info.training.text",
        loader => loader.QVTraining,
        page => page.trainingLock
    );

    private static readonly Building Office = new(
        PopupManager.CreateBoardRoomPanel,
        [Analytics.Strings.Development.BoardRoom],
        IntroScreenSettingKeys.Boardroom,
        "general.info.boardroom.title",
        "general.info.boardroom.text",
        loader => loader.QVBoardroom,
        page => page.boardroomLock
    );

    protected override void Awake() => BecomeInstance();

    /// <summary>Called by the layout when the screen is built, so that an upgrade's end is told before its first showing.</summary>
    public void BecomeInstance() => instance = this;

    protected override void OnEnable()
    {
        RefreshLocks();
        if (animatedEntry)
            entryAnimation?.Invoke();
        animatedEntry = true;
    }

    public void RefreshLocks()
    {
        FacilitiesManager.Instance?.UpdateFacilities();
        var managerLevel = (byte)Math.Clamp(DataCollection.Account.Level, 0, byte.MaxValue);
        var arenaLevel = DataCollection.FacilityManager.ArenaFacility.Level;
        boardroomLock?.SetLockStatus(managerLevel);
        academyLock?.SetLockStatus(managerLevel);
        transferLock?.SetLockStatus(arenaLevel);
        medicalLock?.SetLockStatus(arenaLevel);
        trainingLock?.SetLockStatus(arenaLevel);
    }

    /// <summary>The next return to the page plays no entry: a screen opened from it is closing over it.</summary>
    public void ClearAnimatedEntry() => animatedEntry = false;

    public void OnYouthButton() => Press(Academy);

    public void OnScoutButton() => Press(Scout);

    public void OnTrainingButton() => Press(Training);

    public void OnOfficeButton() => Press(Office);

    public void YouthButton() => Open(Academy);

    public void ScoutButton() => Open(Scout);

    public void TrainingButton() => Open(Training);

    public void OfficeButton() => Open(Office);

    /// <summary>The template of the supporter-facilities screen.</summary>
    public static Func<Engine.Widgets.Panel> supporterFacilityPanelArchetype { get; set; } =
        SupporterFacilitiesLayout.Screen;

    /// <summary>Opens the supporter-facilities screen in the popup layer's free-screen slot.</summary>
    public static void OnSupportButton()
    {
        if (PopupManager.Instance is not { } layer)
            return;
        layer.SetArchetype(supporterFacilityPanelArchetype, true);
        // The screen stands alone: no panel's info or bottom buttons are left over on it.
        layer.EnableInfoButton("", "");
        layer.EnableBottomBar(false);
        layer.EnablePreviousPanelButton(false);
        layer.Open();
    }

    private void Press(Building building)
    {
        if (invoking)
            return;
        invoking = true;
        animatedEntry = false;
        After(Wait.Seconds(0.1f), () => Open(building));
        building.Lock(this)?.GetComponent<Engine.Animation.Animator>()?.SetTrigger(ClickTrigger);
        foreach (var name in building.Events)
            _ = AnalyticsManager.Instance?.LogEventAsync(name);
        if (FirstVisits.Take(building.Flag))
            _ = IntroduceAsync(building);
    }

    private static async Task IntroduceAsync(Building building)
    {
        var picture = QVImageLoader.Instance is { } loader
            ? await loader.GetTextureAsync(building.Mentor(loader))
            : null;
        PopupManager.CreateInfoDialog(building.TitleKey, building.TextKey, picture, false, null);
    }

    private void Open(Building building)
    {
        invoking = false;
        if (building.Create() is not null)
            PopupManager.Instance?.Open();
    }

    /// <summary>The coach's message that a regular upgrade has finished; tapping it leads to the arena.</summary>
    public void TriggerUpgradeFinishedNotification(FacilityBase upgraded)
    {
        string name;
        if (upgraded.IsComponent)
        {
            if (!upgraded.PropertyContainer.GetFirstPropertyTypeExcluding(out var property, ArenaProperty.CAPACITY))
                return;
            name = DialogText.Get(EngineUtilities.GetArenaPropertyNameKey(property));
        }
        else
        {
            name = EngineUtilities.GetFacilityName(upgraded.FacilityType);
        }
        var text = DialogText.Get("general.push_notification.upgrade_done_msg", ("string", name));
        if (NotificationManager.Instance is { } notifications)
            notifications.ShowMessage(text, () => notifications.GoToArena());
    }
}
