using System.Numerics;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Lines;

/// <summary>The player card of the lines screen: what it shows, and how it is lifted and dropped on a slot.</summary>
public sealed class LineInformation : DragDropItem, Engine.Input.IClickHandler
{
    private const float ArrivalDistance = 0.01f;

    private Vector2? moveTarget;
    private PlayerCardSlot? moveSlot;

    public required PlayerCard card { get; init; }

    /// <summary>Marks the face-off taker.</summary>
    public Node? faceoffIcon { get; init; }

    /// <summary>Holds the days left of an injury.</summary>
    public Label? injuryLabel { get; init; }

    /// <summary>Dims the card of a player that cannot be picked in the current mode.</summary>
    public Sprite? dimmer { get; init; }

    /// <summary>The time constant of the move to a slot, in seconds.</summary>
    public float animationSpeed { get; init; } = 0.07f;

    public bool dragEnabled { get; private set; } = true;

    public bool selectEnabled { get; private set; }

    public bool clickEnabled { get; private set; } = true;

    public PlayerCardSlot? currentSlot { get; set; }

    public PlayerData? Player { get; private set; }

    public bool showEnergyAndMorale { get; private set; } = true;

    public int playerLineIndex { get; private set; }

    /// <summary>Set only when the card shows another club's player.</summary>
    public TeamData? team { get; set; }

    public bool IsMoving => moveTarget is not null;

    /// <summary>Lights behind the flag while all forwards, or all defenders, of the line share a nation.</summary>
    public Sprite? flagBackground { get; init; }

    public bool IsFlagActive => flagBackground?.SpriteName == "flag_background_active";

    public void SetActiveFlag(bool active) =>
        flagBackground?.SpriteName = "flag_background_" + (active ? "active" : "inactive");

    /// <summary>Flashes over the meters while a booster fills them.</summary>
    public Sprite? barFlash { get; init; }

    /// <summary>The morale that the card shows, as a fraction.</summary>
    public float shownMorale { get; private set; }

    private BarRun? barRun;

    private sealed class BarRun(bool energy, float total)
    {
        public bool Energy { get; } = energy;
        public float Total { get; } = total;
        public float Remaining { get; set; } = total;
    }

    /// <summary>Fills the energy or morale meter to the new value in about 1.5 seconds; a fuller meter stays.</summary>
    public void AnimateBar(bool energy, float target)
    {
        var shown = energy ? card.energyBar?.Value ?? target : shownMorale;
        if (shown >= target)
            return;
        barRun = new BarRun(energy, target - shown);
    }

    public bool IsFillingBar => barRun is not null;

    public void SetPlayer(PlayerData? player, bool showEnergyAndMorale, int lineIndex)
    {
        if (player is null)
            return;

        Player = player;
        this.showEnergyAndMorale = showEnergyAndMorale;
        playerLineIndex = lineIndex;
        barRun = null;
        barFlash?.SetActive(false);
        card.SetPlayerCardContent(player, useShortName: true);
        shownMorale = player.Morale;
        // Another club's player wears that club's jersey.
        card.SetJersey(player, (team ?? DataCollection.TeamManager.MyTeam).Jersey);
        card.SetNameLabel(CardName(player, team is null));
        if (LineupRefresher.TargetSkill is { } skill)
            card.generalSkillLabel.Text = "(/BIGBLUESTAR)" + TargetSkillText(player, skill);
        card.energyBar?.Node.Parent?.SetActive(showEnergyAndMorale);
        HandleInjury(player.IsInjured());
    }

    public void Refresh() => SetPlayer(Player, showEnergyAndMorale, playerLineIndex);

    /// <summary>"E. Lindqvist", or the last name alone when the first is empty, with the leader's mark.</summary>
    public static string CardName(PlayerData player, bool ownTeam)
    {
        var name = player.FirstName.Length > 0 ? $"{player.FirstName[0]}. {player.LastName}" : player.LastName;
        var title = ownTeam ? LeaderTitle(player.PlayerGUID) : "";
        return title.Length > 0 ? $"{name} ({title})" : name;
    }

    public static string LeaderTitle(string playerGUID)
    {
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        return playerGUID.Length == 0 ? ""
            : tactics.TeamCaptain == playerGUID ? "C"
            : tactics.AssistantCaptain1 == playerGUID || tactics.AssistantCaptain2 == playerGUID ? "A"
            : "";
    }

    /// <summary>The value of the skill that the viewer targets; a goalie's fitness and strength are his own kinds.</summary>
    public static string TargetSkillText(PlayerData player, byte skill)
    {
        var asked = player.IsGoalie
            ? skill switch
            {
                25 => (byte)51,
                24 => (byte)35,
                _ => skill,
            }
            : skill;
        var value = player.GetSkillValue(asked);
        return value > 0 ? value.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
    }

    public void HandleInjury(bool injured)
    {
        if (injuryLabel is null)
            return;

        injuryLabel.Node.Parent?.SetActive(injured);
        if (injured && Player is { } player)
        {
            var days = (int)((player.InjuryEndTime - DateTimeServer.UtcNow).TotalDays + 1);
            injuryLabel.Text = days.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (card.tierFace is { } face)
                face.Gradient = new(
                    Client.UI.Styling.BLXColor.TopGradientInjury,
                    Client.UI.Styling.BLXColor.BottomGradientInjury
                );
        }
    }

    public void EnableDrag(bool enable) => dragEnabled = enable;

    public void EnableSelect(bool enable) => selectEnabled = enable;

    public void EnableClick(bool enable) => clickEnabled = enable;

    public void EnableFaceoffIcon(bool enable) => faceoffIcon?.SetActive(enable);

    public void SetAlpha(float alpha) => dimmer?.SetActive(alpha < 1);

    public void StopAnimation() => (moveTarget, moveSlot) = (null, null);

    /// <summary>Glides to the slot and settles on it.</summary>
    public void MoveToParent(PlayerCardSlot slot)
    {
        if (DragRoot is { } root && Node.Parent != root)
            Node.SetParent(root, keepWorldPosition: true);
        moveSlot = slot;
        moveTarget = slot.Node.WorldPosition;
    }

    public override bool AcceptsDrag(Vector2 totalDelta) => dragEnabled && team is null && base.AcceptsDrag(totalDelta);

    public override void OnDragStart()
    {
        if (!dragEnabled || team is not null)
            return;

        StopAnimation();
        var refresher = LineupRefresher.Instance;
        // In the tutorial the card is the one thing the player may pick up; once he has, its tooltip has done its job.
        if (refresher?.tutorialMode == true)
            UI.Popups.PopupManager.CloseAllTooltipsNoCloseEvents();
        refresher?.SetTopMenuItem(1);
        base.OnDragStart();
        Node.SetAsLastSibling();
        if (Node.Box is { } box)
            box.Alpha = 0.8f;
        EnableFaceoffIcon(false);
        refresher?.RefreshChemistry(Player?.PlayerGUID, false);
        SetActiveFlag(false);
    }

    /// <summary>Replaces what a tap does, for a card outside the lines screen.</summary>
    public Action? onClicked { get; set; }

    /// <summary>Whether a tap rather than a drag ended on the card.</summary>
    public void OnClick()
    {
        if (onClicked is { } clicked)
        {
            clicked();
            return;
        }
        if (LineupRefresher.Instance is { } refresher)
        {
            if (selectEnabled)
            {
                refresher.Select(this);
                return;
            }
            refresher.animatedPlayerEntry = false;
        }
        if (!clickEnabled || Player is null || LineupRefresher.Instance?.tutorialMode == true)
            return;

        Players.Information.PlayerInfoCreator.OpenPlayerInfo(
            Player,
            team ?? DataCollection.TeamManager.MyTeam,
            playerLineIndex,
            team is null || team == DataCollection.TeamManager.MyTeam ? LineupRefresher.Instance?.activeLine : [Player]
        );
    }

    protected override void OnDragDropRelease(Node? surface)
    {
        if (Node.Box is { } box)
            box.Alpha = 1;
        if (LineupRefresher.Instance is { } refresher)
            refresher.Drop(this, FindSlot(surface));
        else
            base.OnDragDropRelease(surface);
    }

    protected override void Update()
    {
        RunBar();
        if (moveTarget is not { } target || moveSlot is not { } slot)
            return;

        target = slot.Node.WorldPosition;
        var position = Node.WorldPosition;
        var distance = Vector2.Distance(position, target);
        if (distance > ArrivalDistance)
        {
            var step = (distance / animationSpeed + 0.01f) * Stage.Clock.Delta;
            Node.WorldPosition = step >= distance ? target : position + (target - position) / distance * step;
            if (Vector2.Distance(Node.WorldPosition, target) > ArrivalDistance)
                return;
        }

        StopAnimation();
        Node.SetParent(slot.Node);
        Node.LocalPosition = Vector2.Zero;
    }

    private void RunBar()
    {
        if (barRun is not { } run)
            return;
        var step = Math.Min(run.Total / 1.5f * Stage.Clock.Delta, run.Remaining);
        run.Remaining -= step;
        if (run.Energy)
        {
            card.energyBar?.Value += step;
            SetPercent(card.energyLabel, card.energyBar?.Value ?? 0);
        }
        else
        {
            shownMorale += step;
            SetPercent(card.moraleLabel, shownMorale);
        }
        if (barFlash is not null)
        {
            barFlash.SetActive(true);
            barFlash.Alpha = Math.Max(0, 0.75f * MathF.Sin(1.5f * MathF.PI * (run.Total - run.Remaining) / run.Total));
        }
        if (run.Remaining <= 0)
        {
            barRun = null;
            barFlash?.SetActive(false);
        }
    }

    private static void SetPercent(Label? label, float fraction) =>
        label?.Text =
            ((int)(Math.Clamp(fraction, 0, 1) * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    private static PlayerCardSlot? FindSlot(Node? surface)
    {
        for (var node = surface; node is not null; node = node.Parent)
        {
            if (node.GetComponent<PlayerCardSlot>() is { } slot)
                return slot;
            if (node.GetComponent<PlayerSwapContainer>() is { } container)
                return container.FirstEmptySlot();
        }
        return null;
    }
}
