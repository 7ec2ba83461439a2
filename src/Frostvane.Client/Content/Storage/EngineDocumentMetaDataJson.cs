using System.Text.Json;

namespace Frostvane.Client.Content.Storage;

/// <summary>The sidecar as one JSON object on one line: "fileName", "md5", "size", "httpStatusCode".</summary>
public sealed class EngineDocumentMetaDataJson : IBLXMetaDataJson
{
    public string Serialize(BLXFileMetaData metaData) =>
        JsonSerializer.Serialize(
            new Sidecar
            {
                fileName = metaData.fileName,
                md5 = metaData.md5,
                size = metaData.size,
                httpStatusCode = metaData.httpStatusCode,
            },
            Services.ClientJson.Default.Sidecar
        );

    public BLXFileMetaData Deserialize(string text)
    {
        try
        {
            var sidecar =
                JsonSerializer.Deserialize(text, Services.ClientJson.Default.Sidecar)
                ?? throw new FormatException("The sidecar is null.");
            return new(sidecar.fileName, sidecar.md5, sidecar.size, sidecar.httpStatusCode);
        }
        catch (JsonException failure)
        {
            throw new FormatException($"The sidecar is not a metadata object: {failure.Message}", failure);
        }
    }

    internal sealed class Sidecar
    {
        public string? fileName { get; set; }

        public string? md5 { get; set; }

        public ulong? size { get; set; }

        public int httpStatusCode { get; set; }
    }
}
