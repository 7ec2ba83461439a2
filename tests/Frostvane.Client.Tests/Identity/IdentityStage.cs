using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.Identity;

/// <summary>A stage with the emblem content in place, and a screen to build on.</summary>
internal sealed class IdentityStage
{
    private static Stage? s_last;

    public IdentityStage()
    {
        // The stage of the test before goes, so that nothing of it lingers in the client's statics.
        s_last?.Dispose();
        var time = new FakeTimeProvider();
        var stage = new Stage(time, new Random(3));
        s_last = stage;
        Driver = new StageDriver(stage, time.Advance);
        Screen = stage.Root.Add(new Panel());
        Manager = Screen.Add(new Node("Managers")).Attach(new EmblemManager());
        Screen.Node.Children[0].Attach(new JerseyColorManager());
        ShippedJerseys.Install(Screen.Node);
        Screen
            .Node.Children[0]
            .Attach(new Translation { languages = LanguageCatalogue.FromFolder(LanguageCatalogue.BundledFolder) });
        // Just under the spinner, above every dialog, as the game places it.
        Message = DialogWindowWidgetKitLayout
            .Build(Screen.Node.Children[0], Client.UI.Scenes.GameScenes.SpinnerDepth - 1)
            .popupText;
        Driver.Frames();
    }

    public StageDriver Driver { get; }

    /// <summary>Switches the game to the bundled language of this code, such as "sv-SE".</summary>
    public static void Speak(string code)
    {
        var translation = Translation.Instance!;
        translation.SetLanguage(translation.languages.Single(each => each.code == code));
    }

    /// <summary>A new stage whose texts are in the language of <paramref name="code"/>.</summary>
    public static IdentityStage Speaking(string code)
    {
        var stage = new IdentityStage();
        Speak(code);
        return stage;
    }

    /// <summary>The text of the message window, which screens show their feedback in.</summary>
    public Label Message { get; }

    public Panel Screen { get; }

    public EmblemManager Manager { get; }

    /// <summary>Where the tests that run from artifacts/bin/project/configuration put their pictures.</summary>
    public static string ShotPath(string name) =>
        Path.GetFullPath($"../../../screens/login/{name}.png", AppContext.BaseDirectory);

    public void Shot(string name)
    {
        Driver.Advance(0.3);
        Driver.Shot(ShotPath(name));
    }
}
