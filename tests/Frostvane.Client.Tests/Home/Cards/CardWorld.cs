using System.Diagnostics;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Features.Home.Cards;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Tests.Runtime;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Tests.Home.Cards;

/// <summary>A club of our own with a card manager on a manual clock, its card files in a folder of the test's.</summary>
public abstract class CardWorld : RuntimeTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("frostvane-cards-");

    protected CardWorld()
    {
        DataCollection.Reset(true);
        DataCollection.Account.TeamObjectID = "lynx";
        Team.Name = "North Bay Lynx";
        Storages = new FileSystemStorageClient(folder.FullName, new EngineDocumentMetaDataJson());
        Storage = Storages.RegisterLocalFileStorage("notifications");
        Scheduler = new ScheduledEventManager(Hub);
        CardScheduler.Current = () => Scheduler;
        Cards = NewManager();
    }

    protected FileSystemStorageClient Storages { get; }

    protected IBLXLocalStorage Storage { get; }

    protected ScheduledEventManager Scheduler { get; }

    protected HomeNotificationManager Cards { get; set; }

    protected static TeamData Team => DataCollection.TeamManager.MyTeam;

    protected static DateTime Now => Net.Ambient.UtcNow;

    protected HomeNotificationManager NewManager() => new(() => Storage, () => Scheduler);

    /// <summary>A skater of the club, under contract for a month, in the squad unless told otherwise.</summary>
    protected static PlayerData Player(
        string guid,
        byte position = PlayerPosition.CENTER,
        byte status = PlayerStatus.ACTIVE_IN_TEAM,
        TimeSpan? contract = null
    )
    {
        var player = new PlayerData(guid)
        {
            FirstName = "Ivar",
            LastName = "Sandby " + guid,
            Position = position,
            Status = status,
        };
        player.Contract.ExpireTime = Now + (contract ?? TimeSpan.FromDays(30));
        Team.Players[guid] = player;
        return player;
    }

    /// <summary>
    /// Runs the clock on: a jump to half a second before the end, then frame by frame, waiting after each frame for a
    /// save that has begun. Its file work runs off the stage, and the step after it comes back in a later frame, as
    /// late as the thread that finished the file gets round to handing it over; until then the manager holds the save
    /// as running. So the wait plays frames with the clock standing still.
    /// </summary>
    protected void Run(double seconds)
    {
        if (seconds > 0.5)
            Pass(seconds - 0.5);
        var frames = 2 + (int)Math.Ceiling(Math.Min(seconds, 0.5) * 60);
        for (var frame = 0; frame < frames; frame++)
        {
            Frame();
            AwaitSave();
        }
        Frame();
    }

    private void AwaitSave()
    {
        var patience = Stopwatch.StartNew();
        while (!Cards.LastWrite.IsCompleted)
        {
            if (patience.Elapsed > TimeSpan.FromSeconds(5))
                throw new TimeoutException("The card file was not written.");
            Thread.Sleep(1);
            Stage.Frame();
        }
    }

    protected bool FileExists(string team = "lynx") => Storage.FileExists(team);

    protected void Store(string team, byte[] bytes) => Await(Storage.SetFileDataAsync(team, bytes, true));

    protected byte[] Read(string team) => Storage.GetFileDataAsync(team).GetAwaiter().GetResult();

    /// <summary>Waits for file work, which runs on the store's own threads and never on the stage.</summary>
    protected static void Await(Task task) => task.GetAwaiter().GetResult();

    public override void Dispose()
    {
        Cards.Dispose();
        base.Dispose();
        CardScheduler.Current = CardScheduler.Root;
        DataCollection.Reset(true);
        folder.Delete(recursive: true);
    }
}
