global using Frostvane.Protocol.Codes;
global using Frostvane.Protocol.Identifiers;
global using Frostvane.Protocol.Wire;
