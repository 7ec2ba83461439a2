using Frostvane.Client.Features.Match.Popup;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Match.Playback;

// The match clock, the penalty clocks and the power-play markers.
public sealed partial class MatchScreenEventHandler
{
    /// <summary>The clock, the penalty clocks and the power-play markers after the events shown so far.</summary>
    public void Step()
    {
        if (periodSummary?.Node is not { ActiveSelf: true })
        {
            gameTime = TimeSpan.FromSeconds(lastPlayedEvent?.GameTime ?? 0);
        }

        Jumbotron?.UpdateGameTimer(gameTime, currentPeriod);
        LogPeriodsWatched();
        var homeShort = firstLeftPenaltyStart != TimeSpan.Zero;
        var guestShort = firstRightPenaltyStart != TimeSpan.Zero;
        homePowerPlay?.SetActive(guestShort && !homeShort);
        guestPowerPlay?.SetActive(homeShort && !guestShort);
        StepPenalties(true);
        StepPenalties(false);
    }

    /// <summary>Whether the home side (or the guest side) is on the power play just now.</summary>
    public bool PowerPlay(bool home) =>
        home
            ? firstRightPenaltyStart != TimeSpan.Zero && firstLeftPenaltyStart == TimeSpan.Zero
            : firstLeftPenaltyStart != TimeSpan.Zero && firstRightPenaltyStart == TimeSpan.Zero;

    private void StepPenalties(bool home)
    {
        var length = home ? leftPenaltyTime : rightPenaltyTime;
        var (first, second) = home
            ? (firstLeftPenaltyStart, secondLeftPenaltyStart)
            : (firstRightPenaltyStart, secondRightPenaltyStart);
        if (first != TimeSpan.Zero)
        {
            var end = first + length;
            if (home)
            {
                Jumbotron?.UpdateHomePenalty(gameTime, end);
            }
            else
            {
                Jumbotron?.UpdateGuestPenalty(gameTime, end);
            }

            if (gameTime >= end)
            {
                ShiftPenalties(home);
                (first, second) = home
                    ? (firstLeftPenaltyStart, secondLeftPenaltyStart)
                    : (firstRightPenaltyStart, secondRightPenaltyStart);
            }
        }

        if (second != TimeSpan.Zero)
        {
            var end = second + length;
            if (home)
            {
                Jumbotron?.UpdateSecondHomePenalty(gameTime, end);
            }
            else
            {
                Jumbotron?.UpdateSecondGuestPenalty(gameTime, end);
            }

            if (gameTime > end)
            {
                SetSecond(home, TimeSpan.Zero);
                Disable(home, true);
            }
        }
    }

    // The first penalty of a side is over: the second moves up, or the side is complete again.
    private void ShiftPenalties(bool home)
    {
        var second = home ? secondLeftPenaltyStart : secondRightPenaltyStart;
        if (second != TimeSpan.Zero)
        {
            SetFirst(home, second);
            SetSecond(home, TimeSpan.Zero);
            Disable(home, true);
        }
        else
        {
            SetFirst(home, TimeSpan.Zero);
            Disable(home, false);
        }
    }

    private void EndPenaltyByGoal(bool home)
    {
        var (first, second) = home
            ? (firstLeftPenaltyStart, secondLeftPenaltyStart)
            : (firstRightPenaltyStart, secondRightPenaltyStart);
        if (first != TimeSpan.Zero && second == TimeSpan.Zero)
        {
            SetFirst(home, TimeSpan.Zero);
            Disable(home, false);
        }
        else if (first != TimeSpan.Zero)
        {
            SetFirst(home, second);
            SetSecond(home, TimeSpan.Zero);
            Disable(home, true);
        }
    }

    private void Disable(bool home, bool second)
    {
        if (home)
        {
            Jumbotron?.DisableHomePenalty(second);
        }
        else
        {
            Jumbotron?.DisableGuestPenalty(second);
        }
    }

    // A penalty runs from its own game second, not from the clock's: the clock moves only in the per-frame step, to
    // the last shown event, so when a penalty is shown it still stands at the event before, which may lie a minute of
    // game time back. Started there, a two-minute penalty would show far less than two minutes at once and end the
    // power play early.
    private void StartPenalty(bool home, int minutes, TimeSpan start)
    {
        if (home)
        {
            leftPenaltyTime = TimeSpan.FromMinutes(minutes);
        }
        else
        {
            rightPenaltyTime = TimeSpan.FromMinutes(minutes);
        }

        var first = home ? firstLeftPenaltyStart : firstRightPenaltyStart;
        if (first == TimeSpan.Zero)
        {
            SetFirst(home, start);
        }
        else
        {
            SetSecond(home, start);
            if (Jumbotron is { } board)
            {
                MatchScreenJumbotron.PlaceFirstPenalty(home ? board.homePenaltyLabel : board.guestPenaltyLabel, true);
            }
        }
    }

    private void SetFirst(bool home, TimeSpan start)
    {
        if (home)
        {
            firstLeftPenaltyStart = start;
        }
        else
        {
            firstRightPenaltyStart = start;
        }
    }

    private void SetSecond(bool home, TimeSpan start)
    {
        if (home)
        {
            secondLeftPenaltyStart = start;
        }
        else
        {
            secondRightPenaltyStart = start;
        }
    }
}
