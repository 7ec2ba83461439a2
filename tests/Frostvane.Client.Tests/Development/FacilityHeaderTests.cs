using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Development;

[Collection(OverlayCollection.Name)]
public sealed class FacilityHeaderTests
{
    // Each facility's name in each language, set on the header as the facility pages place it: full width, under the
    // sheet's info button.
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void EveryFacilitysNameEndsBeforeTheSheetsInfoButton(string language)
    {
        using var overlay = new Overlay();
        overlay.Translation.SetLanguage(overlay.Translation.languages.Single(each => each.code == language));
        var header = FacilityLayouts.Header();
        overlay.Screen.Add(header.Node);
        var info = overlay.Manager.infoButton!.Node.Box!;
        string[] keys =
        [
            "club.training_facilities.headline",
            "club.youth_academy.headline",
            "club.scout_office.headline",
            "club.head_office.headline",
        ];
        foreach (var key in keys)
        {
            header.SetFacilityTitle(key);
            overlay.Driver.Frames(2);
            var title = header.facilityTitleLabel;
            Assert.False(title.Overflows, title.Text);
            var end = title.WorldBounds.Centre.X + title.PrintedSize.X / 2;
            Assert.True(end < info.WorldBounds.Left, $"{title.Text} runs under the info button");
        }
    }
}
