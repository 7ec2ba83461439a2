namespace Frostvane.Protocol.Identifiers;

/// <summary>Message kinds and field identifiers of the group chat.</summary>
public static class ChatMessage
{
    public const ushort TEAM_NAME = 1;
    public const ushort GROUPID = 2;
    public const ushort TEAM_ID = 3;

    public static class MessageType
    {
        public const ushort TEXT_MESSAGE = 0;
        public const ushort USER_DISCONNECTED = 1;
        public const ushort USER_CONNECTED = 2;
        public const ushort HISTORY = 3;
    }

    public static class TextMessage
    {
        public const ushort TEXT = 10;
    }

    /// <summary>Joining a group: the own team's name and the group's id, under the shared identifiers above.</summary>
    public static class UserConnected { }

    /// <summary>Leaving the group: no fields.</summary>
    public static class UserDisconnected { }

    public static class HistoryRequest
    {
        public const ushort AMOUNT = 10;
    }

    public static class HistoryResponse
    {
        public const ushort MESSAGES = 10;

        public static class HistoryItem
        {
            public const ushort TEAM_NAME_STRING = 0;
            public const ushort TIME_STAMP_DATETIME = 1;
            public const ushort TEXT_MESSAGE_STRING = 2;
        }
    }
}
