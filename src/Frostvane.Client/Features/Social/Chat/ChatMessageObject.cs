namespace Frostvane.Client.Features.Social.Chat;

/// <summary>One chat line: its text, whether the own team wrote it, the sender's team name and its time in UTC.</summary>
public readonly record struct ChatMessageObject(
    string messageText,
    bool isMyMessage,
    string userName,
    DateTime timeStamp
);
