/*
 * Holds the widgets of the head-coach tab and of the candidate page, without any logic of its own.
 * BoardRoomManager drives both: it shows either the coach's block or the no-coach block, wires the
 * buttons, and puts the candidates' cards into the grid before it starts the scroller.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.HeadOffice;

/// <summary>The head-coach tab: the coach's figures and contract, or the way to pick one when there is none.</summary>
public sealed class BoardRoomCoachContainer : Component
{
    /// <summary>
    /// Active only while the coach's contract still runs, and noCoachContainer takes its place
    /// otherwise. The manager sets its height by whether the coach has a special skill.
    /// </summary>
    public required Widget coachContainer { get; init; }
    public required Widget noCoachContainer { get; init; }
    public required Label coachSkillLabel { get; init; }
    public required Label coachNameLabel { get; init; }
    public required Label coachAgeLabel { get; init; }
    public required Label specialSkillTopTitleLabel { get; init; }
    public required Label specialSkillNameLabel { get; init; }
    public required Label specialSkillEffectLabel { get; init; }
    public required TextureWidget coachFaceTexture { get; init; }
    public required Sprite coachNationality { get; init; }
    public required TranslationLabel positionLabel { get; init; }
    /// <summary>
    /// Carries a translated text with the number of whole days, or a plain time once less than a
    /// day is left.
    /// </summary>
    public required TranslationLabel contractTimeLeftLabel { get; init; }
    public required Button replaceCoachButton { get; init; }
    public required Label replaceCoachLabel { get; init; }
    public required Button noCoachReplaceButton { get; init; }
    public required Label noCoachReplaceLabel { get; init; }
    public required Button coachContractButton { get; init; }
    public required Sprite coachContractButtonSprite { get; init; }
}

/// <summary>The candidate page: the candidates' cards to swipe through and the button that appoints one.</summary>
public sealed class BoardRoomReplaceCoachContainer : Component
{
    public required UI.Widgets.Paging.ScrollSelect coachCardScrollSelect { get; init; }
    public required Node coachCardScrollSelectGrid { get; init; }
    /// <summary>
    /// Makes one card under the node it is given; the manager calls it with the grid for each
    /// candidate.
    /// </summary>
    public required Func<Node, Players.Cards.StaffCard> coachCardWidgetArchetype { get; init; }
    public required Button assignButton { get; init; }
    public required TranslationLabel buttonLabel { get; init; }
}
