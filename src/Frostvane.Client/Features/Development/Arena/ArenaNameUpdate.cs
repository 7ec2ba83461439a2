/*
 * Compares the label on its own node with the team's arena name in every Update, while
 * UpdateArenaName lets a rename write to that label at once through the static LabelInstance.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Development.Arena;

/// <summary>Keeps a label on the arena's name, or on a default text while the arena has none.</summary>
public sealed class ArenaNameUpdate : Component
{
    public static Label? LabelInstance { get; private set; }

    public string defaultTranslation { get; init; } = "club.arena.unnamed";

    /// <summary>
    /// An empty name is ignored here; the default text comes only from Update.
    /// </summary>
    public static void UpdateArenaName(string name)
    {
        if (LabelInstance is { IsDestroyed: false } label && !string.IsNullOrEmpty(name))
            label.Text = name;
    }

    protected override void Start() => LabelInstance = GetComponent<Label>();

    /// <summary>
    /// Clears the static only while it still points to this node's label, so that a label started
    /// later keeps its place.
    /// </summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(LabelInstance, GetComponent<Label>()))
            LabelInstance = null;
    }

    protected override void Update()
    {
        if (LabelInstance is not { } label || !ReferenceEquals(label.Node, Node))
            return;
        var name = DataCollection.TeamManager.MyTeam.ArenaName;
        var text = string.IsNullOrEmpty(name) ? Translation.Instance?.GetString(defaultTranslation) ?? "" : name;
        if (label.Text != text)
            label.Text = text;
    }
}
