using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Home.Cards.Model;

/// <summary>
/// The per-team card file: a little-endian 2-byte version, an 8-byte save time, then card records up to the end,
/// with neither a count nor record lengths.
/// </summary>
public static class CardFile
{
    public const ushort Version = 289;

    public static byte[] Build(IEnumerable<Notification> cards, DateTime savedAt)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer))
        {
            writer.Write(Version);
            writer.Write(DateTime.SpecifyKind(savedAt, DateTimeKind.Utc).ToBinary());
            foreach (var card in cards)
                card.Serialize(writer);
        }
        return buffer.ToArray();
    }

    /// <summary>The save time of the head; fails on a file shorter than the head or a time out of range.</summary>
    public static DateTime ReadSaveTime(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        reader.ReadUInt16();
        return DateTime.FromBinary(reader.ReadInt64());
    }

    /// <summary>
    /// The cards read, and whether the file should be written again because something in it could not be read.
    /// A failing head fails the whole read.
    /// </summary>
    public static (HashSet<Notification> Cards, bool Rewrite) CreateNotifications(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        reader.ReadUInt16();
        DateTime.FromBinary(reader.ReadInt64());
        HashSet<Notification> cards = [];
        var rewrite = false;
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            Notification? card;
            try
            {
                card = NotificationFactory.Instance.CreateFrom(reader);
            }
            catch (Exception failure)
            {
                Debug.LogWarning(
                    "HomeNotificationManager CreateNotification exception: "
                        + failure.Message
                        + " "
                        + failure.StackTrace
                );
                rewrite = true;
                continue;
            }
            if (card is null)
            {
                // The rest of an unknown record is not skipped: nothing says how long it is.
                rewrite = true;
                continue;
            }
            try
            {
                cards.Add(card);
            }
            catch (Exception failure)
            {
                Debug.LogWarning(
                    "HomeNotificationManager CreateNotifications validation exception: "
                        + failure.Message
                        + " "
                        + failure.StackTrace
                );
            }
        }
        return (cards, rewrite);
    }

    /// <summary>
    /// A team id names a file, so one holding a path separator, "..", or nothing at all is never used as a name.
    /// </summary>
    public static bool IsSafeFileName(string? teamID) =>
        !string.IsNullOrWhiteSpace(teamID)
        && teamID.IndexOfAny(['/', '\\', '\0', ':']) < 0
        && !teamID.Contains("..", StringComparison.Ordinal)
        && !Path.IsPathRooted(teamID);
}
