using System.Numerics;
using System.Security.Cryptography;
using Frostvane.Client.Runtime.References;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Runtime;

public static partial class EngineUtilities
{
    /// <summary>Puts a delivered picture on the widget; false, with nothing changed, when the widget went meanwhile.</summary>
    public static async Task<bool> TryChangeTextureAsync(TextureWidget? widget, Func<Task<Picture?>> getter)
    {
        var picture = await getter();
        if (picture is null || !widget.IsAlive())
        {
            return false;
        }

        widget.MainTexture = picture;
        return true;
    }

    /// <summary>
    /// Puts a delivered picture on the widget and ties its counted reference to the widget's node. A reference that
    /// arrives for a widget that has gone is given back at once, so that its picture can still be freed.
    /// </summary>
    public static async Task<bool> TryChangeTextureAsync(TextureWidget? widget, Func<Task<IReference<Picture>?>> getter)
    {
        var reference = await getter();
        if (reference?.Value is not { } picture || !widget.IsAlive())
        {
            _ = reference?.ReleaseAsync();
            return false;
        }

        SetupIReferenceCleanupOnDestroy(widget.Node, reference);
        widget.MainTexture = picture;
        return true;
    }

    public static async Task<bool> TryChangeTextureAsync(
        TextureWidget? widget,
        Func<Task<Picture?>> getter,
        Func<Task<bool>> onChangedFunction
    ) => await TryChangeTextureAsync(widget, getter) && await onChangedFunction();

    public static async Task<bool> TryChangeTextureAsync(
        TextureWidget? widget,
        Func<Task<IReference<Picture>?>> getter,
        Func<Task<bool>> onChangedFunction
    ) => await TryChangeTextureAsync(widget, getter) && await onChangedFunction();

    /// <summary>
    /// Shows a delivered picture as a panel's background, tying its counted reference to the background's node; a
    /// reference that arrives for a panel that has gone is given back at once.
    /// </summary>
    public static async Task<bool> TryChangeTextureAsync(
        ModularPanel? panel,
        Func<Task<IReference<Picture>?>> getter,
        bool keepAspect,
        Colour? tint = null
    )
    {
        var reference = await getter();
        if (reference?.Value is not { } picture || !panel.IsAlive() || !panel.BackgroundTextureReference.IsAlive())
        {
            _ = reference?.ReleaseAsync();
            return false;
        }

        SetupIReferenceCleanupOnDestroy(panel.BackgroundTextureReference.Node, reference);
        panel.SetBackgroundTexture(picture, keepAspect, tint);
        return true;
    }

    /// <summary>Moves every widget of the node and of everything below it by that many depth steps.</summary>
    public static void ChangeWidgetDepthInAllChildren(int depthChange, Node node)
    {
        foreach (var widget in node.Components.OfType<Widget>())
        {
            widget.Depth += depthChange;
        }

        foreach (var child in node.Children)
        {
            ChangeWidgetDepthInAllChildren(depthChange, child);
        }
    }

    /// <summary>Makes one box sit exactly where another does: same parent, place, turn, scale, anchors, pivot and size.</summary>
    public static void CopyLayoutTransform(Box target, Box source)
    {
        var (to, from) = (target.Node, source.Node);
        to.SetParent(from.Parent);
        to.WorldPosition = from.WorldPosition;
        to.LocalScale = from.LocalScale;
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        Copy(target.LeftAnchor, source.LeftAnchor);
        Copy(target.RightAnchor, source.RightAnchor);
        Copy(target.BottomAnchor, source.BottomAnchor);
        Copy(target.TopAnchor, source.TopAnchor);
        target.Pivot = source.Pivot;
        (target.Width, target.Height) = (source.Width, source.Height);
    }

    /// <summary>Makes the child the parent's, at its origin, unturned, at the given scale or 1, on the parent's layer.</summary>
    public static Node? AddExistingChild(Node? parent, Node? child, Vector2? customScale = null)
    {
        if (parent is null || child is null)
        {
            return child;
        }

        child.SetParent(parent);
        child.LocalPosition = Vector2.Zero;
        child.LocalRotation = 0;
        child.LocalScale = customScale ?? Vector2.One;
        child.Layer = parent.Layer;
        return child;
    }

    /// <summary>The node's position summed over its ancestors up to the root, which is included.</summary>
    public static Vector3 GetObjectOffset(Node? node, Node? root = null)
    {
        var offset = Vector2.Zero;
        for (var current = node; current is not null; current = current.Parent)
        {
            offset += current.LocalPosition;
            if (current == root)
            {
                break;
            }
        }

        return new Vector3(offset, 0);
    }

    /// <summary>The first component of the type on a node of that name, at the node or below it.</summary>
    public static T? GetComponentInChildren<T>(Node node, string componentName, bool includeInactive)
        where T : class =>
        node.Subtree(includeInactive)
            .Where(candidate => candidate.Name == componentName)
            .Select(candidate => candidate.GetComponent<T>())
            .FirstOrDefault(found => found is not null);

    private static void Copy(Anchor target, Anchor source)
    {
        if (source.Target is { } node)
        {
            target.Set(node, source.Relative, source.Absolute);
        }
        else
        {
            target.Clear();
        }
    }

    public static bool IsNull(Component? component) => !component.IsAlive();

    /// <summary>Eight bytes of the system's cryptographic generator, read little-endian.</summary>
    public static long GenerateRandomCryptographicInt64()
    {
        Span<byte> bytes = stackalloc byte[8];
        using (var generator = RandomNumberGenerator.Create())
        {
            generator.GetBytes(bytes);
        }

        return System.Buffers.Binary.BinaryPrimitives.ReadInt64LittleEndian(bytes);
    }
}
