using System.Numerics;
using Frostvane.Client.Features.Lines;
using Frostvane.Client.Features.Lines.Squad;
using Frostvane.Client.Features.Lines.Tactics;
using Frostvane.Client.Tests.Registration;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Storage;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Configuration;
using Frostvane.State.Model.Players;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.Lines;

/// <summary>The lines screen over a club whose lines are filled as the server would send them.</summary>
internal sealed class LinesStage : IDisposable
{
    // The hub takes one connection per process; the registration tests' recorder serves both.
    private static RegistrationWorld? world;

    public enum Screen
    {
        Lines,
        Tactics,
        Squad,
    }

    public LinesStage(bool tactics = false, Screen screen = Screen.Lines)
    {
        Time = new FakeTimeProvider(new DateTimeOffset(2030, 3, 1, 12, 0, 0, TimeSpan.Zero));
        Net.Ambient.Time = Time;
        world = new RegistrationWorld();
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.Config.ChemistryConfiguration = new ChemistryConfiguration
        {
            MatchRatingAmountToUseForTemperatureCalculations = 5,
            MentalityPercentageBonus = 5,
            SpecialSkillPercentageBonus = 5,
            NationalityPercentageBonus = 3,
            ColdRatingThreshold = 4,
            HotRatingThreshold = 8,
        };
        LinesSeed.Fill();

        Stage = new Stage(Time, new Random(5));
        Driver = new StageDriver(Stage, Time.Advance);
        Stage.Provide(new StoredSettings());
        // Countdowns (contracts, injuries) tick on the frame hub, as in the game.
        Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        Stage
            .Root.AddChild("Localisation")
            .Attach(new Translation { languages = LanguageCatalogue.FromFolder(LanguageCatalogue.BundledFolder) });
        Identity.ShippedJerseys.Install(Stage.Root);
        var lines = Stage.Root.Add(new Panel().Named("Lines"));
        Refresher = LinesScreenLayout.Build(lines);
        if (tactics || screen != Screen.Lines)
            lines.SetActive(false);
        if (tactics)
            Tactics = TacticsScreenLayout.Build(Stage.Root.Add(new Panel().Named("Tactics")));
        if (screen == Screen.Squad)
            Squad = SquadScreenLayout.Build(Stage.Root.Add(new Panel().Named("Squad")));
        Stage.Root.Add(PopupManagerLayout.Build());
        Driver.Frames(3);
        // The lines screen asks for the club's games as it opens, for its form loader: none have been played.
        if (world.Sent.LastOrDefault(message => message.DatabaseIdentifier == ClientRequests.MATCH_HISTORY) is { } ask)
            world.Reply(ServerMessageType.MATCH_HISTORY, to: ask);
        Driver.Advance(1.5);
    }

    public FakeTimeProvider Time { get; }

    public Stage Stage { get; }

    public StageDriver Driver { get; }

    public LineupRefresher Refresher { get; }

    public TacticsScreen? Tactics { get; }

    /// <summary>The tactics screen's picker of the team's leaders on the ice.</summary>
    public Features.Lines.Tactics.IceLeaderHandler LeaderHandler =>
        Stage.Root.GetComponentInChildren<Features.Lines.Tactics.IceLeaderHandler>(includeInactive: true)!;

    public SquadRefresher? Squad { get; }

    public static List<BLXDatabase> Sent => world?.Sent ?? [];

    public PlayerCardSlot Slot(int id) => Refresher.Slots.First(slot => slot.lineupID == id);

    public PlayerData? At(int id) => Slot(id).currentPlayer?.Player;

    public void Drag(PlayerCardSlot from, PlayerCardSlot to)
    {
        if (to.isTinySlot && !from.isTinySlot)
        {
            Park(from, to);
            return;
        }
        Driver.Drag(from.Node, to.Node);
        Driver.Advance(1);
    }

    /// <summary>
    /// Lifts the card, waits while the parking row that the lift calls up slides in, then carries the card to the
    /// parking slot where it now stands, as a player's eye follows the row.
    /// </summary>
    private void Park(PlayerCardSlot from, PlayerCardSlot to)
    {
        static Vector2 Centre(Node node) => node.Box?.WorldBounds.Centre ?? node.WorldPosition;
        var start = Centre(from.Node);
        Stage.Pointer.MoveTo(start);
        Stage.Pointer.Press();
        Driver.Frames(1);
        var lifted = start + new Vector2(0, 120);
        for (var i = 1; i <= 6; i++)
        {
            Stage.Pointer.MoveTo(Vector2.Lerp(start, lifted, i / 6f));
            Driver.Frames(1);
        }
        Driver.Advance(1);
        var end = Centre(to.Node);
        for (var i = 1; i <= 12; i++)
        {
            Stage.Pointer.MoveTo(Vector2.Lerp(lifted, end, i / 12f));
            Driver.Frames(1);
        }
        Driver.Frames(12);
        Stage.Pointer.Release();
        Driver.Frames(1);
        Driver.Advance(1);
    }

    /// <summary>Answers the last line-up change as the server would.</summary>
    public static void Answer(byte code)
    {
        Assert.Equal(ClientRequests.MOVE_LINEUP, Sent[^1].DatabaseIdentifier);
        world?.Reply(ServerMessageType.MOVE_LINEUP, code);
    }

    /// <summary>Answers the last request sent.</summary>
    public static void Reply(ushort answerId, byte code, Action<BLXDatabase>? fill = null) =>
        world?.Reply(answerId, code, fill);

    public void Shot(string name)
    {
        Driver.Advance(0.5);
        Driver.Shot(Path.GetFullPath($"../../../screens/lines/{name}.png", AppContext.BaseDirectory));
    }

    public void Dispose() => Stage.Dispose();
}
