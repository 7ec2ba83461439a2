namespace Frostvane.State.Messaging.Requests;

/// <summary>The ways in which a builder files its request with the hub and sends it.</summary>
internal static class Sending
{
    extension(BLXDatabase message)
    {
        /// <summary>Sends a request of which only one can wait for <paramref name="answer"/> at a time.</summary>
        public void Send(ushort answer, ResponseData request, bool requireAuthentication = true)
        {
            MessageManager.AddResponseData(answer, request);
            MessageManager.SendMessage(message, requireAuthentication);
        }

        public void Send(ushort answer, Delegate? callback, string? lockText = null) =>
            message.Send(answer, Pending(callback, lockText));

        /// <summary>Sends a request whose answer echoes its number.</summary>
        public void SendNumbered(ushort answer, ResponseData request) =>
            MessageManager.SendMessageWithID(message, answer, request);

        public void SendNumbered(ushort answer, Delegate? callback, string? lockText = null) =>
            message.SendNumbered(answer, Pending(callback, lockText));

        /// <summary>Sends a request numbered from the builder's own counter, which it advances (65535 is followed by 0).
        /// </summary>
        public void SendNumberedFrom(ref ushort counter, ushort answer, ResponseData request)
        {
            var number = counter;
            counter = unchecked((ushort)(number + 1));
            message.Add(NET.Default.MESSAGE_NUMBER, number);
            MessageManager.AddResponseData(answer, number, request);
            MessageManager.SendMessage(message, true);
        }

        /// <summary>Sends a request whose answer repeats <paramref name="key"/> in a text field.</summary>
        public void SendKeyed(ushort answer, ushort keyField, string key, Delegate? callback, string lockText)
        {
            MessageManager.AddResponseData(answer, keyField, key, Pending(callback, lockText));
            MessageManager.SendMessage(message, true);
        }

        /// <summary>Adds an optional field, which is left out when it is zero, false or empty.</summary>
        public BLXDatabase AddIfSet(ushort identifier, bool value) => value ? message.Add(identifier, value) : message;

        public BLXDatabase AddIfSet(ushort identifier, byte value) =>
            value != 0 ? message.Add(identifier, value) : message;

        public BLXDatabase AddIfSet(ushort identifier, ushort value) =>
            value != 0 ? message.Add(identifier, value) : message;

        public BLXDatabase AddIfSet(ushort identifier, int value) =>
            value != 0 ? message.Add(identifier, value) : message;

        public BLXDatabase AddIfSet(ushort identifier, DateTime value) =>
            value != default ? message.Add(identifier, value) : message;

        public BLXDatabase AddIfSet(ushort identifier, string? value) =>
            string.IsNullOrEmpty(value) ? message : message.Add(identifier, value);

        /// <summary>Adds the list of teams that a look-up asks about; all look-ups lay it out alike.</summary>
        public BLXDatabase AddTeams(IEnumerable<string> teamGUIDs) =>
            message.AddObjects(
                NET.RequestTeamUsername.TEAM_ID_ARRAY,
                teamGUIDs,
                (team, guid) => team.Add(NET.RequestTeamUsername.TeamObject.TEAM_ID, guid)
            );
    }

    public static ResponseData Pending(Delegate? callback, string? lockText = null) =>
        new(callback) { LockText = lockText };

    /// <summary>Stores a value for the answer's handler.</summary>
    public static ResponseData With<T>(this ResponseData request, string name, T value)
    {
        request.Add(name, value);
        return request;
    }

    /// <summary>Sets the request's expiry <paramref name="limit"/> from now. The hub times requests out on the server's
    /// clock, so the expiry is set on it too: one set on the device's own clock would fall due at once, or hours late,
    /// on a device whose clock is off.</summary>
    public static ResponseData ExpiringIn(this ResponseData request, TimeSpan limit)
    {
        request.ExpirationTime = DateTimeServer.UtcNow + limit;
        return request;
    }

    public static Task<byte> CodeAsync(Action<Action<byte>> send) =>
        Async.CallbackToAsync<Action<Action<byte>>, byte>(send, static (request, done) => request(done));

    public static Task<(byte Code, T Value)> ResultAsync<T>(Action<Action<byte, T>> send) =>
        Async.CallbackToAsync<Action<Action<byte, T>>, byte, T>(send, static (request, done) => request(done));
}
