/*
 * Runs the two-step choice of an emblem: first a border, then a symbol drawn on that border.
 * Opening the popup fills the pages through SetupScrollView; a tap reaches OnEmblemPressed, which
 * either rebuilds the pages for the symbols or closes the popup with the finished emblem. During
 * onboarding the colours come from the registration and the picked ids go back to it, while in the
 * jersey editor both go through editJersey. Symbol lookups answer through callbacks, at once or
 * later, so the drawing code captures the emblem and colours it needs beforehand.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Picks an emblem border, then a symbol on it, for a new club or for the jersey editor.</summary>
public sealed class EmblemPicker : Component
{
    /// <summary>
    /// At nine a page, the nine built-in borders fill one page and the eighteen built-in symbols
    /// two.
    /// </summary>
    public const int ChoicesPerPage = 9;

    // After a pick the page that it brings takes no tap on its choices or its start-over button for a moment: a
    // quick second tap on the shape or symbol just picked belongs to that pick.
    private readonly DoubleTapGuard afterPick = new();

    public enum PickingState
    {
        Emblem = 0,
        Symbol = 1,
    }

    public required Widget EmblemPickerPopup { get; init; }

    /// <summary>The paged selector whose cards are the pages.</summary>
    public required ScrollSelect scrollSelect { get; init; }

    /// <summary>
    /// Makes one empty page under the given parent.
    /// </summary>
    public required Func<Node, Node> emblemContainerArchetype { get; init; }

    /// <summary>
    /// Makes one choice on the given page; SetupScrollView then draws it and sets its click
    /// handler.
    /// </summary>
    public required Func<Node, EmblemChoice> emblemArchetype { get; init; }

    public required Widget Jersey { get; init; }

    public required EmblemDisplayer JerseyEmblem { get; init; }

    /// <summary>The jersey editor that takes the picked emblem; none during onboarding.</summary>
    public Club.EditJersey? editJersey { get; init; }

    public required Widget mainContainer { get; init; }

    public bool onboarding { get; init; } = true;

    public Label? stageLabel { get; init; }

    public required Label titleLabel { get; init; }

    public required Label descriptionLabel { get; init; }

    public Button? resetButton { get; init; }

    public Button? nextButton { get; init; }

    public Sprite? progressCircle { get; init; }

    public Widget? quillonApprovesContainer { get; init; }

    /// <summary>Whether the guide approves the creation on a page of his own before the name step.</summary>
    public bool quillonApproves { get; init; }

    public float showQuillonDuration { get; init; } = 10;

    public IntervalAnimationLooper? jerseyEmblemHighlight { get; init; }

    /// <summary>
    /// The border's id, 0 until one is picked. It outlives the first step because the symbol pages
    /// and the finished emblem are drawn with it.
    /// </summary>
    public int selectedEmblem { get; private set; }

    public int selectedSymbol { get; private set; }

    public int stageNumber { get; init; } = 2;

    public PickingState currentState { get; private set; }

    /// <summary>
    /// The emblems drawn on the present pages. Each rebuild empties the list along with the pages,
    /// and a symbol joins only once its lookup has found it.
    /// </summary>
    public List<EmblemDisplayer> currentEmblems { get; } = [];

    /// <summary>
    /// Read afresh on each use and null when there is no onboarding manager, so users of it need a
    /// fallback or a check.
    /// </summary>
    private static RegistrationContainer? Registration => OnboardingManager.Instance?.regContainer;

    private static EmblemManager Emblems => EmblemManager.Instance;

    /// <summary>Whether a tap now is a choice of its own, not the second half of a double tap on the last pick.</summary>
    public bool TakesTaps => afterPick.TakesTaps;

    public void OpenOnboardingEmblemPickerPopup()
    {
        HideQuillon();
        // The pages are filled while the popup is still hidden; showing it then enables the
        // choices, which start their loops with the delays set here.
        SetupScrollView(PickingState.Emblem);
        EmblemPickerPopup.SetActive(true);
        jerseyEmblemHighlight?.StopAnimation();
        Jersey.SetActive(false);
        resetButton?.Node.SetActive(false);
        nextButton?.Node.SetActive(false);
        // Come back to from the colours, the step picks afresh: its own step and title, not the finished emblem's.
        ShowPickingTitles();
        descriptionLabel.Key("onboarding.choose_emblem_description");
    }

    /// <summary>
    /// The editor's way in; it swaps the main container for the popup, and CloseEmblemPickerPopup
    /// swaps them back.
    /// </summary>
    public void OpenEmblemPickerPopup()
    {
        SetupScrollView(PickingState.Emblem);
        // Opened again after a pick, the popup asks for the shape first, not for the symbol it asked for last.
        descriptionLabel.Key("onboarding.choose_emblem_description");
        EmblemPickerPopup.SetActive(true);
        mainContainer.SetActive(false);
    }

    /// <summary>
    /// The id means a border in the first step and a symbol in the second, as currentState tells.
    /// </summary>
    public void OnEmblemPressed(int ID)
    {
        // Held before the pages are rebuilt, so the new choices already refuse the second half of
        // a double tap.
        afterPick.Hold();
        if (currentState == PickingState.Emblem)
        {
            // Stored before the rebuild, which draws every symbol on this border.
            selectedEmblem = ID;
            SetupScrollView(PickingState.Symbol);
            descriptionLabel.Key("onboarding.choose_symbol");
            LogEvent(Analytics.Strings.Onboarding.ChooseEmblem);
        }
        else
        {
            selectedSymbol = ID;
            CloseEmblemPickerPopup();
            LogEvent(Analytics.Strings.Onboarding.ChooseSymbol);
        }
    }

    /// <summary>
    /// Ends the choice: draws the picked emblem on the jersey, hands both ids to the registration
    /// or the editor, and hides the popup. It does not wait for the symbol lookup.
    /// </summary>
    public void CloseEmblemPickerPopup()
    {
        var (first, second) = Colours();
        Emblems.GetEmblemSymbol(
            (byte)selectedSymbol,
            (found, symbol) =>
            {
                // An unknown symbol leaves the jersey's emblem as it was, though the picked ids
                // are still passed on below.
                if (!found)
                    return;
                JerseyEmblem.Apply(Emblems.GetEmblemBorder((byte)selectedEmblem), symbol, true);
                JerseyEmblem.ActivateSymbol(true);
                JerseyEmblem.ApplyColor(first, second);
            }
        );

        if (onboarding)
        {
            if (Registration is { } registration)
                (registration.emblemID, registration.symbolID) = (selectedEmblem, selectedSymbol);
            Jersey.SetActive(true);
            // The finished emblem counts as the following step: with the default stageNumber of 2
            // the label gets 3.
            stageLabel?.Key(
                "onboarding.create_club",
                ("number", (stageNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))
            );
            titleLabel.Key("onboarding.your_creation");
            descriptionLabel.Key("onboarding.fans_love");
            resetButton?.Node.SetActive(true);
            nextButton?.Node.SetActive(true);
        }
        else
        {
            editJersey?.SetEmblem(selectedEmblem, selectedSymbol);
            editJersey?.mainContainer.SetActive(true);
            mainContainer.SetActive(true);
        }

        EmblemPickerPopup.SetActive(false);
    }

    /// <summary>
    /// With the approval page enabled this only shows that page, and SkipQuillon is what then moves
    /// on; otherwise it moves on directly.
    /// </summary>
    public void GotoNextScene()
    {
        if (quillonApproves)
            ShowQuillon();
        else
            OnboardingManager.Instance?.ChooseTeamEmblemNextButton();
    }

    /// <summary>
    /// The main container and the approval page are shown in turn, never both. When quillonApproves
    /// is false this just leaves the main container showing.
    /// </summary>
    public void ShowQuillon()
    {
        mainContainer.SetActive(!quillonApproves);
        quillonApprovesContainer?.SetActive(quillonApproves);
        if (quillonApproves && progressCircle is not null)
        {
            // Emptied before the tween restarts, so a second visit does not begin with the circle
            // left full by the first. Start sets how long the tween takes.
            progressCircle.FillAmount = 0;
            progressCircle.GetComponent<TweenFill>()?.Restart();
        }
    }

    public void HideQuillon()
    {
        mainContainer.SetActive(true);
        quillonApprovesContainer?.SetActive(false);
    }

    public void SkipQuillon() => OnboardingManager.Instance?.ChooseTeamEmblemNextButton();

    public void RedoButton()
    {
        // Runs the two lifecycle methods by hand to begin the step again: Start restores the
        // titles, and OnEnable redraws the jersey and reopens the picker at the borders. Both must
        // therefore bear being called more than once.
        Start();
        OnEnable();
        OnboardingManager.Instance?.ChooseTeamEmblemRedoButton();
    }

    /// <summary>Draws a border without symbol, in the new club's colours, on any emblem made by the layout.</summary>
    public void SetPopupEmblemsSpriteAndColor(Node emblemToChange, int emblemSpriteID)
    {
        // Nodes without an emblem are passed over.
        if (emblemToChange.GetComponent<EmblemDisplayer>() is not { } emblem)
            return;
        emblem.ApplyWithoutSymbol(Emblems.GetEmblemBorder((byte)emblemSpriteID), true);
        if (Registration is not { } registration)
            return;
        // The first colour goes on the emblem's own widget and the second on the nodes below it
        // named "Border", hidden ones included. Without a registration the border is still drawn,
        // in the colours it had.
        if (emblemToChange.Box is Widget own)
            own.Colour = registration.primaryJerseyColor;
        foreach (var border in emblemToChange.Subtree(includeInactive: true).Where(node => node.Name == "Border"))
            border.GetComponent<Widget>()?.Colour = registration.secondaryJerseyColor;
    }

    /// <summary>Symbols are offered from the highest id down.</summary>
    public int ModifySymbolOrder(int index) => Emblems.emblemSymbols.Count - 1 - index;

    protected override void Start()
    {
        ShowPickingTitles();
        if (progressCircle?.GetComponent<TweenFill>() is { } fill)
            fill.Duration = showQuillonDuration;
    }

    private void ShowPickingTitles()
    {
        stageLabel?.Key(
            "onboarding.create_club",
            ("number", stageNumber.ToString(System.Globalization.CultureInfo.InvariantCulture))
        );
        titleLabel.Key("onboarding.choose_emblem");
    }

    protected override void OnEnable()
    {
        // Only onboarding opens the picker by itself; the editor calls OpenEmblemPickerPopup.
        if (!onboarding || Registration is not { } registration)
            return;

        HideQuillon();
        var (first, second) = Colours();
        // The emblem is restored only when both parts were chosen earlier. The check comes before
        // the casts to byte, so the marker for no choice is not looked up as an id.
        if (
            registration.emblemID != RegistrationContainer.NotChosen
            && registration.symbolID != RegistrationContainer.NotChosen
        )
            Emblems.GetEmblemSymbol(
                (byte)registration.symbolID,
                (found, symbol) =>
                {
                    if (!found)
                        return;
                    JerseyEmblem.Apply(Emblems.GetEmblemBorder((byte)registration.emblemID), symbol, true);
                    JerseyEmblem.ActivateSymbol(true);
                    JerseyEmblem.ApplyColor(first, second);
                }
            );
        foreach (var emblem in currentEmblems)
            emblem.ApplyColor(first, second);
        OpenOnboardingEmblemPickerPopup();
    }

    /// <summary>
    /// Onboarding takes the colours chosen for the new club, or white and black without a
    /// registration. Outside it the editor's current colours apply, if there is an editor.
    /// </summary>
    private (Colour First, Colour Second) Colours() =>
        onboarding || editJersey is null
            ? (Registration?.primaryJerseyColor ?? Colour.White, Registration?.secondaryJerseyColor ?? Colour.Black)
            : (editJersey.color1, editJersey.color2);

    /// <summary>
    /// Rebuilds all pages for one step and sets currentState, which decides how the next tap is
    /// read. Everything on the old pages is destroyed, so no choice from them may be kept.
    /// </summary>
    private void SetupScrollView(PickingState state)
    {
        currentState = state;
        var pages = scrollSelect.m_Grid.Node;
        pages.DestroyChildren();
        currentEmblems.Clear();
        var page = emblemContainerArchetype(pages);
        var firstPage = page;
        var onPage = 0;
        var (first, second) = Colours();
        var count = state == PickingState.Emblem ? Emblems.emblemBorders.Count : Emblems.emblemSymbols.Count;
        for (var position = 0; position < count; position++)
        {
            // A page is added only when another choice needs it, so a full last page is not
            // followed by an empty one.
            if (onPage == ChoicesPerPage)
            {
                page = emblemContainerArchetype(pages);
                onPage = 0;
            }

            var choice = emblemArchetype(page);
            // Uses the place on the page, 0 to 8, and not the overall position, so each page
            // starts its own wave, the last choice 1 second after the first at 0.125 a step.
            choice.RestartLoops(onPage);
            onPage++;
            // For borders the position doubles as the id, so their ids must run from 0 without
            // gaps. Symbols run backwards: with eighteen of them, position 0 offers id 17 and
            // position 17 offers id 0.
            var id = state == PickingState.Emblem ? position : ModifySymbolOrder(position);
            // The id is declared inside the loop, so each handler keeps its own. The guard is
            // asked at the time of the tap, not when the page is built.
            choice.Button.WhenClicked(() =>
            {
                if (TakesTaps)
                    OnEmblemPressed(id);
            });
            if (state == PickingState.Emblem)
            {
                // Borders need no lookup and are drawn at once, with the symbol layer hidden
                // because none has been picked yet.
                choice.Emblem.ApplyWithoutSymbol(Emblems.GetEmblemBorder((byte)id), true);
                choice.Emblem.ActivateSymbol(false);
                choice.Emblem.ApplyColor(first, second);
                currentEmblems.Add(choice.Emblem);
                continue;
            }

            var emblem = choice.Emblem;
            Emblems.GetEmblemSymbol(
                (byte)id,
                (found, symbol) =>
                {
                    if (!found)
                        return;
                    // Apply switches all layers on and sets the sprites, and the colours follow,
                    // the same order as on the jersey.
                    emblem.Apply(Emblems.GetEmblemBorder((byte)selectedEmblem), symbol, true);
                    emblem.ActivateSymbol(true);
                    emblem.ApplyColor(first, second);
                    currentEmblems.Add(emblem);
                }
            );
        }

        // The selector is set up again only after all pages exist, and then opens on the first,
        // wherever the previous step had been scrolled to.
        scrollSelect.Start();
        scrollSelect.InitializeScrollSelect();
        scrollSelect.StartAt(firstPage, this);
    }

    private static void LogEvent(string name) => AnalyticsEvents.Log(name);
}
