/*
 * Ties a fetched picture's counted reference to the life of a component on the widget. The static
 * apply methods wrap their arguments in a loader, find or attach the component, hand it the loader
 * through Setup, then run the subclass's ApplyTextureAsync. Setup has to come first, because the
 * apply reads the widget and loader from the component. The subclass stores what it fetched in
 * Reference, and OnDestroy releases whatever is still there.
 */
using Frostvane.Client.Runtime.References;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Content.Textures;

/// <summary>Shows a downloaded picture on a texture widget by counted reference, and gives back the one before.</summary>
public abstract class MemoryManagedDynamicTextureComponent : Component
{
    public TextureWidget? targetTexture { get; protected set; }

    /// <summary>
    /// Held by this component until released; a subclass that replaces it must release the old one
    /// itself, as OnDestroy sees only the current value.
    /// </summary>
    public IReference<Picture>? Reference { get; protected set; }

    public Action<Picture>? OnTextureApplied { get; set; }

    public IDynamicTextureReferenceLoader? DynamicTextureReferenceLoader { get; protected set; }

    /// <summary>Completes when the apply has ended; at once when the widget is gone.</summary>
    public static Task ApplyDynamicTextureAsync<TComponent, T>(
        TextureWidget? targetTexture,
        T parameter,
        Func<T, Task<IReference<Picture>?>> getDynamicTextureReferenceFunctionAsync,
        Action<Picture>? onTextureApplied = null
    )
        where TComponent : MemoryManagedDynamicTextureComponent, new() =>
        Apply<TComponent>(
            targetTexture,
            new DynamicTextureReferenceLoader<T>(parameter, getDynamicTextureReferenceFunctionAsync),
            onTextureApplied
        );

    public static Task ApplyDynamicTextureAsync<TComponent, T1, T2>(
        TextureWidget? targetTexture,
        T1 parameter1,
        T2 parameter2,
        Func<T1, T2, Task<IReference<Picture>?>> getDynamicTextureReferenceFunctionAsync,
        Action<Picture>? onTextureApplied = null
    )
        where TComponent : MemoryManagedDynamicTextureComponent, new() =>
        Apply<TComponent>(
            targetTexture,
            new DynamicTextureReferenceLoader<T1, T2>(parameter1, parameter2, getDynamicTextureReferenceFunctionAsync),
            onTextureApplied
        );

    /// <summary>
    /// Prepares the component without starting a fetch; returns null when the widget is not alive.
    /// </summary>
    public static TComponent? GetOrAddComponent<TComponent>(
        TextureWidget? targetTexture,
        IDynamicTextureReferenceLoader loader,
        Action<Picture>? onTextureApplied
    )
        where TComponent : MemoryManagedDynamicTextureComponent, new()
    {
        if (!targetTexture.IsAlive())
        {
            return null;
        }

        var component = targetTexture.GetOrAttach<TComponent>();
        component.Setup(targetTexture, loader);
        // Overwritten on each call, so passing null drops the callback of an earlier one.
        component.OnTextureApplied = onTextureApplied;
        return component;
    }

    public void Setup(TextureWidget targetTexture, IDynamicTextureReferenceLoader dynamicTextureReferenceLoader)
    {
        this.targetTexture = targetTexture;
        DynamicTextureReferenceLoader = dynamicTextureReferenceLoader;
    }

    /// <summary>True when a new picture is on the widget.</summary>
    public abstract Task<bool> ApplyTextureAsync();

    protected override void OnDestroy()
    {
        // Emptied before the release, so code that reacts to the release no longer finds this
        // reference as the current one.
        var held = Reference;
        Reference = null;
        _ = held?.ReleaseAsync();
    }

    /// <summary>
    /// A null component becomes a completed task, so callers can await either way; the apply's true
    /// or false is hidden by the plain Task type.
    /// </summary>
    private static Task Apply<TComponent>(
        TextureWidget? targetTexture,
        IDynamicTextureReferenceLoader loader,
        Action<Picture>? onTextureApplied
    )
        where TComponent : MemoryManagedDynamicTextureComponent, new() =>
        GetOrAddComponent<TComponent>(targetTexture, loader, onTextureApplied)?.ApplyTextureAsync()
        ?? Task.CompletedTask;
}
