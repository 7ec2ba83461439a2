/*
 * Swaps a widget's picture for a fetched one and restores the first picture when the fetched
 * reference is released. ApplyTextureAsync lets one fetch run at a time, stores the new reference
 * and starts RevertWhenReleasedAsync to wait for its release. Both use Reference, whose current
 * value decides whether a finished wait may still change the widget.
 */
using Frostvane.Client.Runtime.References;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Content.Textures;

/// <summary>Falls back to the picture that the widget showed first whenever its downloaded one is given back.</summary>
public sealed class DefaultTextureMemoryManagedDynamicTextureComponent : MemoryManagedDynamicTextureComponent
{
    private Picture? defaultTexture;
    private TaskCompletionSource<bool>? applyTaskCompletionSource;
    private AsyncOnDestroyComponent? asyncOnDestroyComponent;

    public override async Task<bool> ApplyTextureAsync()
    {
        // Looped, because one finished apply can wake several waiters, and the first to resume may
        // already have started another.
        while (applyTaskCompletionSource is { Task.IsCompleted: false } earlier)
        {
            await earlier.Task;
        }

        if (!targetTexture.IsAlive() || DynamicTextureReferenceLoader is not { } loader)
        {
            return false;
        }

        var apply = applyTaskCompletionSource = new TaskCompletionSource<bool>();
        // Captured once, since on later applies the widget may already show a downloaded picture.
        defaultTexture ??= targetTexture.MainTexture;
        var reference = await loader.GetDynamicTextureReferenceAsync();
        if (reference is null || !targetTexture.IsAlive() || IsDestroyed)
        {
            // A reference that arrives for a widget that has gone would be held by nobody.
            _ = reference?.ReleaseAsync();
            applyTaskCompletionSource = null;
            apply.SetResult(false);
            return false;
        }

        var previous = Reference;
        // Cleared before the release, so the old reference's watcher finds no match and leaves the
        // widget alone.
        Reference = null;
        _ = previous?.ReleaseAsync();
        Reference = reference;
        targetTexture.MainTexture = reference.Value;
        _ = RevertWhenReleasedAsync(reference);
        OnTextureApplied?.Invoke(reference.Value);
        apply.SetResult(true);
        return true;
    }

    protected override void Awake() => asyncOnDestroyComponent = AsyncOnDestroyComponent.GetOrAdd(Node);

    private async Task RevertWhenReleasedAsync(IReference<Picture> reference)
    {
        var destroyed = asyncOnDestroyComponent?.OnDestroyedAsync() ?? Task.FromResult(false);
        await Task.WhenAny(reference.OnReleasingAsync(), destroyed);
        // If B has replaced A, A's release changes nothing: Reference no longer equals A.
        if (!Node.IsDestroyed && Reference == reference && targetTexture.IsAlive())
        {
            Reference = null;
            targetTexture.MainTexture = defaultTexture;
        }
    }
}
