/*
 * Takes the download prompt through one whole run: a picture is queued, the panel announces its
 * size, and the progress text ends at 100%. The base class supplies the store and the frames. The
 * translation is attached as well, because the assertions look for the English sentence.
 */
using System.Globalization;
using Frostvane.Client.Content;
using Frostvane.Client.Content.Downloads;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;

namespace Frostvane.Client.Tests.Content;

public sealed class DownloadPanelTests : ContentTest
{
    [Fact]
    public void The_first_login_shows_the_panel_with_the_size_and_runs_it_to_one_hundred_percent()
    {
        Stage
            .Root.AddChild("Localisation")
            .Attach(
                new Translation
                {
                    languages = LanguageCatalogue.FromFolder(Path.Combine(AppContext.BaseDirectory, "assets", "lang")),
                    SystemLanguage = CultureInfo.GetCultureInfo("en-GB"),
                }
            );
        var manager = Manager();
        Stage.Root.Add(Theme.ArenaBackground());
        var panel = DownloadPromptLayout.Build(Stage.Root);
        var queue = Stage.Root.AddChild("downloads").Attach(new DownloadPromptController { displayer = panel });
        panel.Node.SetActive(false);
        // These 1,234,567 bytes are 1.23 million, yet the panel is expected to say 1.3 MB, so the
        // figure is rounded up and not to the nearest tenth.
        stores["eu-fvx"].Objects["art/std/arena_header_001.jpg"] = new byte[1_234_567];
        Finish(Run(() => manager.UpdateArtAssetsMetaDataInDictionary()));
        // Started but not finished here, because the picture arrives only after StartDownloadAsync
        // has run the queue.
        var queued = Stage.Run(() =>
            queue.EnqueueDownloadAsync(manager.TryGetCloudFileMetaData("arena_header_001.jpg").MetaData)
        );

        Assert.True(Finish(Run(() => queue.StartDownloadAsync(true, false))));
        Assert.NotNull(Finish(queued));
        Frame(2);
        Assert.Contains("New pictures for your club: 1.3 MB to download.", Driver.Texts());
        Assert.Contains("100%", Driver.Texts());
        Driver.Shot(Path.GetFullPath("../../../screens/content/download-panel.png", AppContext.BaseDirectory));
    }
}
