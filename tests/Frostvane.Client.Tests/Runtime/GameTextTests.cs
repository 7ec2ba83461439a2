/*
 * Checks the tables that turn byte codes into translation keys, English texts, flags and short
 * labels, mostly in EngineUtilities and RegionUtilities. The constructor puts a Translation with
 * the bundled languages on the stage and resets the shared game data; the tests then call the
 * static lookups. Some lookups return a finished text and others a key that still has to go
 * through Translation.GetString, so the expected values differ in form. Many cases sit at the edge
 * of a table, where the fallback for an unknown code shows.
 */
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Sorting;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Storage;
using Frostvane.State;
using Frostvane.State.Model.Players;
using SkillCategory = Frostvane.State.Model.Players.PlayerSkillData.SkillCategory;

namespace Frostvane.Client.Tests.Runtime;

/// <summary>The lookups from shared codes to texts, read through the bundled English.</summary>
public sealed class GameTextTests : RuntimeTest
{
    public GameTextTests()
    {
        // The settings are provided before the Translation is attached, and a frame passes before
        // the tests use Translation.Instance.
        Stage.Provide(new StoredSettings());
        Stage
            .Root.AddChild("Localisation")
            .Attach(new Translation { languages = LanguageCatalogue.FromFolder(LanguageCatalogue.BundledFolder) });
        Frame();
        // The game data is static and outlives a test, so it is reset here, account included,
        // before each case.
        DataCollection.Reset(resetAccount: true);
    }

    /// <summary>
    /// The named codes run from 1 to 11; 0 and 12 are the neighbours on either side and get the
    /// fallback.
    /// </summary>
    [Theory]
    [InlineData(0, "UNKNOWN")]
    [InlineData(1, "Arena")]
    [InlineData(2, "Supporter facilities")]
    [InlineData(7, "Medical centre")]
    [InlineData(11, "Lounges")]
    [InlineData(12, "UNKNOWN")]
    public void Facilities_are_named_in_English_and_unknown_ones_say_so(byte type, string name) =>
        Assert.Equal(name, EngineUtilities.GetFacilityName(type));

    /// <summary>
    /// A property has a name key and a category key, which may be the same, as for 0. Codes 5, 31,
    /// 38 and 41 have neither and give the missing-text key for both.
    /// </summary>
    [Theory]
    [InlineData(0, "club.arena.capacity", "club.arena.capacity")]
    [InlineData(23, "club.arena.bar", "club.arena.food_and_beverage")]
    [InlineData(29, "club.arena.tifo", "club.arena.supporter_endorsements")]
    [InlineData(37, "club.arena.employees", "club.arena.arena_comfort")]
    [InlineData(5, "text.is.missing", "text.is.missing")]
    [InlineData(31, "text.is.missing", "text.is.missing")]
    [InlineData(38, "text.is.missing", "text.is.missing")]
    [InlineData(41, "text.is.missing", "text.is.missing")]
    public void Arena_properties_have_a_key_and_a_category_or_the_missing_text(
        byte property,
        string key,
        string category
    )
    {
        Assert.Equal(key, EngineUtilities.GetArenaPropertyNameKey(property));
        Assert.Equal(category, EngineUtilities.GetArenaPropertyCategoryNameKey(property));
    }

    [Fact]
    public void Categories_coach_abilities_positions_and_unlock_levels_follow_their_tables()
    {
        // A category without a name gives an empty string, and so does a negative number; nothing
        // is thrown.
        Assert.Equal(
            ["club.arena.capacity", "", "", ""],
            new[] { 0, 2, 5, -1 }.Select(EngineUtilities.GetArenaCategoryNameKey)
        );
        Assert.Equal(
            "general.team_information.staff_members.special_skills.#AbilityName_name",
            EngineUtilities.GetCoachAbilityNameAsKey(0)
        );
        // Going through the translation proves two things at once: the lookup builds the right
        // key, and the bundled English has a text for it.
        Assert.Equal(
            "Defensive strategist",
            Translation.Instance!.GetString(EngineUtilities.GetCoachAbilityNameAsKey(5))
        );
        Assert.Equal(
            "general.team_information.staff_members.special_skills.cup_spec_desc",
            EngineUtilities.GetCoachAbilityDescriptionAsKey(7)
        );
        // Codes 0 to 5 have labels; the two tried beyond them, 6 and 11, give a dash.
        Assert.Equal(
            ["G", "D", "LW", "C", "RW", "COACH", "-", "-"],
            new byte[] { 0, 1, 2, 3, 4, 5, 6, 11 }.Select(EngineUtilities.GetPositionShortString)
        );

        // The two levels differ, so mixing up the facilities would show: code 4 reads the
        // academy's level and 6 the board room's. Codes 1 and 7 give 0.
        DataCollection.Config.AcademyUnlockLevel = 9;
        DataCollection.Config.BoardRoomUnlockLevel = 14;
        Assert.Equal(
            [0, 9, 14, 0],
            new byte[] { 1, 4, 6, 7 }
                .Select(EngineUtilities.GetFacilityUnlockLevel)
                .Select(level => (int)level)
        );
    }

    /// <summary>
    /// There are two kinds of silence here: 37 and 38 have an empty headline on purpose of the
    /// table, while 0, 35 and 54 fall through to "Unhandled Event".
    /// </summary>
    [Theory]
    [InlineData(1, "Goal")]
    [InlineData(25, "On the ice for a goal against")]
    [InlineData(34, "Visitors' energy")]
    [InlineData(37, "")]
    [InlineData(38, "")]
    [InlineData(0, "Unhandled Event")]
    [InlineData(35, "Unhandled Event")]
    [InlineData(54, "Unhandled Event")]
    public void Match_events_have_English_headlines(byte type, string headline) =>
        Assert.Equal(headline, EngineUtilities.EventTypeToString(type));

    [Fact]
    public void Every_headline_and_region_has_its_English()
    {
        var translation = Translation.Instance!;
        // Range takes a start and a count, so this covers events 1 to 34, facilities 1 to 11,
        // regions 0 to 29 and coach abilities 0 to 7. Region 30 is not in it, as its lookup gives
        // a finished name and no key.
        var keys = Enumerable
            .Range(1, 34)
            .Select(type => EngineUtilities.EventTypeToString((byte)type))
            .Concat(Enumerable.Range(1, 11).Select(type => EngineUtilities.GetFacilityName((byte)type)))
            .Concat(
                Enumerable
                    .Range(0, 30)
                    .Select(region => translation.GetString(RegionUtilities.GetRegionString((byte)region)))
            )
            .Concat(
                Enumerable
                    .Range(0, 8)
                    .Select(ability => translation.GetString(EngineUtilities.GetCoachAbilityNameAsKey((byte)ability)))
            );
        // Translation keys contain dots and these English texts do not, so a dot means that a key
        // came through untranslated.
        Assert.All(keys, text => Assert.DoesNotContain(".", text));
    }

    /// <summary>
    /// The positions are the codes behind the short labels: 3 is C, 0 is G and 5 is COACH. The
    /// order matters as well as the content, and a coach gets an empty sequence.
    /// </summary>
    [Fact]
    public void Skaters_goalies_and_staff_show_their_own_skill_headings()
    {
        Assert.Equal(
            [SkillCategory.Attack, SkillCategory.Defense, SkillCategory.Physique, SkillCategory.General],
            EngineUtilities.GetSkillCategoryOrder(new PlayerData("s") { Position = 3 })
        );
        Assert.Equal(
            [SkillCategory.GoalTending, SkillCategory.PuckControl, SkillCategory.Physique, SkillCategory.Mentality],
            EngineUtilities.GetSkillCategoryOrder(new PlayerData("g") { Position = 0 })
        );
        Assert.Empty(EngineUtilities.GetSkillCategoryOrder(new PlayerData("c") { Position = 5 }));
    }

    [Fact]
    public void Captains_are_marked_and_the_placeholders_of_a_text_are_filled()
    {
        DataCollection.Account.TeamObjectID = "lynx";
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        (tactics.TeamCaptain, tactics.AssistantCaptain1, tactics.AssistantCaptain2) = ("c", "a1", "a2");
        // Both assistants share the letter A. An id that holds no office gives an empty title, and
        // so does an empty id.
        Assert.Equal(
            ["C", "A", "A", "", ""],
            new[] { "c", "a1", "a2", "x", "" }.Select(EngineUtilities.TryGetLeaderTitle)
        );

        // The first argument is a key. Its English text is looked up, and the pair then puts 3 in
        // place of the placeholder called "number".
        Assert.Equal(
            "Period 3",
            EngineUtilities.InsertDynamicValuesIntoTranslatedString("match_events.period", [new TupleS("number", "3")])
        );
    }

    /// <summary>
    /// In "WWLLWLW" the two oldest wins drop out, which leaves L, L, W, L, W. A shorter history is
    /// shown whole, without padding.
    /// </summary>
    [Theory]
    [InlineData("WLW", "W-L-W")]
    [InlineData("WWLLWLW", "L-L-W-L-W")]
    [InlineData("L", "L")]
    public void A_streak_shows_the_five_newest_games_oldest_first(string oldestFirst, string streak)
    {
        var start = new DateTime(2030, 1, 1, 18, 0, 0, DateTimeKind.Utc);
        var history = DataCollection.MatchManager.GetOrCreateMatchHistory("lynx");
        for (var i = 0; i < oldestFirst.Length; i++)
        {
            var game = DataCollection.MatchManager.GetOrCreate($"game-{i}");
            // The start time is set before the game is filed, because the history is keyed by it.
            // Games lie one day apart, so no two share a key and the newest is the last letter.
            game.StartTime = start.AddDays(i);
            game.HomeTeam.SetTeam("lynx");
            // The followed team plays at home throughout: a win is 3 to 1 and a loss 0 to 2.
            game.GuestTeam.SetTeam("rival");
            (game.HomeTeam.GameTeamStats.TotalGoals, game.GuestTeam.GameTeamStats.TotalGoals) =
                oldestFirst[i] == 'W' ? ((byte)3, (byte)1) : ((byte)0, (byte)2);
            history[game.StartTime] = game;
        }

        Assert.Equal(streak, EngineUtilities.GetStreakString("lynx"));
    }

    /// <summary>
    /// Flag and name come from separate tables: 26 and 28 have a flag of their own but the name
    /// "International", while 6 and 255 get the world flag too.
    /// </summary>
    [Theory]
    [InlineData(6, "gfx_flag_world", "International")]
    [InlineData(23, "gfx_flag_swiss", "Switzerland")]
    [InlineData(25, "gfx_flag_southkorea", "South Korea")]
    [InlineData(26, "gfx_flag_greatbritain", "International")]
    [InlineData(28, "gfx_flag_rumania", "International")]
    [InlineData(255, "gfx_flag_world", "International")]
    public void Nationalities_have_a_flag_and_a_name(byte nationality, string flag, string name)
    {
        Assert.Equal(flag, RegionUtilities.GetFlagFromNationality(nationality));
        Assert.Equal(name, RegionUtilities.GetNationalityString(nationality));
    }

    /// <summary>
    /// These codes are not the nationality codes: 25 is the uk region here but South Korea there.
    /// Code 29 is the mixed region, which 31 and 255 also fall back to, and 30 gives a finished
    /// name where the others give a key.
    /// </summary>
    [Theory]
    [InlineData(24, "general.player_information.region.ukraine")]
    [InlineData(25, "general.player_information.region.uk")]
    [InlineData(28, "general.player_information.region.na_minor")]
    [InlineData(29, "general.player_information.region.mixed")]
    [InlineData(30, "Western Varoro League")]
    [InlineData(31, "general.player_information.region.mixed")]
    [InlineData(255, "general.player_information.region.mixed")]
    public void League_regions_give_their_keys(byte region, string key) =>
        Assert.Equal(key, RegionUtilities.GetRegionString(region));
}
