/*
 * Renders the home strip's card widgets on a real stage, takes screenshots and checks what can be
 * read on them. Each test starts a HomeStage, seeds a club, builds cards from its data and passes
 * them to the widget builders that CardStripLayout.Build returns; after two frames it inspects the
 * labels in the node tree. Printed and OnAJersey serve the check that texts do not collide,
 * Contrast the check that they stand out from the card's ground. Skater puts its players into the
 * static DataCollection, so it has to run after the stage and club are up.
 */
using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Cards.Strip;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Challenges;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Home.Cards;

/// <summary>The strip's widget of every kind of card, stacked, in each language, with their texts inside them.</summary>
[Collection(ClientStatics.Name)]
public class CardWidgetScreens
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("sv-SE")]
    public void EachKindOfCardShowsItsHeaderAndItsFiguresInsideItsCard(string language)
    {
        using var world = new HomeStage();
        world.Driver.Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        // Single throws if the language code is missing or listed twice, so a mistyped code fails
        // here instead of showing the wrong language.
        world.Localisation.SetLanguage(world.Localisation.languages.Single(each => each.code == language));
        HomeClub.Seed();
        var now = DateTimeServer.UtcNow;
        var contract = Skater("contract", "Oskar Lindqvist-Björkman");
        contract.Contract.ExpireTime = now.AddHours(30);
        var analysed = Skater("analysed", "Mika Halvorsen");
        // Two of the six hours from start to end have passed, which gives the bar the 2 / 6 = 1/3
        // expected further down.
        analysed.PlayerAnalysis.StartTime = now.AddHours(-2);
        analysed.PlayerAnalysis.EndTime = now.AddHours(4);
        var finished = Skater("finished", "Jan Novotný");
        // The end lies a minute in the past, so this analysis is over by the time its card is
        // shown.
        finished.PlayerAnalysis.StartTime = now.AddHours(-6);
        finished.PlayerAnalysis.EndTime = now.AddMinutes(-1);
        var bonus = Skater("bonus", "Rafael Marchetti");
        bonus.SpecialSkills.Add(new PlayerData.SpecialSkill());
        var academy = DataCollection.FacilityManager.AcademyFacility;
        // The academy's size of 3 is what the second page later looks for as the text "3". The
        // cast matters because the property is stored as a byte, not as an int.
        academy.PropertyContainer.Properties[Academy.BuildingProperties.SIZE] = (byte)3;
        var challenge = new ChallengeData(
            new ChallengeProperties
            {
                ChallengeID = ChallengeType.SOCIAL_WEEKEND,
                StartTime = now.AddHours(-1),
                EndTime = now.AddHours(20),
                Name = "Weekend Challenge",
            }
        );
        DataCollection.ChallengeManager.Challenges.Add(challenge);

        // These factories return false when the player gives no reason for a card, so the asserts
        // also prove that the data set up above qualifies.
        Assert.True(ExpiringPlayerContractNotification.TryCreate(contract, out var contractCard));
        Assert.True(ActivePlayerAnalysisNotification.TryCreate(analysed, out var analysisCard));
        Assert.True(PlayerAnalysisSkillBonusNotification.TryCreate(bonus, out var bonusCard));
        var challengeCard = new PlayChallengeNotification(ChallengeType.SOCIAL_WEEKEND);
        // The card is built from the challenge type alone; this call hands it the data with the
        // name that the second page expects to find.
        challengeCard.OnChallengeBaseInformationUpdated(challenge);
        var academyCard = new BuildingAvailableAcademySlotsNotification(academy);
        academyCard.Initialize();
        // The strip's own host sits 2000 above the top edge and is 10 high, so it stays out of the
        // screenshots while its builders are used to make widgets elsewhere.
        var strip = CardStripLayout.Build(world.Screen.Add(new Widget().FillWidth().Top(-2000).High(10)));
        // Each row pairs the builder of a widget with the card to show and the key of its header.
        // The order matters: rows one to four make the first page and five to eight the second,
        // and the checks below that depend on the page number rely on it.
        var cards = new (Func<Node, MainScreenNotificationComponent> Widget, Notification Card, string Header)[]
        {
            (strip.PlayerNotificationArchetype, contractCard!, "notifications.home_notifications.player_contract"),
            (strip.PlayerNotificationArchetype, analysisCard!, "notifications.home_notifications.player_analysis"),
            (
                strip.PlayerNotificationArchetype,
                new PlayerAnalysisFinishedNotification(finished),
                "notifications.home_notifications.player_analysis"
            ),
            (strip.PlayerNotificationArchetype, bonusCard!, "notifications.home_notifications.analyse_player"),
            (strip.BuildingNotificationArchetype, academyCard, "notifications.home_notification.empty_slots"),
            (
                strip.TrainingNotificationArchetype,
                new PerformIndividualTrainingNotification(DataCollection.FacilityManager.TrainingFacility),
                "club.training_facilities.training_type.individual_training_short"
            ),
            (strip.ChallengeNotificationArchetype, challengeCard, "notifications.home_notification.challenge"),
            (
                strip.SocialNotificationArchetype,
                new LastSocialLeagueRankingNotification(),
                "notifications.home_notification.last_social_ranking"
            ),
        };

        // Two screens of four cards each, as the strip shows them, one under the other.
        for (var page = 0; page < 2; page++)
        {
            var column = world.Screen.Add(new Widget().Fill().Named("Gallery"));
            var shown = cards.Skip(page * 4).Take(4).ToList();
            for (var i = 0; i < shown.Count; i++)
            {
                // Each slot starts one card height plus a gap of 60 below the one before, the
                // first at 120, so neighbouring cards cannot cover each other.
                var slot = column.Add(
                    new Widget()
                        .Sized(Stage.Width, CardStripLayout.CardHeight)
                        .CentreX()
                        .Top(120 + i * (CardStripLayout.CardHeight + 60))
                );
                shown[i].Widget(slot.Node).SetNotification(shown[i].Card);
            }
            // The frames let the new widgets be laid out before their texts and bounds are read.
            world.Driver.Frames(2);
            world.Shot($"home-card-widgets-{page + 1}-{language}");

            var texts = world.Driver.Texts();
            foreach (var (_, _, header) in shown)
            {
                // The key is looked up in the current language, so the same row serves both runs.
                // Case is ignored in the comparison, since a widget may print its header in
                // capitals.
                var text = world.Localisation.GetString(header);
                Assert.Contains(texts, each => each.Equals(text, StringComparison.OrdinalIgnoreCase));
            }
            // The player's name is expected in its short form: "Mika Halvorsen" becomes "M.
            // Halvorsen".
            Assert.Contains(page == 0 ? "M. Halvorsen" : "Weekend Challenge", texts);
            // The running analysis's bar stands a third of the way; the finished one only counts down to its end,
            // with no time at which its bar is empty, so its bar is not filled.
            var bars = column
                .Node.GetComponentsInChildren<PlayerWidget.PlayerHomeNotification>()
                .Where(widget => widget.Analysis.Node.ActiveInTree)
                .Select(widget => widget.Analysis.CountdownComponent.progressbar!.FillAmount)
                .ToList();
            // The first page has two visible analysis bars, the running one at 1/3 and the
            // finished one at 0, in the order of the cards. The second page has no player widgets
            // and so gives an empty list. The tolerance of 0.01 absorbs rounding and the little
            // time that passes between setup and reading.
            Assert.Equal(page == 0 ? [1 / 3f, 0f] : [], bars, (a, b) => Math.Abs(a - b) < 0.01f);
            if (page == 1)
                Assert.Contains("3", texts);
            // A skater's skill carries the one skill star on every player card, the yellow of a finished analysis too.
            foreach (
                var widget in column
                    .Node.GetComponentsInChildren<PlayerWidget.PlayerHomeNotification>()
                    .Where(widget => widget.Notification is not PlayerAnalysisSkillBonusNotification)
            )
                Assert.StartsWith("(/BIGSTAR)", widget.playerSkill.Text);

            // Within each card every text reads on its own: none runs out of its box or over another.
            foreach (var slot in column.Node.Children)
            {
                // Hidden and blank labels are left out because they print nothing, and jersey
                // labels because they are meant to lie on the picture.
                var labels = slot.GetComponentsInChildren<Label>()
                    .Where(label => label.Node.ActiveInTree && label.PlainText.Trim().Length > 0 && !OnAJersey(label))
                    .ToList();
                foreach (var label in labels)
                    Assert.False(label.Overflows, $"{label.PlainText} overflows its card");
                // Starting j after i compares each pair once and no label with itself: four labels
                // give six comparisons.
                for (var i = 0; i < labels.Count; i++)
                for (var j = i + 1; j < labels.Count; j++)
                    Assert.False(
                        Printed(labels[i]).Overlaps(Printed(labels[j])),
                        $"\"{labels[i].PlainText}\" {Printed(labels[i])} runs into \"{labels[j].PlainText}\" {Printed(labels[j])}"
                    );
            }
            // The page is removed before the next one is added; otherwise its texts would still be
            // on the stage and could satisfy the next page's checks.
            column.Node.Destroy();
        }
    }

    // The finished upgrade's card is yellow; its name, "UPGRADE" and "FINISHED" were written in the white and pale
    // blue of the blue cards, and "UPGRADE" could hardly be made out on it.
    [Fact]
    public void TheFinishedUpgradesYellowCardWritesEveryTextSoThatItReads()
    {
        using var world = new HomeStage();
        world.Driver.Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        HomeClub.Seed();
        // The card is made empty and gets its building from the type passed to Initialize, so the
        // assert below proves that the lookup found one before the widget needs it.
        var card = new BuildingUpgradeFinishedNotification();
        card.Initialize(BuildingType.SCOUT_OFFICE);
        Assert.NotNull(card.Building);
        var strip = CardStripLayout.Build(world.Screen.Add(new Widget().FillWidth().Top(-2000).High(10)));
        var slot = world.Screen.Add(new Widget().Sized(Stage.Width, CardStripLayout.CardHeight).CentreX().Top(400));
        var widget = strip.BuildingNotificationArchetype(slot.Node);
        widget.SetNotification(card);
        world.Driver.Frames(2);
        world.Shot("home-card-upgrade-finished");

        // The ground is a gradient, so each text is measured against both its top and its bottom
        // colour further down.
        var ground = widget.Background.Gradient!.Value;
        var texts = slot
            .Node.GetComponentsInChildren<Label>()
            .Where(label => label.Node.ActiveInTree && label.PlainText.Trim().Length > 0)
            .ToList();
        // The exact list, in tree order, also guards the loop below: with no labels found, the
        // loop would pass without checking anything.
        Assert.Equal(
            ["SCOUT OFFICE", "UPGRADE", "FINISHED"],
            texts.Select(label => label.PlainText.ToUpperInvariant())
        );
        foreach (var label in texts)
        foreach (var colour in new[] { ground.Top, ground.Bottom })
            Assert.True(
                Contrast(label.Colour, colour) >= 3,
                $"\"{label.PlainText}\" in {label.Colour} on {colour}: {Contrast(label.Colour, colour):0.00}"
            );
    }

    /// <summary>
    /// Gives the WCAG contrast ratio of two colours, from 1 for equal ones to 21 for black and
    /// white: (1 + 0.05) / (0 + 0.05) = 21. The order of the arguments does not matter, because the
    /// lighter one is put on top. Channels are expected in the range 0 to 1, and alpha is ignored.
    /// </summary>
    private static double Contrast(Colour one, Colour other)
    {
        static double Luminance(Colour colour)
        {
            // Undoes the sRGB curve, since luminance has to be summed from linear light; the
            // straight piece covers the darkest values.
            static double Linear(float channel) =>
                channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
            return 0.2126 * Linear(colour.R) + 0.7152 * Linear(colour.G) + 0.0722 * Linear(colour.B);
        }
        var (a, b) = (Luminance(one), Luminance(other));
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    // Where a label's text stands: from its aligned edge, as wide and as high as the text is set.
    private static Bounds Printed(Label label)
    {
        // In a box from 100 to 300 with a text 80 wide, the left edge comes out at 220 for right
        // alignment, 160 for centred and 100 otherwise. Comparing whole boxes instead would report
        // collisions where only empty space overlaps.
        var (box, size) = (label.WorldBounds, label.PrintedSize);
        var left = label.Alignment switch
        {
            Engine.Text.TextAlignment.Right => box.Right - size.X,
            Engine.Text.TextAlignment.Center => box.Centre.X - size.X / 2,
            _ => box.Left,
        };
        // Bounds.Around takes a centre, hence the half width added back; vertically the text is
        // taken to sit in the middle of its box.
        return Bounds.Around(new System.Numerics.Vector2(left + size.X / 2, box.Centre.Y), size);
    }

    // The name and number printed on a jersey belong to its picture.
    private static bool OnAJersey(Label label)
    {
        // The walk goes up from the label's parent to the root, so a label at any depth below a
        // jersey counts.
        for (var node = label.Node.Parent; node is not null; node = node.Parent)
            if (node.GetComponent<Features.Players.Identity.JerseyDisplayer>() is not null)
                return true;
        return false;
    }

    /// <summary>
    /// Adds an active centre to the club and returns him for the test to adjust. The name needs a
    /// space: its first two parts become first and last name, a single word would throw, and a
    /// third would be dropped. The guid is the key in the team, so using one again replaces the
    /// earlier player.
    /// </summary>
    private static PlayerData Skater(string guid, string name)
    {
        var names = name.Split(' ');
        var player = new PlayerData(guid)
        {
            FirstName = names[0],
            LastName = names[1],
            Position = PlayerPosition.CENTER,
            Status = PlayerStatus.ACTIVE_IN_TEAM,
            JerseyNumber = 17,
        };
        // A month is the default; the contract test shortens it to thirty hours afterwards.
        player.Contract.ExpireTime = DateTimeServer.UtcNow.AddDays(30);
        player.Skills[1] = new PlayerSkillData();
        DataCollection.TeamManager.MyTeam.Players[guid] = player;
        return player;
    }
}
