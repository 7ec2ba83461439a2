using System.Collections.Concurrent;
using Frostvane.LocalServer.Hosting;
using Frostvane.LocalServer.Storage;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Requests;

/// <summary>Runs requests and appointments against the world, one at a time, each as one transaction.</summary>
public sealed class GameServer
{
    private readonly Lock gate = new();
    private readonly ServerOptions options;
    private readonly CountedLog log;
    private readonly Store store;
    private readonly World world;
    private readonly Routes routes = new();
    private readonly HashSet<Session> sessions = [];
    private readonly ConcurrentDictionary<ushort, int> received = new();
    private bool stopped;

    // The appointments' clock: a beat of whole seconds from its start, on which one timer wakes only for the next
    // appointment, and after a while at most, so that a clock set forward is caught up with soon.
    private static readonly TimeSpan Beat = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);
    private ITimer? dueTimer;
    private DateTime beatFrom;
    private DateTime armedFor;
    private int armedVersion = -1;

    internal GameServer(ServerOptions options, Store store)
    {
        this.options = options;
        this.store = store;
        log = new(options.LogError, options.Time);
        string? SeasonId() => store.Table<Seasons.Season>().Peek(Seasons.Season.CurrentId)?.Id;
        // A world that began its first season before its dice were kept takes its number from that season.
        var seeds =
            store.Table<WorldDice>().Peek(WorldDice.StoredId) ?? (SeasonId() is { } id ? WorldDice.Of(id) : null);
        world = new(store, seeds?.ForStart() ?? options.Random) { Now = Now, Seed = seeds?.Own ?? 0 };
        Features.Register(routes, world, options);
        Transact(() =>
        {
            world.Raise(new WorldStarted());
            seeds ??= WorldDice.Of(SeasonId() ?? "");
            world.Seed = seeds.Own;
            store.Table<WorldDice>()[WorldDice.StoredId] = seeds with { Starts = seeds.Starts + 1 };
        });
        KeepAppointments();
    }

    /// <summary>Request ids on which the server misbehaves until they are removed again.</summary>
    public ConcurrentDictionary<ushort, Interference> Interferences { get; } = new();

    /// <summary>The server's clock, read without its lock.</summary>
    internal DateTime Now => options.Time.GetUtcNow().UtcDateTime;

    public int TimesReceived(ushort requestId) => received.GetValueOrDefault(requestId);

    /// <summary>Reads or changes the world from outside any request, as one transaction.</summary>
    public T Run<T>(Func<World, T> work)
    {
        try
        {
            lock (gate)
            {
                KeepAppointments();
                var result = Transact(() => work(world));
                Deliver();
                return result;
            }
        }
        finally
        {
            DoOutsideWork();
        }
    }

    public void Run(Action<World> work) =>
        Run(_ =>
        {
            work(world);
            return true;
        });

    /// <summary>Closes every client's socket; what a client sends on it afterwards is not acted on.</summary>
    public void DropConnections()
    {
        lock (gate)
        {
            foreach (var session in sessions)
                session.Close();
        }
    }

    internal Session Open(System.Net.IPAddress? address = null)
    {
        lock (gate)
        {
            var session = new Session(address);
            sessions.Add(session);
            return session;
        }
    }

    internal void Closed(Session session)
    {
        lock (gate)
        {
            sessions.Remove(session);
            if (session.ClubId is { } clubId && world.SessionOf(clubId) == session)
            {
                world.SessionsByClub.Remove(clubId);
                world.LoginsEnded[clubId] = Now;
            }
            session.EndLogin();
        }
    }

    internal void Stop()
    {
        lock (gate)
        {
            stopped = true;
            DropConnections();
            log.Flush();
        }
    }

    internal void Receive(Session session, BLXDatabase message)
    {
        var prepared = PrepareOutside(session, message);
        lock (gate)
        {
            if (stopped)
                return;

            KeepAppointments();
            var interference = Interferences.GetValueOrDefault(message.DatabaseIdentifier);
            // What arrives after the server closed the socket was sent before the client saw the close: its answer
            // could no longer reach the client, so it is not acted on.
            if (session.IsClosed || interference is Interference.Drop)
                session.Close();
            else if (session.Answered.TryRepeat(message, out var firstAnswer))
            {
                if (firstAnswer is not null)
                    Send(session, firstAnswer);
            }
            else if (routes.Find(message.DatabaseIdentifier) is not { } route)
            {
                log.Write($"No handler serves request {message.DatabaseIdentifier}.", session, kind: "unserved");
                Deliver(session, Serve(Routes.Unserved(message.DatabaseIdentifier), session, message, null, null));
            }
            else if (interference is Interference.Hold hold)
            {
                var answer = Serve(route, session, message, null, prepared);
                session.Answered.Keep(message, answer);
                if (answer is not null)
                    hold.Answers.Enqueue((session, answer));
                Deliver();
            }
            else if (interference is Interference.Refuse refuse)
                Deliver(session, Serve(route, session, message, refuse.Code, prepared));
            else if (interference is not Interference.Stall)
            {
                var answer = Serve(route, session, message, null, prepared);
                session.Answered.Keep(message, answer);
                Deliver(session, answer);
            }
            received.AddOrUpdate(message.DatabaseIdentifier, 1, (_, count) => count + 1);
        }
        DoOutsideWork();
    }

    /// <summary>Does the work that the committed transactions left for outside the lock, in their order.</summary>
    private void DoOutsideWork()
    {
        (Action Work, Action<World>? Undo)[] jobs;
        lock (gate)
        {
            jobs = [.. world.OutsideWork];
            world.OutsideWork.Clear();
        }
        foreach (var (work, undo) in jobs)
        {
            try
            {
                work();
            }
            catch (Exception error)
            {
                log.Write($"Work after a request failed: {error}");
                try
                {
                    if (undo is not null)
                        Run(undo);
                }
                catch (Exception undoing)
                {
                    log.Write($"Taking back what failed work left failed: {undoing}");
                }
            }
        }
    }

    /// <summary>Sends the answers that the hold kept, in the order of their requests, to the sockets still open.</summary>
    public void Release(Interference.Hold hold)
    {
        lock (gate)
        {
            while (hold.Answers.TryDequeue(out var held))
            {
                if (!held.Session.IsClosed)
                    Send(held.Session, held.Answer);
            }
        }
    }

    /// <summary>
    /// From now on keeps each appointment also while no request comes, on the first beat of a second at or after it
    /// is due, as a timer of one second's period would: the timer wakes for the next appointment only.
    /// </summary>
    internal void KeepAppointmentsOnTime()
    {
        lock (gate)
        {
            beatFrom = Now;
            dueTimer = options.Time.CreateTimer(
                _ =>
                {
                    lock (gate)
                    {
                        KeepAppointments();
                        Arm(again: true);
                    }
                },
                null,
                Timeout.InfiniteTimeSpan,
                Timeout.InfiniteTimeSpan
            );
            Arm(again: true);
        }
    }

    /// <summary>Ends the keeping on time; an appointment is then kept only by the next request.</summary>
    internal ValueTask StopKeepingOnTimeAsync()
    {
        ITimer? timer;
        lock (gate)
            (timer, dueTimer) = (dueTimer, null);
        return timer?.DisposeAsync() ?? ValueTask.CompletedTask;
    }

    /// <summary>Raises every appointment that is due, in the order of time, and leaves the world's clock at now.</summary>
    internal void KeepAppointments()
    {
        lock (gate)
        {
            var now = Now;
            if (!stopped && Due(now) is not null)
            {
                // One transaction for all keeps a long catch-up quick; a faulty one is then singled out.
                if (
                    !TryKeep(() =>
                    {
                        while (Due(now) is { } appointment)
                            world.Keep(appointment);
                    })
                )
                    KeepOneByOne(now);
                Deliver();
            }
            world.Now = now;
        }
    }

    private Appointment? Due(DateTime now) => world.NextAppointment() is { } next && next.Due <= now ? next : null;

    // Sets the timer for the beat of the next appointment, when the appointments changed since it was set and that
    // beat comes sooner, or again once it has rung.
    private void Arm(bool again)
    {
        var version = world.Table<Appointment>().Version;
        if (dueTimer is null || stopped || !again && version == armedVersion)
            return;
        armedVersion = version;
        var now = Now;
        var wake = now + LongestWait;
        if (world.NextAppointment() is { } next && next.Due < wake)
            wake = next.Due > now ? next.Due : now;
        wake = beatFrom + Math.Max(1, Math.Ceiling((wake - beatFrom) / Beat)) * Beat;
        if (!again && wake >= armedFor && armedFor > now)
            return;
        armedFor = wake;
        dueTimer.Change(wake - now, Timeout.InfiniteTimeSpan);
    }

    private void KeepOneByOne(DateTime now)
    {
        while (Due(now) is { } appointment)
        {
            if (
                !TryKeep(() => world.Keep(appointment))
                && !TryKeep(() => world.Table<Appointment>().Remove(appointment.Id))
            )
                return;
        }
    }

    private bool TryKeep(Action keep)
    {
        try
        {
            Transact(keep);
            return true;
        }
        catch (Exception error)
        {
            log.Write($"An appointment failed: {error}");
            return false;
        }
    }

    // The route's slow work, done while other requests are served; none for a frame that will not be acted on.
    private object? PrepareOutside(Session session, BLXDatabase message)
    {
        if (routes.Find(message.DatabaseIdentifier)?.Prepare is not { } prepare)
            return null;
        try
        {
            Func<object?>? work;
            lock (gate)
            {
                if (stopped || session.IsClosed || session.Answered.TryRepeat(message, out _))
                    return null;
                KeepAppointments();
                work = prepare(world, session, message);
            }
            return work?.Invoke();
        }
        catch (Exception error)
        {
            log.Write($"Request {message.DatabaseIdentifier} failed before it was served: {error}", session);
            return null;
        }
    }

    private byte[]? Serve(Route route, Session session, BLXDatabase message, byte? forcedCode, object? prepared)
    {
        var answerId = route.AnswerId ?? message.DatabaseIdentifier;
        byte[]? Finish(BLXDatabase answer, byte code)
        {
            if (route.AnswerId is null)
                return null;
            route.EchoKey?.Invoke(message, answer);
            answer.Add(NET.Default.RESPONSE_CODE, code);
            if (message.TryGetUInt16(NET.Default.MESSAGE_NUMBER, out var number))
                answer.Add(NET.Default.MESSAGE_NUMBER, number);
            return answer.GetBytes();
        }

        try
        {
            if (forcedCode is { } code)
                throw new Refusal(code);
            Refusal.Unless(!route.NeedsLogin || session.ClubId is not null, ResponseCode.SESSION_EXPIRED_OR_INVALID);

            return Transact(() =>
            {
                var request = new Request(world, session, message, new(answerId)) { Prepared = prepared };
                route.Handle(request);
                if (session.ClubId is not null && request.Code == ResponseCode.SUCCEEDED)
                    world.Raise(new RequestServed(request));
                return Finish(request.Answer, request.Code);
            });
        }
        catch (Refusal refusal)
        {
            BLXDatabase answer = new(answerId);
            refusal.Fill(answer);
            return Finish(answer, refusal.Code);
        }
        catch (Exception error)
        {
            log.Write($"Request {message.DatabaseIdentifier} failed: {error}", session);
            return Finish(new(answerId), ResponseCode.SERVER_ERROR);
        }
    }

    private void Transact(Action work) =>
        Transact(() =>
        {
            work();
            return true;
        });

    private T Transact<T>(Func<T> work)
    {
        var deliveriesBefore = world.Deliveries.Count;
        var outsideBefore = world.OutsideWork.Count;
        try
        {
            var result = work();
            store.Commit();
            Arm(again: false);
            return result;
        }
        catch
        {
            store.Revert();
            world.Deliveries.RemoveRange(deliveriesBefore, world.Deliveries.Count - deliveriesBefore);
            world.OutsideWork.RemoveRange(outsideBefore, world.OutsideWork.Count - outsideBefore);
            throw;
        }
    }

    private void Deliver(Session? requester = null, byte[]? answer = null)
    {
        foreach (var delivery in world.Deliveries.Where(delivery => delivery.BeforeAnswer))
            Send(delivery.Session, delivery.Frame);
        if (requester is not null && answer is not null)
            Send(requester, answer);
        foreach (var delivery in world.Deliveries.Where(delivery => !delivery.BeforeAnswer))
            Send(delivery.Session, delivery.Frame);
        world.Deliveries.Clear();
    }

    private void Send(Session session, byte[] frame)
    {
        session.Send(frame);
    }
}
