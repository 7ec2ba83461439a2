global using Frostvane.LocalServer.Tests.Support;
global using Frostvane.Protocol.Identifiers;
global using Frostvane.Protocol.Wire;
