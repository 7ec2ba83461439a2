/*
 * Keeps the caption components of a standings head together for the code that built it; it has no
 * behaviour.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Competitions.Rankings.Standings;

/// <summary>The column captions over a standings list.</summary>
public sealed class StandingsBoxHeader : Component
{
    public required TranslationLabel Rank { get; init; }
    public required TranslationLabel Team { get; init; }
    /// <summary>
    /// Null in StandingsTop, which builds no such caption.
    /// </summary>
    public TranslationLabel? GamesPlayed { get; init; }
    public required TranslationLabel Points { get; init; }
}
