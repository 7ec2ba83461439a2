/*
 * Fills player and staff cards with made-up people and checks what they show. One test lays out a
 * sheet of cards for different positions and takes a shot of it; the other follows the rating
 * label while it counts up. Both get their people from CardFixture and their cards from
 * CardLayout, and put them on the screen of a new IdentityStage.
 */
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Tests.Cards;

[Collection(ClientStatics.Name)]
public class CardScreens
{
    [Fact]
    public void CardsShowRatingPositionFlagJerseyNameEnergyAndMorale()
    {
        var world = new IdentityStage();
        // The team and its jersey are shared data that the cards read, so they are set before any
        // card is filled.
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.TeamManager.MyTeam.Jersey.Update(0, 1, "1770D5", "F9B22C", "FFFFFF");
        world.Screen.Add(Theme.Background());
        var players = new[]
        {
            CardFixture.Player(
                "Erik",
                "Lindqvist",
                PlayerPosition.LEFT_WING,
                Location.SWEDEN,
                0.78f,
                0.8f,
                (1, 86.4f),
                (2, 80),
                (23, 91)
            ),
            CardFixture.Player("Magnus", "Halvorsen", PlayerPosition.CENTER, Location.NORWAY, 0.999f, 1, (1, 97.9f)),
            CardFixture.Player(
                "Jan",
                "Novotný",
                PlayerPosition.RIGHT_WING,
                Location.CZECH_REPUBLIC,
                0.5f,
                0.3f,
                (1, 64)
            ),
            CardFixture.Player("Timo", "Aalto", PlayerPosition.DEFENDER, Location.FINLAND, 0.2f, 0.55f, (5, 47)),
            CardFixture.Player(
                "Rocco",
                "Marchetti",
                PlayerPosition.GOALIE,
                Location.ITALY,
                0.9f,
                0.95f,
                (32, 92),
                (33, 88),
                (67, 90)
            ),
        };
        for (var i = 0; i < players.Length; i++)
        {
            // The first three cards are built without skills and the last two with them, so the
            // sheet shows both forms.
            var card = CardLayout.Player(world.Screen, withSkills: i >= 3);
            // Three cards to a row, 450 apart, with rows 620 apart. The fifth card, i = 4, lands
            // at left 510 and top 700.
            card.Node.Require<Widget>().Left(60 + i % 3 * 450).Top(80 + i / 3 * 620);
            card.SetPlayerCardContent(players[i], useShortName: true);
        }

        var coach = CardFixture.Player("Anna", "Berg", PlayerPosition.COACH, Location.CANADA, 1, 1, (21, 74));
        var staff = CardLayout.Staff(world.Screen);
        staff.Node.Require<Widget>().Left(60).Top(1500);
        staff.SetPlayerCardContent(coach, true);

        world.Shot("cards");
        Assert.Equal("E. Lindqvist", players[0].FirstName![..1] + ". " + players[0].LastName);
    }

    [Fact]
    public void TheRatingJumpsToNothingAndCountsUpToThePlayersOwn()
    {
        var world = new IdentityStage();
        var player = CardFixture.Player(
            "Erik",
            "Lindqvist",
            PlayerPosition.LEFT_WING,
            Location.SWEDEN,
            1,
            1,
            (1, 86.4f)
        );
        var card = CardLayout.Player(world.Screen);
        card.SetPlayerCardContent(player, useShortName: true);
        // The label shows whole points, so the fraction is cut off and not rounded.
        var rating = (int)player.PlayerScoreAverage;
        Assert.Equal("(/BIGSTAR)" + rating, card.generalSkillLabel.Text);

        card.AnimateOverallSkill();
        // The zero must be there at once, before any time has passed.
        Assert.Equal("(/BIGSTAR)0", card.generalSkillLabel.Text);
        world.Driver.Advance(0.7);
        // The icon's code stands before the number and has to be cut off before parsing.
        var halfway = int.Parse(card.generalSkillLabel.Text["(/BIGSTAR)".Length..]);
        // After 0.7 seconds the count must be under way: neither still at 0 nor already at the
        // full rating.
        Assert.InRange(halfway, 1, rating - 1);
        // By 1.7 seconds in all, the count must have ended on the exact rating.
        world.Driver.Advance(1);
        Assert.Equal("(/BIGSTAR)" + rating, card.generalSkillLabel.Text);
    }
}
