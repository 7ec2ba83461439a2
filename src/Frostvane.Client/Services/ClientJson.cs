using System.Text.Json;
using System.Text.Json.Serialization;

namespace Frostvane.Client.Services;

/// <summary>The JSON forms that the client reads and writes, with the serializer's defaults: names as they stand.</summary>
/// <remarks>
/// Generated at build time, so that reading and writing them reflects over nothing at run time: the reflecting
/// serializer keeps what it builds for a type in caches that the whole process shares, and those would hold the
/// client's types in a host that unloads a finished client.
/// </remarks>
[JsonSerializable(typeof(Content.Storage.EngineDocumentMetaDataJson.Sidecar))]
[JsonSerializable(typeof(Content.SyncManager.S3Credentials))]
[JsonSerializable(typeof(WebSocialSignIn.SignInBody))]
[JsonSerializable(typeof(WebSocialSignIn.AppRequestBody))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(double))]
internal sealed partial class ClientJson : JsonSerializerContext;

/// <summary>The JSON forms that the client reads from web services, with the web's defaults: camel-case names, read
/// in any case; generated for the same reason as <see cref="ClientJson"/>.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(LocalAdMediation.Fill))]
internal sealed partial class ClientWebJson : JsonSerializerContext;
