using Frostvane.Protocol.Rules;
using Frostvane.State.Model.Players;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>
/// The chains between the shown line's cards, and the line buttons' badges for lines that need a look.
/// </summary>
public sealed partial class LineupRefresher
{
    public bool ValidateSpecialLineups()
    {
        var handler = MyTeam.LineupHandler;
        var tactics = MyTeam.Tactics;
        var complete =
            new[] { LineupType.PP1, LineupType.PP2, LineupType.BP1, LineupType.BP2 }.All(line =>
                handler.GetPlayersInLineup(line).All(player => player is not null)
            )
            && new[]
            {
                tactics.TeamCaptain,
                tactics.AssistantCaptain1,
                tactics.AssistantCaptain2,
                tactics.PenaltyTaker1,
                tactics.PenaltyTaker2,
                tactics.PenaltyTaker3,
            }.All(guid => guid.Length > 0);
        if (Home.Notifications.NotificationManager.Instance is { } hub)
        {
            if (complete)
                hub.FinishNotify(Home.Notifications.NotificationManager.SPECIAL_TEAMS);
            else
                hub.Notify(Home.Notifications.NotificationManager.SPECIAL_TEAMS);
        }
        SpecialTeamsComplete = complete;
        return complete;
    }

    /// <summary>What the last check of the special teams and leaders found.</summary>
    public bool SpecialTeamsComplete { get; private set; } = true;

    /// <summary>
    /// Whether a line has an empty slot or a player who cannot link where he stands. The shown line is read from its
    /// slots, which show a move at once, before the server has answered it; the others from the model.
    /// </summary>
    public bool NeedsAttention(LineupType line)
    {
        if (!LineChemistry.IsChemistryLineup(line))
            return false;
        var handler = MyTeam.LineupHandler;
        List<(PlayerData? Player, int Id)> entries =
            line == currentLineup
                ? [.. Slots.Select(slot => (slot.currentPlayer?.Player, slot.lineupID))]
                : [.. handler.GetPlayersInLineup(line).Zip(handler.GetLineupIDs(line))];
        return entries.Count > 0
            && entries.Any(entry =>
                entry.Player is not { } player
                || !LineChemistry.CanPlayerHaveChemistry(
                    player,
                    entry.Id,
                    line,
                    LineChemistry.GetChemistryMatchRating(player),
                    ignoreCold: true
                )
            );
    }

    /// <summary>Draws the links of the shown line, as if the given player were absent.</summary>
    public void RefreshChemistry(string? ignorePlayer, bool animate)
    {
        chemistryIndex = 0;
        var slots = Slots;
        LineInformation? CardAt(int i) =>
            i >= 0
            && i < slots.Count
            && slots[i].currentPlayer is { Player: { } player } card
            && player.PlayerGUID != ignorePlayer
                ? card
                : null;

        if (!LineChemistry.IsChemistryLineup(currentLineup))
        {
            for (var i = 0; i < slots.Count; i++)
            {
                if (CardAt(i) is { } card)
                {
                    card.UpdateIconGrid(null, null, false);
                    card.SetActiveFlag(false);
                }
            }
            ShowChains();
            RefreshChemistryNotifications();
            return;
        }

        var line = currentLineup;
        var strategy = LineChemistry.GetStrategy(line);
        var ratings = new float[slots.Count];
        for (var i = 0; i < slots.Count; i++)
            ratings[i] = LineChemistry.GetChemistryMatchRating(CardAt(i)?.Player);
        byte?[] shared = [null, null];
        bool[] matching = [true, true];
        bool Valid(int i, int j) =>
            LineChemistry.IsValidChemistryCombination(
                CardAt(i)!.Player!,
                slots[i].lineupID,
                ratings[i],
                CardAt(j)!.Player!,
                slots[j].lineupID,
                ratings[j],
                line
            );

        for (var i = 0; i < slots.Count; i++)
        {
            var (previous, current, next) = (CardAt(i - 1), CardAt(i), CardAt(i + 1));
            var connected = LineChemistry.LinePositionsHaveConnection(i, i + 1, line);
            var linkNext = false;
            if (current?.Player is { } player)
            {
                var comparison = new List<PlayerData.SpecialSkill>();
                if (next?.Player is { } right && connected && Valid(i, i + 1))
                {
                    linkNext = true;
                    comparison.AddRange(right.SpecialSkills);
                }
                if (
                    previous?.Player is { } left
                    && LineChemistry.LinePositionsHaveConnection(i, i - 1, line)
                    && Valid(i, i - 1)
                )
                    comparison.AddRange(left.SpecialSkills);

                // The mentality lights when the player can link here and shares the line's strategy.
                var mentality =
                    LineChemistry.CanPlayerHaveChemistry(player, slots[i].lineupID, line, ratings[i], ignoreCold: false)
                    && LineChemistry.HasMentality(player, strategy);
                var states = new List<bool> { mentality };
                foreach (
                    var skill in player.SpecialSkills.Where(skill =>
                        skill.Type != Protocol.Codes.SpecialSkill.Type.EMPTY
                    )
                )
                    states.Add(
                        CompatibilityChart.IsValidChemistrySpecialSkillType(skill.Type)
                            && CompatibilityChart.GetMatchingList([skill], comparison).Any(matches => matches)
                    );
                current.UpdateIconGrid(states, mentality ? strategy : null, animate);

                var correct = LineChemistry.IsAtCorrectPosition(slots[i].lineupID, player.Position, line);
                if (LineChemistry.TryGetPositionIsForwardOrDefender(i, line, out var forward))
                {
                    var group = forward ? 0 : 1;
                    shared[group] ??= player.Nationality;
                    matching[group] = matching[group] && player.Nationality == shared[group] && correct;
                }
                current.UpdatePositionColor(correct);
            }

            if (connected)
            {
                var view = TakeChain(chemistryIndex);
                view.SetChemistry(current?.Player, next?.Player, line, !linkNext, animate);
                view.Node.LocalPosition = (slots[i].Node.LocalPosition + slots[i + 1].Node.LocalPosition) / 2;
            }
            else
            {
                EmptyChainEntry(chemistryIndex);
            }
            chemistryIndex++;
        }

        for (var i = 0; i < slots.Count; i++)
        {
            if (CardAt(i) is { } card && LineChemistry.TryGetPositionIsForwardOrDefender(i, line, out var forward))
                card.SetActiveFlag(matching[forward ? 0 : 1]);
        }
        ShowChains();
        RefreshChemistryNotifications();
    }

    /// <summary>Shows the chain views of the pairs walked in the last refresh and hides the rest.</summary>
    private void ShowChains()
    {
        for (var i = 0; i < chemistries.Count; i++)
            chemistries[i]?.Node.SetActive(i < chemistryIndex);
    }

    /// <summary>The pair's view, moved up from a later entry or made anew.</summary>
    private EnginePlayerChemistry TakeChain(int pair)
    {
        while (chemistries.Count <= pair)
            chemistries.Add(null);
        if (chemistries[pair] is null)
        {
            var later = chemistries.FindIndex(pair + 1, view => view is not null);
            if (later >= 0)
                (chemistries[pair], chemistries[later]) = (chemistries[later], null);
            else
                chemistries[pair] = chainArchetype(slotParent);
        }
        var view = chemistries[pair]!;
        view.Node.SetActive(true);
        return view;
    }

    /// <summary>An unconnected pair has no view: one standing there moves to the next free entry.</summary>
    private void EmptyChainEntry(int pair)
    {
        if (pair >= chemistries.Count || chemistries[pair] is not { } view)
            return;
        chemistries[pair] = null;
        var free = chemistries.FindIndex(pair + 1, entry => entry is null);
        if (free >= 0)
            chemistries[free] = view;
        else
            chemistries.Add(view);
    }

    /// <summary>The line buttons' badges: a line with an empty slot, or a player who cannot link where he stands.</summary>
    public void RefreshChemistryNotifications()
    {
        if (Home.Notifications.NotificationManager.Instance is { } hub)
        {
            foreach (var line in LineChemistry.GetAllChemistryLineups())
            {
                if (NeedsAttention(line))
                    hub.Notify(ChemistryBadgeId(line));
                else
                    hub.FinishNotify(ChemistryBadgeId(line));
            }
        }
    }

    /// <summary>The badge of a line's chemistry, by the line's number.</summary>
    public static string ChemistryBadgeId(LineupType line) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "LINE_CHEMISTRY_{0}", (int)line);

    /// <summary>The hub knows no line's badge of itself: each chemistry line gets one, without a parent.</summary>
    private static void CreateChemistryBadges()
    {
        if (Home.Notifications.NotificationManager.Instance is not { } hub)
            return;
        foreach (var line in LineChemistry.GetAllChemistryLineups())
            hub.CreateNotificationConnection(ChemistryBadgeId(line), (string?)null);
    }

    /// <summary>The share of the shown line's strength that its links add, in percent.</summary>
    public static float ChemistryBonus(LineupChemistrySkillRating rating)
    {
        var entries = rating.GetPositionSynergies().Where(entry => entry.LineupPosition.IPlayer is not null).ToList();
        return entries.Count == 0 ? 0 : entries.Average(entry => entry.SkillRatingValues.SynergyModifier - 1) * 100;
    }
}
