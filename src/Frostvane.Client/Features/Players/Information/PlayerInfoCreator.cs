/*
 * Assembles the player popup from replaceable section templates and wires the sections to one
 * PlayerInformationScreen, which then shows the player. CreatePlayerInfo builds the head, then the
 * scrolled content, then the screen that refers to both. OpenPlayerInfo is the way in for a tap:
 * it gets a panel from the PopupManager, opens the sheet if needed and makes the panel current.
 * The static properties keep the screen and top block built last, so a newer popup replaces them.
 */
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.State;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>Builds the player popup as a page of the panel stack and shows the player given.</summary>
public sealed class PlayerInfoCreator
{
    private const float FadeTime = 0.3f;

    /// <summary>
    /// The templates are factories called for each new panel, so replacing one affects the popups
    /// built afterwards. The nullable ones may be set to null to leave their section out.
    /// </summary>
    public static Func<PlayerInformationTop> m_PlayerInfoTop { get; set; } = PlayerInfoLayout.Top;
    public static Func<PlayerInfoRatingContract> playerRatingContractArchetype { get; set; } =
        PlayerInfoLayout.RatingContract;
    public static Func<AnalyzePlayerPotential>? analyzePotentialWidget { get; set; } = PlayerInfoLayout.Analysis;
    public static Func<TraitsWidget>? traitsWidget { get; set; } = PlayerInfoLayout.Traits;
    public static Func<SpecialSkillsWidget>? specialSkillsWidget { get; set; } = PlayerInfoLayout.SpecialSkills;
    public static Func<OverallPotentialContainer>? overallPotentialWidget { get; set; } =
        PlayerInfoLayout.OverallPotential;
    public static Func<SkillsContent> m_SkillsContent { get; set; } = PlayerInfoLayout.Skills;

    /// <summary>The screen of the panel built last.</summary>
    public static PlayerInformationScreen? _playerInformation { get; private set; }
    /// <summary>
    /// Set together with _playerInformation, so the two belong to the same panel.
    /// </summary>
    public static PlayerInformationTop? _playerTopInfo { get; private set; }

    /// <summary>A new panel; with both player and team it shows him at once, else the caller shows him later.</summary>
    public ModularPanel? CreatePlayerInfo(
        PlayerData? player,
        TeamData? team,
        int playerIndex,
        IEnumerable<PlayerData?>? playerList
    )
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "PlayerInformation";
        panel.BackButtonColor = Colour.Black;
        panel.SetBackgroundColor(BLXColor.LightGray);

        var head = panel.HeadDialog;
        head.StartColorBackground(BLXColor.Blue);
        head.UseDefaultSpacers(false);
        var top = head.AddWidget(m_PlayerInfoTop, true);
        var rating = head.AddWidget(playerRatingContractArchetype, true);
        rating?.background.Colour = BLXColor.LightGray;
        head.StopColorBackground();
        // Without the top block or the rating row no screen can be made. The panel is returned
        // bare, and the static properties keep what they held before.
        if (top is null || rating is null)
            return panel;

        var content = panel.AddDialog();
        var fades = new List<TweenAlpha>();
        // Adds one content section and notes its fade. A section that was not created gives null
        // and leaves no entry in the list, so the fades can be fewer than the templates.
        T? Section<T>(Func<T>? template)
            where T : Component
        {
            if (content.AddWidget(template) is not { } section)
                return null;
            // From and To are both 1, so as built the tween leaves the section opaque; a visible
            // fade needs other ends first.
            fades.Add(
                section.Attach(
                    new TweenAlpha
                    {
                        From = 1,
                        To = 1,
                        Duration = FadeTime,
                    }
                )
            );
            return section;
        }
        var analysis = Section(analyzePotentialWidget);
        var traits = Section(traitsWidget);
        var specialSkills = Section(specialSkillsWidget);
        var overall = Section(overallPotentialWidget);
        // The screen needs the skills section, while the four before it may be null.
        var skills = Section(m_SkillsContent) ?? content.AddWidget(m_SkillsContent)!;
        content.AddSpacer(50);

        var screen = panel.Attach(
            new PlayerInformationScreen
            {
                playerInformationTop = top,
                playerInfoRatingContract = rating,
                panel = panel,
                analyzePotential = analysis,
                traits = traits,
                specialSkills = specialSkills,
                overallPotential = overall,
                skillContentWidget = skills,
                contentScroll = content.GetComponentInChildren<ScrollView>(),
            }
        );
        screen.alphaTweeners.AddRange(fades);
        // Keeps the fades from running until something enables them.
        foreach (var fade in fades)
            fade.Enabled = false;
        // The top block was built before the screen, so its reference back can be set only now.
        top.infoScreen = screen;
        // Without a team this is false. It is set before DisplayPlayer, so the first display
        // already finds it.
        screen.myTeam = team is not null && DataCollection.TeamManager.IsMyTeam(team.TeamGUID);
        (_playerInformation, _playerTopInfo) = (screen, top);
        if (player is not null && team is not null)
            screen.DisplayPlayer(player, team, playerIndex, playerList);
        return panel;
    }

    /// <summary>Opens the sheet on a new player popup, as a tap on a player does.</summary>
    public static ModularPanel? OpenPlayerInfo(
        PlayerData player,
        TeamData team,
        int playerIndex,
        IEnumerable<PlayerData?>? playerList
    )
    {
        if (PopupManager.Instance is not { } manager)
            return null;
        // Read before the panel is created, so the decision to open rests on the state the sheet
        // had when the call came.
        var open = manager.isOpen || manager.isOpening;
        var panel = PopupManager.CreatePlayerInfoPanel(player, team, playerIndex, playerList);
        if (panel is null)
            return null;
        // A sheet that is open or on its way is not opened a second time; it just gets a new
        // current panel.
        if (!open)
            manager.Open(Colour.White);
        PopupManager.SetCurrentPanel(panel);
        return panel;
    }
}
