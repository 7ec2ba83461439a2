using Frostvane.Client.Features.Social.Groups;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Groups;

namespace Frostvane.Client.Features.Social.Join;

/// <summary>Builds the preview of a group: its name and crowns over the arena picture, and its members by crowns.</summary>
public sealed class SocialGroupPreviewCreator
{
    public Func<Widget> headersArchetype { get; init; } = Headers;
    public Func<Node, GroupMemberItem> memberObjectArchetype { get; init; } = GroupMemberLayout.Member;

    /// <summary>The list of the members: a dialog of the panel under its top.</summary>
    public Func<ModularPanel, ModularDialog> listArchetype { get; init; } = panel => panel.AddDialog(false);
    public Func<Picture?> backgroundImage { get; init; } = () => ArtLibrary.Shared.Find("background_arena");

    public ModularPanel? CreateSocialGroupPreviewPanel(SocialGroupData group)
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "GroupPreviewPanel";
        panel.m_EnableBackButton = false;
        panel.SetBackgroundColor(BLXColor.LightGray);

        var top = panel.m_TopDialog;
        top.SetPivot(Pivot.Top);
        top.UseDefaultSpacers(false);
        // A panel's head has no card of its own: the name and crowns stand on the arena picture, in a block that
        // ends above the captions.
        if (top.StartColorBackground(Colour.White) is { } ground)
            (ground.MainTexture, ground.Fit) = (backgroundImage(), PictureFit.Cover);
        top.AddSpacer(225);
        var name = SocialColours.PlainText(100, Colour.White, capitals: true);
        name.margin = 250;
        top.AddText(group.Name ?? "", name)?.SupportsMarkup = false;
        top.AddSpacer(25);
        top.AddText(
            "(/CROWN)" + group.TotalContributions.ToString(System.Globalization.CultureInfo.InvariantCulture),
            SocialColours.PlainText(50, Colour.White, capitals: true)
        );
        top.AddSpacer(50);
        top.StopColorBackground();
        top.AddWidget(headersArchetype, true);
        top.AddSpacer(2);

        var list = listArchetype(panel);
        foreach (
            var (member, index) in group.Members.Values.OrderByDescending(m => m.Contribution).Select((m, i) => (m, i))
        )
        {
            list.AddWidget(() => memberObjectArchetype(new Node("Member")).Require<Widget>())
                ?.GetComponent<GroupMemberItem>()
                ?.ApplyMember(member, index + 1);
            list.AddSpacer(16);
        }
        list.AddSpacer(60);
        return panel;
    }

    /// <summary>The captions over the member list, in line with the rows' positions and crowns.</summary>
    public static Widget Headers()
    {
        var row = new Widget().Sized(GroupMemberLayout.RowWidth, 90).Named("PreviewHeaders");
        row.Add(
                Theme
                    .Caption("", Theme.MutedInk)
                    .UpperCase()
                    .Aligned(TextAlignment.Left)
                    .Left(Theme.Margin + 30)
                    .CentreY()
                    .Sized(600, 60)
            )
            .Attach(new TranslationLabel("social_league.members"));
        row.Add(
                Theme
                    .Caption("", Theme.MutedInk)
                    .UpperCase()
                    .Aligned(TextAlignment.Right)
                    .Right(Theme.Margin + 200)
                    .CentreY()
                    .Sized(300, 60)
            )
            .Attach(new TranslationLabel("social_league.crowns"));
        return row;
    }
}
