/*
 * Turns a shown event into its scene on the rink. Animate picks the live event by type and side,
 * gathers the players to be drawn and passes them on with the settings; types without a case play
 * nothing here. Penalties also start their clock through StartPenalty and put a headline on the
 * board through StartBigEvent. ChangedSpeed decides whether shots get random helpers and a goalie,
 * and whether glow, puck and most labels are shown.
 */
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Runtime.Sorting;
using Frostvane.Client.UI.Sound;
using Frostvane.Engine;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Match.Playback;

// What an event plays on the rink and on the board: the players' markers, the puck's flight and the headlines.
public sealed partial class MatchScreenEventHandler
{
    private void Animate(MatchScreenEvent shown, bool home)
    {
        var data = shown.EventData;
        // The order counts: the acting player comes first, then the assisting ones, then for a
        // shot the goalie. An event without its player starts with an empty list.
        var players = shown.Player is { } actor ? new List<PlayerData> { actor } : [];
        switch (data.EventType)
        {
            case GameEventType.GOAL:
                players.AddRange(shown.AssistPlayers);
                liveEvent?.CreateEvent(
                    home ? LiveEventType.HOMEGOAL : LiveEventType.GUESTGOAL,
                    BaseSettings(players, shown.AssistPlayers.Count)
                );
                break;
            case GameEventType.SHOT:
            {
                // The upper bound is exclusive, so 0, 1 or 2 helpers are drawn. They are picked at
                // random for the picture and do not come from the event.
                var assists = ChangedSpeed ? Random.Shared.Next(0, 3) : 0;
                if (shown.Player is { } shooter)
                {
                    players.AddRange(GetRandomAssistingPlayers(assists, shooter, home));
                }

                if (ChangedSpeed)
                {
                    // The goalie facing the shot, looked up once and then kept in the field; while
                    // the slot is empty the field stays null and the next shot asks again.
                    var goalie = home
                        ? guestGoalie ??= currentGame?.GuestTeam.LineupHandler.GetPlayerByLineupID(TeamLineup.GOALIE_1)
                        : homeGoalie ??= currentGame?.HomeTeam.LineupHandler.GetPlayerByLineupID(TeamLineup.GOALIE_1);
                    if (goalie is not null)
                    {
                        players.Add(goalie);
                    }
                }

                // Fewer team-mates may be found than were drawn, so the count is held to the list
                // without its first player: 2 drawn, one found and no goalie gives 1.
                liveEvent?.CreateEvent(
                    home ? LiveEventType.HOMESHOT : LiveEventType.GUESTSHOT,
                    BaseSettings(players, Math.Min(assists, players.Count - 1))
                );
                break;
            }
            case GameEventType.INJURY:
                liveEvent?.CreateEvent(
                    home ? LiveEventType.HOMEINJURY : LiveEventType.GUESTINJURY,
                    new LiveEventSettings
                    {
                        iconDelay = 1.5f,
                        glow = ChangedSpeed,
                        usePlayerLabel = true,
                        playerReferences = players,
                    }
                );
                break;
            // The value is the penalty's length in minutes. One above 5 matches no case, so it
            // gets no marker, sound, clock or headline here.
            case GameEventType.PENALTY when data.Value <= 5:
                SoundManager.Instance?.PlayOneShot(SoundButtonTypes.PENALTY, 1);
                majorPenalty = data.Value == 5;
                liveEvent?.CreateEvent(
                    home ? LiveEventType.HOMEPENALTY : LiveEventType.GUESTPENALTY,
                    new LiveEventSettings
                    {
                        usePlayerLabel = true,
                        glow = ChangedSpeed,
                        iconDelay = 1.5f,
                        playerReferences = players,
                    }
                );
                StartPenalty(home, data.Value, TimeSpan.FromSeconds(data.GameTime));
                StartBigEvent(
                    false,
                    false,
                    TeamColour(home),
                    2,
                    new TupleS(Text("match_events.penalty_headline"), PlayerLine(shown.Player))
                );
                break;
        }
    }

    /// <summary>
    /// The lower limit of 0 is needed for a shot with neither shooter nor goalie, where the
    /// caller's count comes out as -1.
    /// </summary>
    private LiveEventSettings BaseSettings(List<PlayerData> players, int assists) =>
        new()
        {
            showPuck = ChangedSpeed,
            glow = ChangedSpeed,
            usePlayerLabel = ChangedSpeed,
            iconDelay = iconDelay,
            puckDelay = puckDelay,
            assists = Math.Max(0, assists),
            playerReferences = players,
        };

    private static string PlayerLine(PlayerData? player) =>
        player is null ? "" : $"{player.JerseyNumber}. {player.ShortName}";

    private Colour TeamColour(bool home) => MatchScreen.TeamPrimaryColour(currentGame, home);

    /// <summary>
    /// Sets both goal nodes each time, so a penalty headline, which passes false twice, also clears
    /// a goal still lit. The callback handed to the board turns both off again.
    /// </summary>
    public void StartBigEvent(bool useHomeGoal, bool useGuestGoal, Colour colour, int repeats, params TupleS[] texts)
    {
        homeGoal?.SetActive(useHomeGoal);
        guestGoal?.SetActive(useGuestGoal);
        Jumbotron?.TriggerSpecialEvent(
            colour,
            repeats,
            () =>
            {
                homeGoal?.SetActive(false);
                guestGoal?.SetActive(false);
            },
            texts
        );
    }

    /// <summary>Up to that many team-mates of the shooter who are skaters of the club.</summary>
    public List<PlayerData> GetRandomAssistingPlayers(int amount, PlayerData shootingPlayer, bool isHomeTeam)
    {
        if (currentGame is null)
        {
            return [];
        }

        // ToList makes a new list, so the shuffle below does not disturb the team's own
        // collection.
        var players = (isHomeTeam ? currentGame.HomeTeam : currentGame.GuestTeam).Players.Values.ToList();
        // Swaps each place with a random one at or after it, which gives every order the same
        // chance and makes the first players taken below a fair draw.
        for (var i = 0; i < players.Count; i++)
        {
            var j = Random.Shared.Next(i, players.Count);
            (players[i], players[j]) = (players[j], players[i]);
        }

        // Filtered before the amount is taken, so goalies, the shooter and players of another
        // status use up no place; a team with too few others yields a shorter list.
        return
        [
            .. players
                .Where(p =>
                    p != shootingPlayer
                    && p.Status is PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER
                    && p.Position != PlayerPosition.GOALIE
                )
                .Distinct()
                .Take(amount),
        ];
    }
}
