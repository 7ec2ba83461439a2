using SkiaSharp;

namespace Frostvane.Engine.Art;

/// <summary>
/// The pixels of vector art at the sizes it was lately shown at, within one budget for all pictures. Past the budget
/// the sizes least lately shown are let go, but none shown within the last moments, so that a screen with more art than
/// the budget is not drawn anew every frame. A picture keeps a limited number of sizes, as an animated one asks for a
/// new size every frame: enough for all the sizes that a tween of an icon's scale passes, which it passes again in each
/// of its rounds, so that the tween draws its sizes once and not in every frame.
/// </summary>
public sealed class RasterCache(long budgetPixels, TimeSpan fresh, Func<long> milliseconds)
{
    private const int SizesPerPicture = 32;
    private const long PixelsPerPicture = 6_000_000;

    private readonly Lock _gate = new();

    // Least lately shown first.
    private readonly LinkedList<Kept> _recent = [];
    private readonly Dictionary<object, (int Sizes, long Pixels)> _owners = [];
    private long _pixels;

    /// <summary>The cache of the game's art: about two full windows of pixels, and two seconds.</summary>
    public static RasterCache Shared { get; } =
        new(4_000_000, TimeSpan.FromSeconds(2), static () => Environment.TickCount64);

    public long Pixels
    {
        get
        {
            lock (_gate)
                return _pixels;
        }
    }

    public int Count
    {
        get
        {
            lock (_gate)
                return _recent.Count;
        }
    }

    /// <summary>The owner's pixels at that size, now counted as shown; null when they are not kept.</summary>
    public SKImage? Find(object owner, int width, int height)
    {
        lock (_gate)
        {
            for (var node = _recent.Last; node is not null; node = node.Previous)
            {
                var kept = node.Value;
                if (kept.Owner != owner || kept.Width != width || kept.Height != height)
                    continue;
                // Someone who was handed the pixels disposed of them.
                if (kept.Image.Handle == IntPtr.Zero)
                {
                    Remove(node);
                    return null;
                }

                kept.Shown = milliseconds();
                _recent.Remove(node);
                _recent.AddLast(node);
                return kept.Image;
            }

            return null;
        }
    }

    /// <summary>The cache's clock, in milliseconds: the moment to give <see cref="DropShownBefore"/>.</summary>
    public long Now => milliseconds();

    /// <summary>
    /// Lets go of the pixels last shown before that moment, budget or not. A game that has drawn its whole screen since
    /// keeps what it shows, and gives back the art of the screens that it left.
    /// </summary>
    public void DropShownBefore(long moment)
    {
        lock (_gate)
        {
            var now = milliseconds();
            while (_recent.First is { } node && node.Value.Shown < moment)
                Remove(node, dispose: now - node.Value.Shown > (long)fresh.TotalMilliseconds);
        }
    }

    /// <summary>Lets go of every size kept for the owner, which is shown no more.</summary>
    public void Forget(object owner)
    {
        lock (_gate)
        {
            for (var node = _recent.First; node is not null; )
            {
                var next = node.Next;
                if (node.Value.Owner == owner)
                    Remove(node, dispose: true);
                node = next;
            }
        }
    }

    /// <summary>Keeps the owner's new pixels, and lets go of what no longer fits.</summary>
    public void Add(object owner, SKImage image)
    {
        lock (_gate)
        {
            var now = milliseconds();
            var added = _recent.AddLast(new Kept(owner, image) { Shown = now });
            var pixels = added.Value.Pixels;
            _pixels += pixels;
            var (sizes, ownPixels) = _owners.GetValueOrDefault(owner);
            _owners[owner] = (sizes + 1, ownPixels + pixels);

            for (var node = _recent.First; node is not null && node != added; )
            {
                var next = node.Next;
                var (ownerSizes, ownerPixels) = _owners[node.Value.Owner];
                var stale = now - node.Value.Shown > (long)fresh.TotalMilliseconds;
                var crowded =
                    node.Value.Owner == owner && (ownerSizes > SizesPerPicture || ownerPixels > PixelsPerPicture);
                if (crowded || stale && _pixels > budgetPixels)
                    Remove(node, dispose: stale);
                node = next;
            }
        }
    }

    private void Remove(LinkedListNode<Kept> node, bool dispose = false)
    {
        var kept = node.Value;
        _recent.Remove(node);
        var pixels = kept.Pixels;
        _pixels -= pixels;
        var (sizes, ownPixels) = _owners[kept.Owner];
        if (sizes == 1)
            _owners.Remove(kept.Owner);
        else
            _owners[kept.Owner] = (sizes - 1, ownPixels - pixels);

        // Pixels not shown lately are in no one's hands. Those shown just now may be being drawn by another game in
        // this process, and are left to the collector.
        if (dispose)
            kept.Image.Dispose();
    }

    private sealed class Kept(object owner, SKImage image)
    {
        public object Owner { get; } = owner;

        public SKImage Image { get; } = image;

        // Read once: the pixels' size cannot be asked of them once disposed.
        public int Width { get; } = image.Width;

        public int Height { get; } = image.Height;

        public long Pixels => (long)Width * Height;

        public long Shown { get; set; }
    }
}
