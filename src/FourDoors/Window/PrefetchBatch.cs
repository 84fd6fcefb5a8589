using System.Collections.Concurrent;
using FourDoors.Art;
using SkiaSharp;

namespace FourDoors.Window;

/// <summary>A scene's pictures being rasterised on worker threads, in the order given (the visible
/// ones first). The main thread takes each raster to upload it; one it needs before a worker got to
/// it is made at once on the main thread, and one a worker is making is waited for, never made twice.</summary>
internal sealed class PrefetchBatch
{
    private readonly ConcurrentDictionary<RasterKey, Lazy<SKBitmap>> items = new();
    private readonly CancellationTokenSource cancel = new();
    private readonly Task work;

    public PrefetchBatch(IReadOnlyList<RasterKey> keys, PictureSource source)
    {
        foreach (var key in keys)
        {
            items.TryAdd(key, new Lazy<SKBitmap>(() => source.Get(key)));
        }

        var options = new ParallelOptions
        {
            CancellationToken = cancel.Token,
            MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1),
        };
        work = Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(keys, options, key =>
                {
                    if (items.TryGetValue(key, out var lazy))
                    {
                        Make(lazy);
                    }
                });
            }
            catch (OperationCanceledException)
            {
                DisposeLeftovers();
            }
        });
    }

    public bool IsEmpty => items.IsEmpty;

    public bool Holds(RasterKey key) => items.ContainsKey(key);

    /// <summary>Takes the raster of <paramref name="key"/> if this batch holds it: ready, being made
    /// (waits), or not started (made now). Throws what rasterising threw.</summary>
    public SKBitmap? Take(RasterKey key) => items.TryRemove(key, out var lazy) ? lazy.Value : null;

    /// <summary>The keys whose rasters are ready to upload without waiting.</summary>
    public IEnumerable<RasterKey> Ready() =>
        items.Where(p => p.Value.IsValueCreated).Select(p => p.Key).ToList();

    /// <summary>Stops the workers; rasters made and not taken are disposed.</summary>
    public void Cancel()
    {
        cancel.Cancel();
        work.ContinueWith(_ => DisposeLeftovers(), TaskScheduler.Default);
    }

    private static void Make(Lazy<SKBitmap> lazy)
    {
        try
        {
            _ = lazy.Value;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Kept in the Lazy: the main thread meets it when it takes the picture, and logs it there.
        }
    }

    private void DisposeLeftovers()
    {
        foreach (var key in items.Keys)
        {
            if (items.TryRemove(key, out var lazy) && lazy.IsValueCreated)
            {
                lazy.Value.Dispose();
            }
        }
    }
}
