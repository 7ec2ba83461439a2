using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Session.Registration;

/// <summary>Builds the password reset: one panel of three steps that slide in turn.</summary>
public sealed class PasswordResetPopupCreator : Component
{
    private static PasswordResetPopupCreator? instance;

    public static PasswordResetPopupCreator? Instance => instance is { IsDestroyed: false } ? instance : null;

    public Picture? backgroundOverlay { get; init; } = ArtLibrary.Shared.Find("background_rink");

    public Func<PasswordResetDialogOne> dialogOneArchetype { get; init; } = PasswordResetLayout.StepOne;

    public Func<PasswordResetDialogTwo> dialogTwoArchetype { get; init; } = PasswordResetLayout.StepTwo;

    public Func<PasswordResetDialogThree> dialogThreeArchetype { get; init; } = PasswordResetLayout.StepThree;

    /// <summary>The panel, unopened; the caller opens the panel stack.</summary>
    public ModularPanel? CreatePasswordResetPanel()
    {
        if (PopupManager.CreatePanel(enableBackButton: true, enableCloseButton: true) is not { } panel)
            return null;

        panel.m_EnableCloseButton = false;
        panel.HeadDialog.SetBackgroundColor(Colour.White.WithAlpha(0));
        panel.SetBackgroundTexture(backgroundOverlay, keepAspect: false);
        // The rink's own dark blue behind its picture, so that the sheet is never the light page colour.
        panel.SetBackgroundColor(UI.Styling.BLXColor.DarkestBlue);
        panel.Require<Box>().TopAnchor.SetToParent(1, 0);
        var popup = panel.Attach(new PasswordResetPopup());

        var one = Step(panel, dialogOneArchetype);
        var two = Step(panel, dialogTwoArchetype);
        var three = Step(panel, dialogThreeArchetype);

        popup.emailField = one.emailInputField;
        popup.confirmCodeField = two.confirmationCodeInputField;
        popup.passwordField = two.passwordInputField;
        popup.repeatPasswordField = two.repeatPasswordInputField;
        if (one.emailInputField is { } email)
            email.Value = DataCollection.Account.Username ?? "";

        one.okButton.WhenClicked(() => popup.OnSubmitEmailButton(one.okButton.Node));
        one.cancelButton.WhenClicked(() => popup.ClosePopup(one.cancelButton.Node));
        two.okButton.WhenClicked(() => popup.OnResetPasswordButton(two.okButton.Node));
        two.cancelButton.WhenClicked(() => popup.ClosePopup(two.cancelButton.Node));
        three.okButton.WhenClicked(() => popup.ClosePopup(three.okButton.Node));
        return panel;
    }

    protected override void Awake() => instance ??= this;

    /// <summary>A creator that is on when its scene starts builds one panel at once.</summary>
    protected override void Start() => CreatePasswordResetPanel();

    private static T Step<T>(ModularPanel panel, Func<T> archetype)
        where T : Component
    {
        var dialog = panel.AddDialog(useDefaultSpacers: false);
        dialog.AddSpacer(200);
        var step = archetype();
        // The panel stretches what it holds to its width; the card keeps its margins on a clear row of that width.
        var card = step.Node.Require<Widget>();
        var row = new Widget().Sized(Engine.Stage.Width, card.Height).Named("PasswordResetRow");
        row.Add(card.CentreX().Top());
        dialog.AddExistingWidget(row.Node, alignToPanel: true);
        return step;
    }
}
