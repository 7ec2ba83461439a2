using System.Text.Json;

namespace Frostvane.LocalServer.Worlds;

/// <summary>A stored happening that is raised when its time comes, also if the server was off meanwhile.</summary>
internal sealed record Appointment(string Id, DateTime Due, string Kind, JsonElement Happening);
