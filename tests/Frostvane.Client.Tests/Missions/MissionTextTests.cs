/*
 * Attaches a mission text to a label on a test screen and follows the label through three updates:
 * a description with progress, one without, and null. The updates run in sequence on the same
 * component, since each checks what remains of the one before.
 */
using Frostvane.Client.Features.Missions;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Missions;

[Collection(ClientStatics.Name)]
public class MissionTextTests
{
    [Fact]
    public void ACriterionReadsItsTranslatedTextWithItsValueAndTheProgressAfterIt()
    {
        var stage = new IdentityStage();
        var node = stage.Screen.Add(new Label { FontSize = 40 }.Sized(900, 200)).Node;
        var text = node.Attach(new MissionText { TextLabel = node.Attach(new TranslationLabel()) });
        // The expected text comes from the same key and value, so the test holds whatever the
        // wording of the translation.
        var key = Registration.RegistrationWorld.Text("missions.challenge.daily_wins", ("0", "3"));

        text.UpdateText(new MissionDescription("missions.challenge.daily_wins", new() { ["0"] = "3" }), 2, 3);
        // Frames run first so that the label's text and height can be read.
        stage.Driver.Frames();
        Assert.Equal(key + " (2/3)", text.TextLabel.Text);
        Assert.Equal(40, text.FontHeight);
        Assert.True(text.ExpectedHeight > 0);

        // A new description drops the old progress; none leaves the text as it is.
        text.UpdateText(new MissionDescription("missions.challenge.daily_wins", new() { ["0"] = "3" }));
        Assert.Equal(key, text.TextLabel.Text);
        text.UpdateText(null);
        Assert.Equal(key, text.TextLabel.Text);
    }
}
