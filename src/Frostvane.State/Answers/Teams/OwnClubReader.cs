/*
 * Spreads the parts of a team answer that concern the user's own club over the shared managers in
 * DataCollection: facilities, shop, objectives, inventory, matches, money, sponsor and jerseys.
 * TeamResponseManager calls Read after it has updated the team record, and only when that team is
 * the account's. Read passes the same answer object to the private readers, each of which takes
 * its own keys. A missing field mostly keeps the present value, but missing onboarding states or
 * jerseys are reset.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.State.Answers.Teams;

/// <summary>Reads what a team answer holds beyond the team record when the team is the user's own.</summary>
internal static class OwnClubReader
{
    /// <summary>
    /// The team must be the user's own, which is not checked here. It receives only the season
    /// summaries; everything else goes to shared state, so another club's answer would overwrite
    /// the user's data.
    /// </summary>
    public static void Read(IBLXObject source, TeamData team)
    {
        ReadBuildings(source);
        ReadPacks(source);

        var objectives = DataCollection.ObjectiveManager;
        var facilities = DataCollection.FacilityManager;
        // Absence counts as an answer here: without the object the states start afresh, whereas a
        // sign-up answer without it keeps the old ones.
        objectives.OnboardingStates = source.TryGetObject(Key.ONBOARDING_STATE, out var states)
            ? OnboardingStates.CreateFrom(states)
            : new OnboardingStates();
        facilities.TransferFacility.NextFreeTransferOffer =
            source.GetDateTime(Key.NEXT_FREE_TRANSFER_OFFER) ?? facilities.TransferFacility.NextFreeTransferOffer;
        if (source.TryGetObjectArray(Key.ITEMS, out var items))
            DataCollection.Inventory.Update(items);
        if (source.TryGetObjectArray(Key.NEXT_GAMES, out var games))
            DataCollection.MatchManager.UpdateMyGames(games);
        if (source.TryGetObjectArray(Key.MISSION_ARRAY, out var missions))
            objectives.UpdateMissions(missions);
        if (source.TryGetObjectArray(Key.ACHIEVEMENT_ARRAY, out var achievements))
            objectives.UpdateAchievements(achievements);
        if (source.TryGetObject(Key.LAST_SEASON_SUMMARY, out var summary))
            team.LastSeasonSummary = SeasonSummaryData.CreateFrom(summary);
        if (source.TryGetObjectArray(Key.SEASON_SUMMARIES, out var summaries))
            team.SeasonSummaries = SeasonSummaryData.CreateFrom(summaries);

        ReadWallet(source);
        if (source.TryGetObject(Key.HEAD_OFFICE_GRAPH, out var graph))
            ReadBalanceGraph(graph);
        if (source.TryGetObject(Key.SPONSOR_INFORMATION, out var sponsor))
            DataCollection.Sponsor.Update(sponsor);
        DataCollection.Config.FirePlayerPenalty =
            source.GetFloat(Key.FIRE_PLAYER_PENALTY) ?? DataCollection.Config.FirePlayerPenalty;
        ReadDailyCounts(source, facilities.TransferFacility, facilities.TrainingFacility);

        // An answer without a wardrobe resets the manager instead of leaving the earlier jerseys
        // in it.
        if (source.TryGetObject(Key.JERSEY_MANAGER, out var wardrobe))
            DataCollection.JerseyManager.UpdateFrom(wardrobe);
        else
            DataCollection.JerseyManager.Reset();
    }

    private static void ReadBuildings(IBLXObject source)
    {
        foreach (var building in source.GetObjects(Key.BUILDINGS))
        {
            if (!building.TryGetByte(NET.wBuilding.BUILDING_TYPE, out var type))
                continue;

            var facility = DataCollection.FacilityManager.GetOrCreate(type);
            // Must be read before Update, which can change it. The observable then hears only of a
            // change: from upgrading to finished it gets false, while a building still upgrading
            // raises nothing.
            var wasUpgrading = facility.IsUpgrading;
            facility.Update(building);
            if (facility.IsUpgrading != wasUpgrading)
                facility.IsUpgradingServerConfirmedObservable.OnChanged(facility.IsUpgrading);
        }
    }

    private static void ReadPacks(IBLXObject source)
    {
        var shop = DataCollection.Shop;
        foreach (var pack in source.GetObjects(Key.CARD_PACK_DETAILS))
            shop.UpdatePackInformation(pack);
        // A missing array leaves the special packs alone, while an empty one clears them all. The
        // ordinary packs above are updated one by one and the list is not cleared first.
        if (!source.TryGetObjectArray(Key.SHOP_SPECIAL_OFFERS, out var offers))
            return;

        shop.SpecialPacks.Clear();
        foreach (var offer in offers.Objects)
            shop.UpdateSpecialPackInformation(offer);
    }

    private static void ReadWallet(IBLXObject source)
    {
        foreach (var account in source.GetObjects(Key.ACCOUNTS))
        {
            // The pattern { } matches any amount that is present, zero included, so a balance of 0
            // is passed on while an account without an amount is skipped. Account types other than
            // coins and cash are ignored.
            switch (account.GetByte(Key.Account.ACCOUNT_TYPE), account.GetInt64(Key.Account.AMOUNT))
            {
                case (AccountType.COIN, { } coins):
                    DataCollection.Account.InitiateCoins(coins);
                    break;
                case (AccountType.CASH, { } cash):
                    DataCollection.Account.InitiateCash(cash);
                    break;
            }
        }
    }

    private static void ReadBalanceGraph(IBLXObject source)
    {
        var boardRoom = DataCollection.FacilityManager.BoardRoomFacility;
        boardRoom.LastHomeGameIncome =
            source.GetInt64(NET.wHeadOfficeGraph.LAST_HOME_MATCH_INCOME) ?? boardRoom.LastHomeGameIncome;
        foreach (var point in source.GetObjects(NET.wHeadOfficeGraph.ACCOUNT_BALANCE_HISTORY_ARRAY))
        {
            // A point needs both its index and its balance. It is stored under the index, so the
            // order of the array does not matter unless an index repeats, when the later balance
            // stays; indexes not named keep theirs.
            if (
                point.TryGetByte(NET.wHeadOfficeGraph.BalanceHistory.INDEX, out var day)
                && point.TryGetInt64(NET.wHeadOfficeGraph.BalanceHistory.BALANCE, out var balance)
            )
                boardRoom.GraphObjects[day] = balance;
        }
    }

    /// <summary>
    /// A count of 0 is a value and replaces the old one; only a missing count keeps it.
    /// </summary>
    private static void ReadDailyCounts(
        IBLXObject source,
        TransferFacilityData transfers,
        TrainingFacilityData training
    )
    {
        transfers.TransferRefreshTimes =
            source.GetByte(Key.DAILY_EXTRA_TRANSFER_REFRESHES) ?? transfers.TransferRefreshTimes;
        training.DailyExtraTrainingTimes =
            source.GetByte(Key.DAILY_EXTRA_TRAININGS) ?? training.DailyExtraTrainingTimes;
        training.DailyAcademyExtraTrainingTimes =
            source.GetByte(Key.DAILY_EXTRA_ACADEMY_TRAININGS) ?? training.DailyAcademyExtraTrainingTimes;
    }
}
