using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>The colours that random emblems are drawn in.</summary>
public sealed class JerseyColorManager : Component
{
    private static JerseyColorManager? instance;

    public JerseyColorManager() => instance = this;

    public static JerseyColorManager Instance =>
        instance ?? throw new InvalidOperationException("No jersey colour manager has been created.");

    /// <summary>At least 27, since the slot machine draws indices 0 to 26.</summary>
    public Colour[] colors { get; init; } = EmblemContent.ReelColours;
}
