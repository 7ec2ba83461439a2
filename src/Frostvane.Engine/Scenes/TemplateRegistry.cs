using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Scenes;

/// <summary>Templates by resource path, such as "CardArchetypes/PlayerCard": each a function that builds a new copy.</summary>
public sealed class TemplateRegistry
{
    private readonly Stage _stage;
    private readonly Dictionary<string, Func<Node>> _builders = new(StringComparer.Ordinal);

    internal TemplateRegistry(Stage stage) => _stage = stage;

    /// <summary>The builder works off the stage: nothing that it makes wakes until the copy is put somewhere.</summary>
    public void Register(string path, Func<Node> build) => _builders[path] = build;

    public bool IsRegistered(string path) => _builders.ContainsKey(path);

    /// <summary>
    /// A new copy, put under the parent when one is given, where it wakes and is enabled before this returns; it starts
    /// later, so the caller can set it up first. Null, with an error logged, when the path is unknown or the build fails.
    /// </summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        if (!_builders.TryGetValue(path, out var build))
        {
            _stage.LogError($"There is no template {path}.");
            return null;
        }

        Node node;
        try
        {
            node = build();
        }
        catch (Exception exception)
        {
            _stage.LogError($"The template {path} could not be built: {exception}");
            return null;
        }

        parent?.Add(node);
        return node;
    }

    /// <summary>A new copy's component of a type, or null when the copy has none.</summary>
    public T? Instantiate<T>(string path, Node? parent = null)
        where T : class => Instantiate(path, parent)?.GetComponent<T>();
}
