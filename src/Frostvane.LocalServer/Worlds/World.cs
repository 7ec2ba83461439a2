using System.Text.Json;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Storage;

namespace Frostvane.LocalServer.Worlds;

/// <summary>Everything that game rules work with: the stored tables, the clock, the dice and the way to the clients.</summary>
public sealed class World
{
    private readonly Store store;
    private readonly Dictionary<Type, List<Delegate>> listeners = [];
    private readonly Dictionary<string, Action<JsonElement>> appointmentKinds = [];

    internal World(Store store, Random random)
    {
        this.store = store;
        Random = random;
    }

    /// <summary>The time of the running transaction, in UTC; for an appointment, the time at which it was due.</summary>
    public DateTime Now { get; internal set; }

    public Random Random { get; }

    /// <summary>The world's own number (<see cref="WorldDice.Own"/>), fixed once it has begun its first season.</summary>
    public int Seed { get; internal set; }

    /// <summary>
    /// Dice of one thing's own, such as a game's, which the world's seed and the thing's id alone decide: what they
    /// roll hangs neither on what was rolled before nor on when the world was started.
    /// </summary>
    public Random DiceFor(string id) => new(WorldDice.Hash(id, Seed));

    internal List<Delivery> Deliveries { get; } = [];

    internal List<(Action Work, Action<World>? Undo)> OutsideWork { get; } = [];

    /// <summary>
    /// Work that needs nothing of the world, such as writing a file, done once the transaction is committed and the
    /// requests of other clients may go on; a transaction that fails drops it.
    /// </summary>
    /// <param name="undo">Takes back in a transaction of its own what the committed one did for work that failed.</param>
    public void Outside(Action work, Action<World>? undo = null) => OutsideWork.Add((work, undo));

    internal Dictionary<string, Session> SessionsByClub { get; } = [];

    /// <summary>When each club's last login ended, since the server started.</summary>
    internal Dictionary<string, DateTime> LoginsEnded { get; } = [];

    public Table<T> Table<T>()
        where T : class => store.Table<T>();

    /// <summary>A GUID from the world's dice, so that a seeded world repeats itself. Not for secrets.</summary>
    public string NewId()
    {
        Span<byte> bytes = stackalloc byte[16];
        Random.NextBytes(bytes);
        return new Guid(bytes).ToString();
    }

    /// <summary>Listens to happenings of one type. Features tell each other of what happens only this way.</summary>
    public void On<T>(Action<T> listener)
        where T : class
    {
        if (!listeners.TryGetValue(typeof(T), out var list))
        {
            listeners[typeof(T)] = list = [];
            appointmentKinds[typeof(T).Name] = stored =>
                Raise(stored.Deserialize<T>() ?? throw new JsonException("The appointment is empty."));
        }
        list.Add(listener);
    }

    /// <summary>Calls the listeners at once, inside the running transaction, in the order in which they registered.</summary>
    public void Raise<T>(T happening)
        where T : class
    {
        foreach (var listener in listeners.GetValueOrDefault(typeof(T), []))
            ((Action<T>)listener)(happening);
    }

    /// <summary>Raises a happening at a later time. It is stored as JSON, so it holds ids and not documents.</summary>
    public void At<T>(DateTime due, T happening)
        where T : class
    {
        // The table is ordered by id, which makes its first document the next one due.
        var id = $"{due.Ticks:D19}-{Table<Appointment>().Count:D6}-{NewId()}";
        Table<Appointment>()[id] = new(id, due, typeof(T).Name, JsonSerializer.SerializeToElement(happening));
    }

    /// <summary>The session in which a club's manager is logged in, if any.</summary>
    public Session? SessionOf(string clubId) => SessionsByClub.GetValueOrDefault(clubId);

    /// <summary>Sends a message to a club's manager, if online, after the commit and after the request's answer.</summary>
    public void Push(string clubId, BLXDatabase message) => Deliver(clubId, message, beforeAnswer: false);

    /// <summary>As <see cref="Push(string, BLXDatabase)"/>, building the message only when the manager is online.</summary>
    public void Push(string clubId, Func<BLXDatabase> message)
    {
        if (SessionOf(clubId) is not null)
            Push(clubId, message());
    }

    /// <summary>As <see cref="Push(string, BLXDatabase)"/>, but ahead of the answer.</summary>
    public void PushFirst(string clubId, BLXDatabase message) => Deliver(clubId, message, beforeAnswer: true);

    internal Appointment? NextAppointment() => Table<Appointment>().All.FirstOrDefault();

    internal void Keep(Appointment appointment)
    {
        Now = appointment.Due;
        Table<Appointment>().Remove(appointment.Id);
        appointmentKinds.GetValueOrDefault(appointment.Kind)?.Invoke(appointment.Happening);
    }

    private void Deliver(string clubId, BLXDatabase message, bool beforeAnswer)
    {
        if (SessionOf(clubId) is { } session)
            Deliveries.Add(new(session, message.GetBytes(), beforeAnswer));
    }

    internal sealed record Delivery(Session Session, byte[] Frame, bool BeforeAnswer);
}
