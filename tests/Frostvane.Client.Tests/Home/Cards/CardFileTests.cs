/*
 * Pins down the binary file that keeps home cards between sessions: its head, its records, the
 * names it may have and the order of the cards. CardFile.Build writes a head with version and save
 * time followed by one record per card, and CreateNotifications reads them back with a flag asking
 * for a rewrite. Damage inside a record costs cards, while damage to the head fails the read.
 * Players and buildings come from the CardWorld base class, and cards read back point to those
 * live objects.
 */
using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Tests.Identity;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Tests.Home.Cards;

[Collection(ClientStatics.Name)]
public sealed class CardFileTests : CardWorld
{
    [Fact]
    public void EveryKindComesBackFromTheFileWithItsDismissalAndItsOwnFields()
    {
        var player = Player("p1");
        var academy = DataCollection.FacilityManager.AcademyFacility;
        academy.Level = 3;
        var until = Now.AddHours(5);
        ExpiringPlayerContractNotification.TryCreate(player, out var contract);
        // Only this card gets a dismissal time, so the file holds records both with and without
        // one.
        contract!.DismissalExpirationTime = until;
        var social = new LastSocialLeagueRankingNotification();
        var academyCard = new BuildingAvailableAcademySlotsNotification(academy);
        var challenge = new PlayChallengeNotification(ChallengeType.SOCIAL_WEEKEND);
        var bytes = CardFile.Build([contract, social, academyCard, challenge], Now);

        var (cards, rewrite) = CardFile.CreateNotifications(bytes);
        Assert.False(rewrite);
        Assert.Equal(
            [
                NotificationType.EXPIRING_CONTRACT,
                NotificationType.LAST_SOCIAL_LEAGUE_RANKING,
                NotificationType.BUILDING_AVAILABLE_ACADEMY_SLOTS,
                NotificationType.PLAY_CHALLENGE,
            ],
            cards.Select(card => card.NotificationType)
        );
        var back = cards.OfType<ExpiringPlayerContractNotification>().Single();
        // The same instance comes back, not a copy: the record only identifies the player, who
        // must therefore be known when the file is read.
        Assert.Same(player, back.Player);
        Assert.True(back.TryGetDismissalExpirationTime(out var time));
        Assert.Equal(until, time);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Same(academy, cards.OfType<BuildingAvailableAcademySlotsNotification>().Single().Building);
        Assert.Equal(ChallengeType.SOCIAL_WEEKEND, cards.OfType<PlayChallengeNotification>().Single().ChallengeID);
        // The version takes the first two bytes of the file, and the save time can be read without
        // creating any cards.
        Assert.Equal(CardFile.Version, BitConverter.ToUInt16(bytes, 0));
        Assert.Equal(Now, CardFile.ReadSaveTime(bytes));
        foreach (var card in cards.Append(contract))
            card.Dispose();
    }

    [Fact]
    public void ARecordHeadIsThreeBytesOrElevenWithADismissalAndLittleEndian()
    {
        var card = new LastSocialLeagueRankingNotification();
        // Two bytes for the kind, low byte first, then a flag byte that is 0 when no dismissal
        // time follows.
        Assert.Equal(new byte[] { 25, 0, 0 }, Record(card));
        var until = new DateTime(2030, 3, 1, 13, 0, 0, DateTimeKind.Utc);
        card.DismissalExpirationTime = until;
        var record = Record(card);
        Assert.Equal(11, record.Length);
        Assert.Equal(1, record[2]);
        // With the flag set, eight bytes of DateTime.ToBinary follow, which makes 3 + 8 = 11. That
        // form keeps the DateTimeKind in its top two bits, where 1 is UTC; the mask drops any sign
        // bits the shift brings in.
        var binary = BitConverter.ToInt64(record, 3);
        Assert.Equal(1L, (binary >> 62) & 3);
        Assert.Equal(until, DateTime.FromBinary(binary));
    }

    /// <summary>
    /// Each row gives a label, the bytes after a valid head, the number of cards kept and whether a
    /// rewrite is asked for. In the last one the eight bytes read as a UTC time whose ticks, about
    /// 4.6e18, exceed DateTime's maximum of about 3.2e18, so decoding it fails.
    /// </summary>
    public static TheoryData<string, byte[], int, bool> Damaged =>
        new()
        {
            { "the head alone", [], 0, false },
            { "a kind without a class", [12, 0, 0], 0, true },
            { "a good record, then a kind never declared", [25, 0, 0, 99, 0, 0], 1, true },
            { "a truncated player record", [11, 0, 0, 10, 0x70], 0, true },
            { "a dismissal time out of range", [25, 0, 1, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x7F], 0, true },
        };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedRecordIsDroppedAndAsksForTheFileToBeWrittenAgain(
        string what,
        byte[] records,
        int kept,
        bool rewrite
    )
    {
        var bytes = CardFile.Build([], Now).Concat(records).ToArray();
        var (cards, asked) = CardFile.CreateNotifications(bytes);
        // Assert.True is used instead of Assert.Equal so that a failure names the damaged case.
        Assert.True(kept == cards.Count, what);
        Assert.True(rewrite == asked, what);
    }

    /// <summary>
    /// Two of the three bytes go to the version, and the one left is too short for a save time.
    /// ThrowsAny accepts any exception type, so callers can count on a failure but not on a
    /// particular exception.
    /// </summary>
    [Fact]
    public void AHeadThatCannotBeReadFailsTheWholeRead() =>
        Assert.ThrowsAny<Exception>(() => CardFile.CreateNotifications([0x21, 0x01, 0xFF]));

    /// <summary>
    /// The team id becomes part of a path, so separators of both kinds, parent steps, rooted paths
    /// and the empty string are refused. The backslash must be refused on systems where it is an
    /// ordinary character too.
    /// </summary>
    [Theory]
    [InlineData("5f0c3a9e-1d2b-4c7a-9e8f-0a1b2c3d4e5f", true)]
    [InlineData("lynx", true)]
    [InlineData("../lynx", false)]
    [InlineData("..", false)]
    [InlineData("club/other", false)]
    [InlineData("club\\other", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void OnlyAPlainTeamIdNamesACardFile(string teamID, bool safe) =>
        Assert.Equal(safe, CardFile.IsSafeFileName(teamID));

    [Fact]
    public void CardsSortByPriorityThenKindThenContractEnd()
    {
        Player("soon", contract: TimeSpan.FromDays(2));
        Player("later", contract: TimeSpan.FromDays(3));
        Player("hurt").InjuryEndTime = Now.AddDays(1);
        ExpiringPlayerContractNotification.TryCreate(Team.Players["later"], out var later);
        ExpiringPlayerContractNotification.TryCreate(Team.Players["soon"], out var soon);
        // The contract ending in three days is listed before the one ending in two, so the sort
        // has to swap them. List.Sort is not stable, so the comparison itself must settle the
        // order of two cards of one kind.
        List<Notification> cards =
        [
            new BuildingUpgradeFinishedNotification(),
            new InjuredPlayerNotification(),
            later!,
            new BuildingStartUpgradeNotification(),
            soon!,
        ];
        cards.Sort();
        Assert.Equal(
            [
                NotificationType.EXPIRING_CONTRACT,
                NotificationType.EXPIRING_CONTRACT,
                NotificationType.INJURED_LINEUP_PLAYER,
                NotificationType.START_UPGRADE_BUILDING,
                NotificationType.FINISHED_UPGRADE_BUILDING,
            ],
            cards.Select(card => card.NotificationType)
        );
        // The kinds alone cannot tell the two contract cards apart; this shows that the earlier
        // end comes first.
        Assert.Same(soon, cards[0]);
    }

    private static byte[] Record(Notification card)
    {
        // The writer is disposed first so that everything is flushed into the buffer. That closes
        // the stream as well, but ToArray still works on a closed MemoryStream.
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer))
            card.Serialize(writer);
        return buffer.ToArray();
    }
}
