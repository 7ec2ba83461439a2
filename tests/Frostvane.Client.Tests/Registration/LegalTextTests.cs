using Frostvane.Client.Session.Legal;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.Tests.UI.Localisation;
using Frostvane.Client.UI.Localisation;

namespace Frostvane.Client.Tests.Registration;

[Collection(ClientStatics.Name)]
public class LegalTextTests
{
    [Theory]
    [InlineData("sv-SE", "FROSTVANE LICENSAVTAL", "FROSTVANE INTEGRITETSPOLICY")]
    [InlineData("en-GB", "FROSTVANE LICENCE AGREEMENT", "FROSTVANE PRIVACY POLICY")]
    [InlineData("de-DE", "FROSTVANE LICENCE AGREEMENT", "FROSTVANE PRIVACY POLICY")]
    public void TheTextsAreThoseOfTheSelectedLanguageOrEnglish(string system, string licence, string policy)
    {
        using var fixture = new TranslationFixture();
        fixture.Start(system, LanguageCatalogue.BundledFolder);
        var loader = fixture.Stage.Root.AddChild("Legal").Attach(new LegalTextLoader());
        fixture.Driver.Frames();

        var shown = new List<string>();
        loader.GetEULAAsync(shown.Add);
        loader.GetPrivacyPolicyAsync(shown.Add);
        Assert.Equal([licence, policy], shown.Select(text => text.Split('\n')[0]));
    }

    [Fact]
    public void ALanguageChosenLaterShowsItsOwnTexts()
    {
        using var fixture = new TranslationFixture();
        var translation = fixture.Start("en-GB", LanguageCatalogue.BundledFolder);
        var loader = fixture.Stage.Root.AddChild("Legal").Attach(new LegalTextLoader());
        fixture.Driver.Frames();
        var english = loader.PrivacyPolicy;

        translation.SetLanguage(fixture.Language("sv-SE"));
        Assert.StartsWith("FROSTVANE INTEGRITETSPOLICY", loader.PrivacyPolicy);
        translation.SetLanguage(fixture.Language(LanguageCatalogue.English));
        Assert.Equal(english, loader.PrivacyPolicy);
    }
}
