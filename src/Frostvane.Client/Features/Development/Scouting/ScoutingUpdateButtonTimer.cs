using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.State;

namespace Frostvane.Client.Features.Development.Scouting;

/// <summary>The button that leads to the player search; it knows whether the next refresh is free.</summary>
public sealed class ScoutingUpdateButtonTimer : Component
{
    public required ModularDialogButton button { get; init; }
    public ModularPanel? m_TargetPanel { get; set; }
    public bool isFreeState;

    public bool IsFreeState
    {
        get
        {
            if (!isFreeState && FreeNow)
                SetState(true);
            return isFreeState;
        }
    }

    /// <summary>The next refresh is free once the server's free time has passed.</summary>
    public static bool FreeNow =>
        DataCollection.FacilityManager.TransferFacility.NextFreeTransferOffer
        < Frostvane.State.Messaging.DateTimeServer.UtcNow;

    /// <summary>The big blue button that the widget drives.</summary>
    public static DialogButton Description(Action pressed)
    {
        var settings = new DialogButton("club.scout_office.scout_players", pressed, 1100).SetupBigBlue();
        settings.width = 1100;
        return settings;
    }

    protected override void Start() => SetState(FreeNow);

    protected override void Update()
    {
        if (!isFreeState && FreeNow)
            SetState(true);
    }

    public void SetState(bool free)
    {
        isFreeState = free;
        button.Settings.buttonText = "club.scout_office.scout_players";
        button.SetupButton();
    }

    public void UpdateButtonPressed()
    {
        if (m_TargetPanel is { } page)
            PopupManager.SetCurrentPanel(page);
    }
}
