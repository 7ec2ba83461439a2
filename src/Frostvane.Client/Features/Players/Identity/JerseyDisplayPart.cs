using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>One tinted piece of a jersey, with the material it wears on each side.</summary>
public sealed record JerseyDisplayPart(TextureWidget textureObject, string frontMaterial, string backMaterial);
