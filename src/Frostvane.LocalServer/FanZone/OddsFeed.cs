using System.Globalization;
using System.Security.Cryptography;
using System.Xml;
using Microsoft.AspNetCore.Http;

namespace Frostvane.LocalServer.FanZone;

/// <summary>
/// The sports-odds feed of the odds sponsor: ice-hockey games between the fan clubs with decimal odds for a home and
/// an away win, some of them under way. It answers only to its access key, the one that it is given or else one drawn
/// anew.
/// </summary>
public sealed class OddsFeed(TimeProvider time, string? key = null)
{
    public const string Path = "/sbeventsen";

    /// <summary>The games that the feed lists, and how many of them have begun.</summary>
    public const int Games = 8;
    public const int Started = 2;

    /// <summary>Eight upper-case hexadecimal characters.</summary>
    public string Key { get; } = IsKey(key) ? key : Convert.ToHexString(RandomNumberGenerator.GetBytes(4));

    /// <summary>While false the feed answers 503, as when the sponsor's service is down.</summary>
    public bool Up { get; set; } = true;

    /// <summary>How often the feed was asked, with the right key or not.</summary>
    public int Requests => requests;

    private int requests;

    /// <summary>Whether the text has the form of a key: eight upper-case hexadecimal characters.</summary>
    public static bool IsKey([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? text) =>
        text is { Length: 8 } && text.All(char.IsAsciiHexDigitUpper);

    public Task AnswerAsync(HttpContext http)
    {
        Interlocked.Increment(ref requests);
        if (!Up)
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return Task.CompletedTask;
        }
        if (http.Request.Query["key"] != Key)
        {
            http.Response.StatusCode = StatusCodes.Status403Forbidden;
            return Task.CompletedTask;
        }
        http.Response.ContentType = "application/xml; charset=utf-8";
        return http.Response.Body.WriteAsync(Document(time.GetUtcNow().UtcDateTime)).AsTask();
    }

    /// <summary>The feed at a moment: a game an hour, the first ones begun, listed in order of their start.</summary>
    public static byte[] Document(DateTime now)
    {
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, DateTimeKind.Utc);
        var clubs = FanClubs.All;
        var settings = new XmlWriterSettings { Indent = true, Encoding = new System.Text.UTF8Encoding(false) };
        using var bytes = new MemoryStream();
        using (var xml = XmlWriter.Create(bytes, settings))
        {
            xml.WriteStartElement("Events");
            xml.WriteAttributeString("sport", "ice-hockey");
            for (var game = 0; game < Games; game++)
            {
                var kickOff = hour.AddHours(game - Started + 1).AddMinutes(-30);
                var seed = (int)(kickOff.Ticks / TimeSpan.TicksPerHour % 997);
                var home = Plain(clubs[(seed + game * 5) % clubs.Count].Name);
                var away = Plain(clubs[(seed + game * 5 + 3) % clubs.Count].Name);
                var homePrice = 1.4 + (seed * 7 + game * 13) % 150 / 100.0;
                var awayPrice = Math.Round(1 / Math.Max(0.05, 0.93 - 1 / homePrice), 2);
                WriteGame(xml, $"{seed:D3}{game}", kickOff <= now, kickOff, home, away, homePrice, awayPrice);
            }
            xml.WriteEndElement();
        }
        return bytes.ToArray();
    }

    /// <summary>A fan club's name as a sports page writes it.</summary>
    private static string Plain(string name) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(name.ToLowerInvariant());

    private static void WriteGame(
        XmlWriter xml,
        string id,
        bool started,
        DateTime kickOff,
        string home,
        string away,
        double homePrice,
        double awayPrice
    )
    {
        xml.WriteStartElement("Event");
        xml.WriteAttributeString("id", id);
        xml.WriteAttributeString("started", started ? "true" : "false");
        xml.WriteAttributeString("start", kickOff.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture));
        Names(xml, $"{home} - {away}");
        xml.WriteStartElement("Markets");
        // The puck line comes first: a reader must skip it for the money line.
        Market(xml, "handicap", "puck-line", [("home", homePrice + 0.85, home), ("away", awayPrice - 0.3, away)]);
        Market(
            xml,
            "to-win",
            "money-line",
            [("home", homePrice, home), ("draw", 4.1, "Draw"), ("away", awayPrice, away)]
        );
        xml.WriteEndElement();
        xml.WriteEndElement();
    }

    private static void Market(
        XmlWriter xml,
        string type,
        string name,
        (string Side, double Price, string Name)[] outcomes
    )
    {
        xml.WriteStartElement("Market");
        xml.WriteAttributeString("type_cname", type);
        xml.WriteAttributeString("cname", name);
        Names(xml, name);
        xml.WriteStartElement("Outcomes");
        foreach (var (side, price, team) in outcomes)
        {
            xml.WriteStartElement("Outcome");
            xml.WriteAttributeString("type_cname", side);
            xml.WriteAttributeString("price_dec", Math.Round(price, 2).ToString("0.0#", CultureInfo.InvariantCulture));
            Names(xml, team);
            xml.WriteEndElement();
        }
        xml.WriteEndElement();
        xml.WriteEndElement();
    }

    private static void Names(XmlWriter xml, string name)
    {
        xml.WriteStartElement("Names");
        xml.WriteStartElement("Name");
        xml.WriteAttributeString("lang", "en");
        xml.WriteString(name);
        xml.WriteEndElement();
        xml.WriteEndElement();
    }
}
