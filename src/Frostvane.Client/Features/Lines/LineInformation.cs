using System.Numerics;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Lines;

/// <summary>The player card of the lines screen: what it shows, and how it is lifted and dropped on a slot.</summary>
public sealed class LineInformation : Dragging.DragSwapAndScroll, Engine.Input.IClickHandler
{
    private const float ArrivalDistance = 0.01f;

    /// <summary>The big form's face, in the gradient of the player's tier.</summary>
    public required Sprite background { get; init; }

    /// <summary>Squares off the face where it meets the card's dark foot, in the gradient's lower colour.</summary>
    public Sprite? backgroundFoot { get; init; }

    public required Sprite flag { get; init; }

    /// <summary>The jersey drawing, or the player's own picture.</summary>
    public required Players.Identity.PlayerDisplayer playerDisplayer { get; init; }

    public ProgressBar? energyBar { get; init; }

    public ProgressBar? moraleBar { get; init; }

    /// <summary>Flashes over the energy bar while a booster fills it.</summary>
    public Sprite? energyBarFlash { get; init; }

    /// <summary>Flashes over the morale bar while a booster fills it.</summary>
    public Sprite? moraleBarFlash { get; init; }

    public required Label playerName { get; init; }

    public required Label position
    {
        get;
        init
        {
            field = value;
            initialPositionColor = value.Colour;
        }
    }

    /// <summary>The rating, or the targeted skill's value.</summary>
    public required Label ratingValue { get; init; }

    /// <summary>The star before the rating: blue while a skill is targeted, pink for an academy player.</summary>
    public Label? ratingStar { get; init; }

    /// <summary>Marks the face-off taker.</summary>
    public Node? faceoffIcon { get; init; }

    /// <summary>Holds the days left of an injury.</summary>
    public Label? injuryLabel { get; init; }

    /// <summary>Dims the card of a player that cannot be picked in the current mode.</summary>
    /// <summary>The time constant of the move to a slot, in seconds; the layout sets the screen's own.</summary>
    public float animationSpeed { get; init; } = 1;

    /// <summary>The card's running move to a slot, if any.</summary>
    public Tasklet? currentTasklet { get; private set; }

    public bool dragEnabled { get; private set; } = true;

    /// <summary>The depth that the card draws at in its slot, taken when the card starts.</summary>
    public int startDepth { get; private set; }

    /// <summary>The opacity of a lifted card, through which the slot under it shows.</summary>
    public const float LiftedAlpha = 0.5f;

    /// <summary>The depth of a lifted card, above the cards and chains of the line.</summary>
    public const int DraggedDepth = 50;

    /// <summary>The depth of a card sent back to the slot of a dropped one, above the dropped card.</summary>
    public const int ReturningDepth = 100;

    public bool selectEnabled { get; private set; }

    public bool clickEnabled { get; private set; } = true;

    public PlayerCardSlot? currentSlot { get; set; }

    public PlayerData? player { get; private set; }

    /// <summary>The shown player.</summary>
    public PlayerData? Player => player;

    public bool showEnergyAndMorale { get; private set; } = true;

    public int playerLineIndex { get; private set; }

    /// <summary>Set only when the card shows another club's player.</summary>
    public TeamData? team { get; set; }

    public bool IsMoving => currentTasklet is { IsRunning: true };

    /// <summary>Lights behind the flag while all forwards, or all defenders, of the line share a nation.</summary>
    public Sprite? flagBackground { get; init; }

    public bool IsFlagActive => flagBackground?.SpriteName == "flag_background_active";

    public void SetActiveFlag(bool active) =>
        flagBackground?.SpriteName = "flag_background_" + (active ? "active" : "inactive");

    private BarRun? barRun;

    private sealed class BarRun(bool energy, float total)
    {
        public bool Energy { get; } = energy;
        public float Total { get; } = total;
        public float Remaining { get; set; } = total;
    }

    /// <summary>Fills the energy or morale bar to the new value in about 1.5 seconds; a fuller bar stays.</summary>
    public void AnimateBar(bool energy, float target)
    {
        var shown = (energy ? energyBar : moraleBar)?.Value ?? target;
        if (shown >= target)
            return;
        barRun = new BarRun(energy, target - shown);
    }

    public bool IsFillingBar => barRun is not null;

    /// <summary>The big form, shown on the slots of a line.</summary>
    public Node? mainCardBase { get; init; }

    /// <summary>The small form, shown on the parking slots.</summary>
    public Node? tinyCardBase { get; init; }

    public Sprite? tinyBackground { get; init; }

    public Sprite? tinyFlag { get; init; }

    public Label? tinyJerseyNumber { get; init; }

    /// <summary>The hash mark before the jersey number, in the number's colour.</summary>
    public Label? tinyNumberMark { get; init; }

    public ProgressBar? tinyEnergyBar { get; init; }

    public Label? tinyMoraleLabel { get; init; }

    public Label? tinyPosition { get; init; }

    public Label? tinyStarRating { get; init; }

    /// <summary>The mentality and special-skill icons that light where the player links.</summary>
    public Cards.LineupIconGrid? iconGrid { get; init; }

    /// <summary>The flame or snowflake of the player's form.</summary>
    public Cards.PlayerFormUI? playerFormUI { get; init; }

    /// <summary>The badge of news about the player.</summary>
    public Home.Notifications.NotificationObject? notificationObjectProfile { get; init; }

    /// <summary>Holds the days left of an injury; the same node as the label's holder.</summary>
    public Node? injuryObjects => injuryLabel?.Node.Parent;

    /// <summary>Plays "Select" when the card has been picked.</summary>
    public Engine.Animation.Animator? selectedAnimator { get; init; }

    public void PlaySelected() => selectedAnimator?.SetTrigger("Select");

    /// <summary>
    /// The touch area that picks the card in a picking mode; the one that opens it otherwise. Both are the card's own
    /// touch area, which also carries its drag: a tap goes to <see cref="OnClick"/>, which hands it on as the area
    /// that is switched on would.
    /// </summary>
    public bool selectCollider => selectEnabled;

    public bool clickCollider => clickEnabled;

    /// <summary>The position's colour where the player stands out of his position.</summary>
    public Engine.Colour wrongPositionColor { get; init; } = new(1, 0, 0, 1);

    /// <summary>The position label's own colour, taken when the card is created.</summary>
    public Engine.Colour initialPositionColor { get; private set; }

    public bool IsTiny => tinyCardBase?.ActiveSelf == true;

    /// <summary>
    /// Shows the small form on a parking slot and the big one elsewhere; the card's touch area takes the shown
    /// form's size.
    /// </summary>
    public void EnableTinyCard(bool tiny)
    {
        if (tinyCardBase is null || mainCardBase is null)
            return;
        tinyCardBase.SetActive(tiny);
        mainCardBase.SetActive(!tiny);
        if (Node.Box is { } area && (tiny ? tinyCardBase : mainCardBase).Box is { } shown)
        {
            var size = shown.Size;
            area.Width = (int)size.X;
            area.Height = (int)size.Y;
        }
    }

    public void SetPlayer(PlayerData? player, bool showEnergyAndMorale, int lineIndex)
    {
        if (player is null)
            return;

        this.player = player;
        this.showEnergyAndMorale = showEnergyAndMorale;
        playerLineIndex = lineIndex;
        barRun = null;
        energyBarFlash?.SetActive(false);
        moraleBarFlash?.SetActive(false);
        // Another club's player wears that club's jersey: drawn in the user's, the other club's lines would show
        // the user's shirt on every card, a plainly wrong picture of that club.
        ShowJerseyBack(player, (team ?? DataCollection.TeamManager.MyTeam).Jersey);
        tinyJerseyNumber?.Text = player.JerseyNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        playerName.Text = CardName(player, team is null);
        position.Text = UI.Localisation.TranslationKeys.GetPlayerPositionShortKey(player.Position);
        flag.SpriteName = Runtime.RegionUtilities.GetFlagFromNationality(player.Nationality);
        ratingValue.Text = RatingText(player);
        ratingValue.Colour = player.IsInjured() ? Engine.Colour.White : Engine.Colour.Black;
        ratingStar?.Text = StarToken(player);
        var rating = LineChemistry.GetChemistryMatchRating(player);
        playerFormUI?.SetForm(player, rating);
        tinyPosition?.Text = UI.Localisation.TranslationKeys.GetPlayerPositionShortKey(player.Position);
        tinyFlag?.SpriteName = Runtime.RegionUtilities.GetFlagFromNationality(player.Nationality);
        tinyStarRating?.Text = StarToken(player) + RatingText(player);
        tinyEnergyBar?.Value = player.Energy;
        energyBar?.Value = player.Energy;
        moraleBar?.Value = player.Morale;
        energyBar?.Node.Parent?.SetActive(showEnergyAndMorale);
        moraleBar?.Node.Parent?.SetActive(showEnergyAndMorale);
        tinyEnergyBar?.SetActive(showEnergyAndMorale);
        tinyMoraleLabel?.SetActive(showEnergyAndMorale);
        notificationObjectProfile?.SetIdentifier(
            Home.Notifications.NotificationManager.PROFILE_PREFIX + player.PlayerGUID
        );
        SetBackground();
        SetTinyBackground();
        var injured = player.IsInjured();
        HandleInjury(injured);
        if (!injured)
            Home.Notifications.NotificationManager.Instance?.FinishNotify(
                Home.Notifications.NotificationManager.INJURED_PREFIX + player.PlayerGUID
            );
        UpdateIconGrid(null, null, false);
    }

    /// <summary>
    /// The player's own picture where he has one, else the back of the jersey with his number and no name, as the
    /// lines tell players apart by their numbers.
    /// </summary>
    private void ShowJerseyBack(PlayerData player, JerseyData jersey)
    {
        var displayer = playerDisplayer;
        if (player.CustomJerseyFront is not null)
        {
            displayer.TryShowCustomJersey(player, jersey);
            return;
        }
        displayer.CustomPlayerTexture.SetActive(false);
        displayer.JerseyDisplayer.Node.SetActive(true);
        displayer.JerseyDisplayer.ShowBack(jersey, player.JerseyNumber);
        displayer.JerseyDisplayer.ApplyName("");
    }

    /// <summary>Loads the own club's player with that identity, keeping the meters as they are shown.</summary>
    public void SetPlayerGUID(string guid)
    {
        if (DataCollection.TeamManager.MyTeam.GetPlayer(guid) is { } player)
            SetPlayer(player, showEnergyAndMorale, 0);
    }

    /// <summary>A blue star while the skill viewer targets a skill, pink for an academy player, else gold.</summary>
    public static string StarToken(PlayerData player) =>
        LineupRefresher.TargetSkill is not null ? "(/BIGBLUESTAR)"
        : player.Status == PlayerStatus.ACADEMY_PLAYER ? "(/BIGPINKSTAR)"
        : "(/BIGSTAR)";

    private static string RatingText(PlayerData player) =>
        LineupRefresher.TargetSkill is { } skill
            ? TargetSkillText(player, skill)
            : player.PlayerScoreAverage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The face in the colours of the player's tier, or those of an injury; the figures in its ink.</summary>
    public void SetBackground()
    {
        if (this.player is not { } player)
            return;
        var look = Players.Information.PlayerBackground.For(player.PlayerScoreAverage, DataCollection.Config);
        var (gradient, ink) = player.IsInjured()
            ? (
                new Engine.Gradient(
                    Client.UI.Styling.BLXColor.TopGradientInjury,
                    Client.UI.Styling.BLXColor.BottomGradientInjury
                ),
                Engine.Colour.White
            )
            : (look.Gradient, look.Text);
        background.Colour = Engine.Colour.White;
        background.Gradient = gradient;
        backgroundFoot?.Colour = gradient?.Bottom ?? Engine.Colour.White;
        playerName.Colour = ink;
        injuryLabel?.Colour = ink;
        var rating = LineChemistry.GetChemistryMatchRating(player);
        if (playerFormUI is { } form)
        {
            form.SetFormColor(ratingValue, player, ink, rating);
            form.SetFormColor(position, player, ink, rating);
        }
        else
        {
            ratingValue.Colour = position.Colour = ink;
        }
        faceoffTint?.Colour = ink == Engine.Colour.White ? Engine.Colour.White : Client.UI.Styling.BLXColor.Blue;
    }

    /// <summary>The small form's face in the same tier, red for an injured player.</summary>
    public void SetTinyBackground()
    {
        if (this.player is not { } player || tinyBackground is null)
            return;
        var look = Players.Information.PlayerBackground.For(player.PlayerScoreAverage, DataCollection.Config);
        var injured = player.IsInjured();
        tinyBackground.Colour = Engine.Colour.White;
        tinyBackground.Gradient = injured
            ? new Engine.Gradient(
                Client.UI.Styling.BLXColor.TopGradientInjury,
                Client.UI.Styling.BLXColor.BottomGradientInjury
            )
            : look.Gradient;
        var ink = injured ? Engine.Colour.White : look.Text;
        tinyPosition?.Colour = ink;
        tinyStarRating?.Colour = ink;
        tinyJerseyNumber?.Colour = ink;
        tinyNumberMark?.Colour = ink;
    }

    /// <summary>The face-off mark's disc, in the tier's ink on dark faces.</summary>
    public Sprite? faceoffTint { get; init; }

    /// <summary>The position in its own colour where the player fits the slot, in the warning colour where not.</summary>
    public void UpdatePositionColor(bool correct)
    {
        position.Gradient = null;
        position.Colour = correct ? initialPositionColor : wrongPositionColor;
    }

    /// <summary>
    /// One icon for the mentality when the player has one, then one per special skill; each lit as the states say
    /// (the first entry is the mentality's). With animate, an icon that has just lit flares.
    /// </summary>
    public void UpdateIconGrid(IReadOnlyList<bool>? states, byte? selectedMentality, bool animate)
    {
        if (iconGrid is null || this.player is not { } player)
            return;
        var skills = player.SpecialSkills.Where(skill => skill.Type != Protocol.Codes.SpecialSkill.Type.EMPTY).ToList();
        var hasMentality = player.PreferredMentalities.Count > 0;
        iconGrid.SetNumberOfItems((hasMentality ? 1 : 0) + skills.Count);
        var index = 0;
        bool State(int entry) => states is not null && entry < states.Count && states[entry];
        void Draw(Cards.LineupIcon icon, string type, string? sprite, bool active)
        {
            icon.iconSprite.SpriteName = sprite;
            var background = LineChemistry.GetIconBackgroundSprite(type, active);
            var changed = icon.background.SpriteName != background;
            icon.background.SpriteName = background;
            if (animate && active && changed)
                icon.Flare();
        }
        if (hasMentality)
            Draw(
                iconGrid[index++],
                "mentality",
                LineChemistry.GetMentalitySpriteName(player, selectedMentality),
                State(0)
            );
        for (var k = 0; k < skills.Count; k++)
            Draw(
                iconGrid[index++],
                "skills",
                Legacy.EnginePlayerSpecialSkill.GetSpriteName(skills[k].Type),
                State(k + 1)
            );
    }

    /// <summary>Whether each shown icon is lit, the mentality's first.</summary>
    public IEnumerable<bool> IconStates =>
        iconGrid?.Select(icon => icon.background.SpriteName?.EndsWith("_active", StringComparison.Ordinal) == true)
        ?? [];

    public void Refresh() => SetPlayer(this.player, showEnergyAndMorale, playerLineIndex);

    /// <summary>
    /// "E. Lindqvist", with the leader's mark; the last name alone when the first is empty, which has no first
    /// character to take.
    /// </summary>
    public static string CardName(PlayerData player, bool ownTeam)
    {
        var name = string.IsNullOrEmpty(player.FirstName)
            ? player.LastName ?? ""
            : $"{player.FirstName[0]}. {player.LastName}";
        var title = ownTeam ? EngineUtilities.TryGetLeaderTitle(player.PlayerGUID) : "";
        return title.Length > 0 ? $"{name} ({title})" : name;
    }

    /// <summary>The value of the skill that the viewer targets; a goalie's fitness and strength are his own kinds.</summary>
    public static string TargetSkillText(PlayerData player, byte skill)
    {
        var asked = player.IsGoalie
            ? skill switch
            {
                PlayerSkillType.PLAYER_FITNESS => PlayerSkillType.GOALIE_FITNESS,
                PlayerSkillType.PLAYER_STRENGTH => PlayerSkillType.GOALIE_STRENGTH,
                _ => skill,
            }
            : skill;
        var value = player.GetSkillValue(asked);
        return value > 0 ? value.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
    }

    public void HandleInjury(bool injured)
    {
        if (this.player is not { } player)
            return;
        if (!injured)
        {
            injuryObjects?.SetActive(false);
            SetBackground();
            tinyMoraleLabel?.Text =
                player.Morale < 0.5f ? "(/ARROWRED)"
                : player.Morale < 0.8f ? "(/ARROWYELLOW)"
                : "(/ARROWGREEN)";
        }
        else if (injuryObjects is not null && injuryLabel is not null)
        {
            injuryObjects.SetActive(true);
            var days = (int)((player.InjuryEndTime - DateTimeServer.UtcNow).TotalDays + 1);
            injuryLabel.Text = days.ToString(System.Globalization.CultureInfo.InvariantCulture);
            injuryLabel.Colour = Engine.Colour.White;
            SetBackground();
        }
        SetTinyBackground();
    }

    public void EnableDrag(bool enable) => dragEnabled = enable;

    public void EnableSelect(bool enable) => selectEnabled = enable;

    public void EnableClick(bool enable) => clickEnabled = enable;

    public void EnableFaceoffIcon(bool enable) => faceoffIcon?.SetActive(enable);

    /// <summary>The card and everything on it draw at this opacity.</summary>
    public void SetAlpha(float alpha) => Node.Box?.Alpha = alpha;

    public void StopAnimation()
    {
        currentTasklet?.Stop();
        currentTasklet = null;
    }

    /// <summary>The card and everything on it draw at this depth, in their own order, and are hit in that order.</summary>
    public void SetDepth(int depth)
    {
        var index = 0;
        foreach (var widget in Node.Subtree(includeInactive: true))
        {
            widget.Box?.Depth = depth + index++;
        }
    }

    protected override void Start()
    {
        base.Start();
        EnableTinyCard(false);
        startDepth = Node.Box?.Depth ?? 0;
    }

    /// <summary>Glides to the slot and settles on it.</summary>
    public void MoveToParent(PlayerCardSlot slot)
    {
        StopAnimation();
        currentTasklet = StartTasklet(Move(slot));
    }

    private IEnumerator<Wait> Move(PlayerCardSlot slot)
    {
        EnableTinyCard(slot.isTinySlot);
        if (DragRoot is { } root && Node.Parent != root)
            Node.SetParent(root, keepWorldPosition: true);
        yield return Wait.Frame;
        while (true)
        {
            var target = slot.Node.WorldPosition;
            var position = Node.WorldPosition;
            var distance = Vector2.Distance(position, target);
            // A card bound for a parking slot shrinks on its way there, and one coming back grows.
            if (Node.Parent is { } parent && parent != slot.Node)
            {
                var wanted = WorldScale(slot.Node) / Math.Max(WorldScale(parent), 0.0001f);
                var scale = Node.LocalScale.X;
                Node.LocalScale = new Vector2(
                    scale + (wanted - scale) * Math.Min(1, Stage.Clock.Delta / animationSpeed)
                );
            }
            if (distance <= ArrivalDistance)
                break;
            var step = (distance / animationSpeed + 0.01f) * Stage.Clock.Delta;
            Node.WorldPosition = step >= distance ? target : position + (target - position) / distance * step;
            if (Vector2.Distance(Node.WorldPosition, target) <= ArrivalDistance)
                break;
            yield return Wait.Frame;
        }

        SetDepth(startDepth);
        currentTasklet = null;
        EngineUtilities.AddExistingChild(slot.Node, Node);
    }

    /// <summary>Only the own club's cards are lifted, and only while the screen lets them.</summary>
    public override bool CanLift => dragEnabled && team is null;

    public override void DragDropStart()
    {
        if (!CanLift)
            return;

        StopAnimation();
        var refresher = LineupRefresher.Instance;
        // In the tutorial the card is the one thing the player may pick up; once he has, its tooltip has done its job.
        if (refresher?.tutorialMode == true)
            UI.Popups.PopupManager.CloseAllTooltips();
        refresher?.SetTopMenuItem(1);
        EnableTinyCard(false);
        base.DragDropStart();
        Node.SetAsLastSibling();
        SetDepth(DraggedDepth);
        Node.LocalScale = Vector2.One;
        if (Node.Box is { } box)
            box.Alpha = LiftedAlpha;
        EnableFaceoffIcon(false);
        refresher?.RefreshChemistry(this.player?.PlayerGUID, false);
        // The line is drawn without the lifted player, and his own card with nothing lit.
        UpdateIconGrid(null, null, false);
        SetActiveFlag(false);
    }

    /// <summary>
    /// Tells the server who holds the role of a slot of the leaders' or the shoot-out takers' line; the empty text
    /// clears it. Any other slot asks nothing.
    /// </summary>
    public void UpdateSpecialPlayerSlot(int slotId, string playerGUID, Action<byte>? callback = null)
    {
        switch (slotId)
        {
            case -7:
                TacticsRequests.RequestChangePenaltyTaker3(playerGUID, callback);
                break;
            case -6:
                TacticsRequests.RequestChangePenaltyTaker2(playerGUID, callback);
                break;
            case -5:
                TacticsRequests.RequestChangePenaltyTaker1(playerGUID, callback);
                break;
            case -4:
                TacticsRequests.RequestChangeAssistantCaptain2(playerGUID, callback);
                break;
            case -3:
                TacticsRequests.RequestChangeAssistantCaptain1(playerGUID, callback);
                break;
            case -2:
                TacticsRequests.RequestChangeTeamCaptain(playerGUID, callback);
                break;
        }
    }

    /// <summary>
    /// A tap, rather than a drag, ended on the card: while the card may be picked it lands on the pick area, else on
    /// the tap area while that is on.
    /// </summary>
    public void OnClick()
    {
        if (selectEnabled)
            Select();
        else if (clickEnabled)
            Clicked();
    }

    /// <summary>The pick area's action: the screen uses the card in its picking mode.</summary>
    public void Select() => LineupRefresher.Instance?.Select(this);

    /// <summary>The tap area's action: the player's information opens.</summary>
    public void Clicked()
    {
        // Coming back from the panel does not replay the slide-in.
        LineupRefresher.Instance?.animatedPlayerEntry = false;
        if (this.player is null || LineupRefresher.Instance?.tutorialMode == true)
            return;

        // A card that shows a club's lines pages through the player's own ordinary line of that club, a goalie
        // through its goalie pair; a card of the lines screen through the line shown there.
        Players.Information.PlayerInfoCreator.OpenPlayerInfo(
            this.player,
            team ?? DataCollection.TeamManager.MyTeam,
            playerLineIndex,
            team is null
                ? LineupRefresher.Instance?.activeLine
                : team.LineupHandler.GetPlayersInLineup(
                    team.LineupHandler.GetLineupFromPlayer(this.player, onlyOrdinary: true),
                    team.Players
                )
        );
    }

    protected override void OnDragDropRelease(Node? surface)
    {
        // The kit's release steps: the card is opaque again, the drag-scroll components inside it forget their scroll
        // view, and its button, or else its touch area, takes taps again.
        if (Node.Box is { } box)
            box.Alpha = 1;
        foreach (var scroll in Node.GetComponentsInChildren<Frostvane.Engine.Scrolling.DragScrollView>())
            scroll.ScrollView = null;
        if (Node.GetComponent<Frostvane.Engine.Widgets.Button>() is { } button)
            button.Enabled = true;
        else if (Node.Box is Frostvane.Engine.Widgets.Widget touch)
            touch.Touchable = true;
        if (LineupRefresher.Instance is { } refresher)
            refresher.Drop(this, FindSlot(surface));
        else
            base.OnDragDropRelease(surface);
    }

    protected override void Update()
    {
        base.Update();
        RunBar();
    }

    private static float WorldScale(Node node) =>
        Vector2.Distance(node.ToWorld(Vector2.UnitX), node.ToWorld(Vector2.Zero));

    private void RunBar()
    {
        if (barRun is not { } run)
            return;
        var step = Math.Min(run.Total / 1.5f * Stage.Clock.Delta, run.Remaining);
        run.Remaining -= step;
        var (bar, flash) = run.Energy ? (energyBar, energyBarFlash) : (moraleBar, moraleBarFlash);
        bar?.Value += step;
        if (flash is not null)
        {
            flash.SetActive(true);
            flash.Alpha = Math.Max(0, 0.75f * MathF.Sin(1.5f * MathF.PI * (run.Total - run.Remaining) / run.Total));
        }
        if (run.Remaining <= 0)
        {
            barRun = null;
            flash?.SetActive(false);
        }
    }

    // The slot on the surface or on one of its parents; else, when the surface itself carries the swap container,
    // that container's first empty slot.
    private static PlayerCardSlot? FindSlot(Node? surface)
    {
        for (var node = surface; node is not null; node = node.Parent)
        {
            if (node.GetComponent<PlayerCardSlot>() is { } slot)
                return slot;
        }
        return surface?.GetComponent<PlayerSwapContainer>() is { } container ? container.FirstEmptySlot() : null;
    }
}
