/*
 * Checks that the legal texts are loaded on request and passed to a callback, whatever the system
 * language, and that an empty text triggers no callback.
 */
using Frostvane.Client.Session.Legal;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.Tests.UI.Localisation;
using Frostvane.Client.UI.Localisation;

namespace Frostvane.Client.Tests.Registration;

[Collection(ClientStatics.Name)]
public class LegalTextTests
{
    /// <summary>
    /// Both languages expect the same English headings, so the texts do not go through translation.
    /// </summary>
    [Theory]
    [InlineData("sv-SE")]
    [InlineData("en-GB")]
    public void TheTextsAreTheResourcesAsTheyStandInEveryLanguage(string system)
    {
        using var fixture = new TranslationFixture();
        fixture.Start(system, LanguageCatalogue.BundledFolder);
        var loader = fixture.Stage.Root.AddChild("Legal").Attach(new LegalTextLoader());
        fixture.Driver.Frames();
        // Nothing is loaded at the start; the texts are empty until one is asked for.
        Assert.Equal(("", ""), (loader.EULA, loader.PrivacyPolicy));

        var shown = new List<string>();
        loader.GetEULAAsync(shown.Add);
        loader.GetPrivacyPolicyAsync(shown.Add);
        Assert.Equal(
            ["FROSTVANE LICENCE AGREEMENT", "FROSTVANE PRIVACY POLICY"],
            shown.Select(text => text.Split('\n')[0])
        );
    }

    [Fact]
    public void AnEmptyTextCallsNothingBack()
    {
        using var fixture = new TranslationFixture();
        fixture.Start("en-GB", LanguageCatalogue.BundledFolder);
        var loader = fixture.Stage.Root.AddChild("Legal").Attach(new LegalTextLoader());
        fixture.Driver.Frames();
        // The first request loads the text, so that clearing it afterwards leaves an empty text
        // that counts as loaded.
        loader.GetEULAAsync(_ => { });
        loader.EULA = "";

        var called = false;
        loader.GetEULAAsync(_ => called = true);
        Assert.False(called);
    }
}
