using System.Text.Json;
using System.Text.Json.Serialization;

namespace Frostvane.Client.Content.Storage;

/// <summary>The sidecar as one JSON object on one line: "fileName", "md5", "size", "httpStatusCode".</summary>
public sealed class EngineDocumentMetaDataJson : IBLXMetaDataJson
{
    private static readonly JsonSerializerOptions Format = new(Services.ClientJson.Plain)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public string Serialize(BLXFileMetaData metaData) =>
        JsonSerializer.Serialize(
            new Sidecar
            {
                fileName = metaData.fileName,
                md5 = metaData.md5,
                size = metaData.size,
                httpStatusCode = metaData.httpStatusCode,
            },
            Format
        );

    public BLXFileMetaData Deserialize(string text)
    {
        try
        {
            var sidecar =
                JsonSerializer.Deserialize<Sidecar>(text, Format) ?? throw new FormatException("The sidecar is null.");
            return new(sidecar.fileName, sidecar.md5, sidecar.size, sidecar.httpStatusCode);
        }
        catch (JsonException failure)
        {
            throw new FormatException($"The sidecar is not a metadata object: {failure.Message}", failure);
        }
    }

    private sealed class Sidecar
    {
        public string? fileName { get; set; }

        public string? md5 { get; set; }

        public ulong? size { get; set; }

        public int httpStatusCode { get; set; }
    }
}
