/*
 * Checks what the request builders put on the wire and what they do around it. Frames maps the
 * expected text of a message to the call that should produce it; the theory runs the call, takes
 * the one recorded message and renders it with the two Describe overloads for comparison. The
 * remaining tests cover requests that are answered without sending, the time limit of a
 * registration and the booking of an upgrade that is partly paid in coins.
 */
namespace Frostvane.State.Tests.Requests;

public sealed class RequestBuilderTests : StateTest
{
    /// <summary>
    /// The value exceeds 16 bits on purpose: a frame with a UInt16 field shows 70000 - 65536 =
    /// 4464, while one with an Int32 field shows 70000. In the same way pack ID 300 is sent in a
    /// byte as 300 - 256 = 44.
    /// </summary>
    private static readonly ItemData Card = new()
    {
        Type = ItemType.CURRENCY_CARD,
        SubType = 1,
        Value = 70_000,
        Rarity = 2,
    };

    // Each field as identifier, wire width and value, in wire order.
    private static readonly Dictionary<string, Action> Frames = new()
    {
        ["77: 0 Byte 6, 1 UInt16 1, 2 UInt16 4464, 3 Byte 2"] = () => ItemRequests.RequestSellItem(Card, 1, null),
        ["17: 0 Byte 6, 2 UInt16 1, 3 Int32 70000, 4 Byte 2, 1 {0 Byte 1, 1 Byte 9}"] = () =>
            ItemRequests.RequestActivateItem(Card, 1, 9, null),
        ["17: 0 Byte 6, 2 UInt16 1, 3 Int32 70000, 4 Byte 2"] = () => ItemRequests.RequestActivateItem(Card, null),
        ["89: 1 [{0 Byte 0, 1 {0 Byte 6, 1 UInt16 1, 2 Int32 70000, 3 Byte 2}, 2 []}]"] = () =>
            TrainingRequests.RequestTraining([new() { Item = Card }], null),
        ["5: 4 [{0 Byte 3}, {0 Byte 4, 1 String a}]"] = () => TacticsRequests.RequestLineupChange(3, "a", 4, "", null),
        ["6: 13 Byte 2"] = () => TacticsRequests.RequestChangeLineStrategy(LineupHandler.LineupType.LINE3, 2, null),
        ["37: 0 Byte 12, 3 Int32 1, 4 Int32 2"] = () => ChallengeRequests.RequestNewTrophyRoadGame(1, 2, null),
        ["129: 2 Byte 1, 1 Byte 44"] = () =>
            ChallengeRequests.RequestTrophyRoadClaimPack(1, new() { PackID = 300 }, null),
        ["2: 0 Byte 0, 1 String e, 2 String t, 3 Byte 1"] = () => LoginRequests.RequestEmailSessionLogin("e", "t"),
        ["1: 0 Byte 3, 3 String , 9 String t"] = () =>
            LoginRequests.RequestAppleSignup("t", "u", "", null, 5, "", "e", null),
        ["53: 0 String t, 1 Int32 0"] = () => RankingRequests.RequestTeamLeaguePlacement("t", 0, null),
        ["83: 2 Byte 14"] = () => SocialRequests.RequestFindGroups("", 14, null),
        ["83: 1 String x"] = () => SocialRequests.RequestFindGroups("x", 15, null),
        ["34: 0 String Ice Dome"] = () => FacilityRequests.RequestSetArenaName(" Ice\nDome ", null),
        ["21: "] = () => TeamRequests.RequestTeamPreparation(MyTeamID, null),
        ["7: "] = () => TeamRequests.RequestTransferOffers(0, 0, null),
        ["11: 1 String p, 2 Int32 500, 3 Int32 30"] = () =>
            PlayerRequests.RequestSignPlayer(new PlayerData("p"), 500, 30, false, null),
        ["95: 0 String p"] = () => PlayerRequests.RequestActivateSpecialSkill(new PlayerData("p"), 0, null),
        ["111: 2 String c, 1 String t"] = () => FansRequests.SetFavoriteClub("c", "t", null),
        ["37: 0 Byte 3"] = () => ChallengeRequests.RequestNewChallengeGame(3, null),
        ["14: 1 Byte 5, 0 Byte 0"] = () => GameRequests.RequestMatchHistory(5, 0, "", null),
        ["68: "] = () => SocialRequests.RequestKickMember("", null),
        ["29: "] = () => SponsorRequests.RequestSignSponsor(0, null),
    };

    /// <summary>
    /// The theory receives the keys, which are plain strings, and finds the delegate again through
    /// the dictionary. An expected text must therefore be unique, and it also tells the cases apart
    /// in the test results.
    /// </summary>
    public static TheoryData<string> ExpectedFrames => [.. Frames.Keys];

    [Theory]
    [MemberData(nameof(ExpectedFrames))]
    public void A_request_has_the_widths_and_order_that_the_server_reads(string expected)
    {
        Frames[expected]();
        // Single also fails a builder that sends nothing or sends twice.
        var sent = Assert.Single(Sent);
        Assert.Equal(expected, $"{sent.DatabaseIdentifier}: {Describe(sent)}");
    }

    /// <summary>
    /// The codes are collected in call order, so the expected list reads line by line against the
    /// calls: no position to change succeeds, a line type without a strategy field fails, an empty
    /// claim list is unavailable, and an empty string argument is malformed. The callbacks run
    /// before each call returns, as nothing is awaited or delivered here.
    /// </summary>
    [Fact]
    public void Requests_with_nothing_to_send_are_answered_at_once()
    {
        List<byte> codes = [];
        TacticsRequests.RequestLineupChange(-1, "a", -1, "b", codes.Add);
        TacticsRequests.RequestChangeLineStrategy(LineupHandler.LineupType.PP1, 1, codes.Add);
        AccountRequests.RequestClaimSeasonReward([], codes.Add);
        TeamRequests.RequestEditTeamJersey("a", "", "c", 1, 1, codes.Add);
        TeamRequests.RequestClaimAdvertisementReward("", 1, (code, _) => codes.Add(code));

        Assert.Equal(
            [
                ResponseCode.SUCCEEDED,
                ResponseCode.FAILED,
                ResponseCode.UNAVAILABLE,
                ResponseCode.MALFORMED,
                ResponseCode.MALFORMED,
            ],
            codes
        );
        Assert.Empty(Sent);
    }

    /// <summary>
    /// The offset between device and server time is far larger than the time limit. If the deadline
    /// were set by one clock and checked by the other, Advance could expire the request before the
    /// reply, and codes would hold another code.
    /// </summary>
    [Fact]
    public void A_registration_waits_its_full_time_on_a_device_that_is_ten_minutes_slow()
    {
        DataCollection.Config.ServerTimeOffset = TimeSpan.FromMinutes(10);
        List<byte> codes = [];
        LoginRequests.RequestEmailSignup("secret", "Anna", "Berg", "anna@example.org", 1, null, null, codes.Add);
        Advance(TimeSpan.FromSeconds(39));
        Reply(ServerMessageType.SIGNUP);
        Assert.Equal([ResponseCode.SUCCEEDED], codes);
    }

    /// <summary>
    /// The upgrade costs 250 and the account holds 100 cash, so 150 is missing. At 10 coins for 100
    /// cash that makes 15 coins, which leaves 0 cash and, from an empty coin balance, -15 coins.
    /// </summary>
    [Fact]
    public void Missing_cash_for_an_upgrade_is_made_up_in_coins()
    {
        (DataCollection.Shop.CoinToCashMediumPrice, DataCollection.Shop.CoinToCashMediumReturn) = (10, 100);
        DataCollection.Account.InitiateCash(100);
        var arena = DataCollection.FacilityManager.ArenaFacility;
        arena.UpgradeCost = 250;

        FacilityRequests.RequestFacilityUpgrade(
            AccountType.CASH,
            arena,
            new ItemData { Type = ItemType.BUILDING_UPGRADE },
            true,
            null
        );
        // The balances change with the server's answer, but the permission to convert has to be in
        // the request already.
        Assert.True(Sent[0].GetBoolean(NET.RequestUpgradeBuilding.ALLOW_COIN_TO_CASH_CONVERSION));
        Reply(ServerMessageType.UPGRADE_BUILDING, m => m.Add(NET.wBuilding.BUILDING_TYPE, BuildingType.ARENA));
        Assert.Equal((0L, -15L), (DataCollection.Account.Cash, DataCollection.Account.Coins));
    }

    /// <summary>
    /// Fields appear in the order in which the message yields them, so a changed order fails the
    /// comparison. The message number is left out because it identifies the single request and is
    /// not part of the expected layout.
    /// </summary>
    private static string Describe(IEnumerable<KeyValuePair<ushort, BLXField>> fields) =>
        string.Join(
            ", ",
            fields
                .Where(field => field.Key != NET.Default.MESSAGE_NUMBER)
                .Select(field => $"{field.Key} {Describe(field.Value)}")
        );

    /// <summary>
    /// The type name is printed with the value, so a field that is sent with another width fails
    /// even when its number is equal. AsEnumerable selects the overload for a container, since a
    /// nested object is a field as well. A type without an arm of its own is read as a string.
    /// </summary>
    private static string Describe(BLXField field) =>
        field switch
        {
            BLXObject nested => $"{{{Describe(nested.AsEnumerable())}}}",
            BLXObjectArray array =>
                $"[{string.Join(", ", array.Objects.Select(element => $"{{{Describe(element)}}}"))}]",
            BLXByte => $"Byte {field.AsByte}",
            BLXUInt16 => $"UInt16 {field.AsUInt16}",
            BLXInt32 => $"Int32 {field.AsInt32}",
            _ => $"String {field.AsString}",
        };
}
