namespace FourDoors.Art;

/// <summary>Pictures being rasterised on worker threads, nearest to the screen first: one queue
/// ordered by distance (0 on screen, 1 one step away...), drained by a few threads that each take
/// the nearest picture not started. A new plan replaces the queue at once (pictures no longer
/// wanted and not started are dropped, the rest re-ordered), so the pictures of the view just opened
/// never wait behind those of the view just left. The main thread takes each raster to upload it; one
/// it needs before a worker got to it is made at once on the main thread, and one a worker is making
/// is waited for, never made twice.</summary>
public sealed class RasterWorkers : IDisposable
{
    private readonly Func<RasterKey, Raster> make;
    private readonly object gate = new();
    private readonly PriorityQueue<Job, (int Distance, long Order)> queue = new();
    private readonly Dictionary<RasterKey, Job> jobs = [];
    private readonly List<Thread> threads = [];
    private long order;
    private bool stopped;

    public RasterWorkers(Func<RasterKey, Raster> make, int threadCount)
    {
        this.make = make;
        for (var i = 0; i < threadCount; i++)
        {
            var thread = new Thread(Work) { IsBackground = true, Name = $"raster {i + 1}", Priority = ThreadPriority.BelowNormal };
            threads.Add(thread);
            thread.Start();
        }
    }

    /// <summary>The number of worker threads for this machine: every core but the one that draws.</summary>
    public static int DefaultThreads => Math.Max(1, Environment.ProcessorCount - 1);

    /// <summary>True while a picture is queued, being made, or made and not taken.</summary>
    public bool HasPending
    {
        get
        {
            lock (gate)
            {
                return jobs.Count > 0;
            }
        }
    }

    /// <summary>Makes the queue exactly <paramref name="wanted"/>, nearest first (in the given order
    /// among equals); pictures being made or made go on.</summary>
    public void Want(IEnumerable<(RasterKey Key, int Distance)> wanted)
    {
        lock (gate)
        {
            var plan = new Dictionary<RasterKey, int>();
            foreach (var (key, distance) in wanted)
            {
                plan[key] = plan.TryGetValue(key, out var d) ? Math.Min(d, distance) : distance;
            }

            foreach (var job in jobs.Values.Where(j => !j.Started && !plan.ContainsKey(j.Key)).ToList())
            {
                jobs.Remove(job.Key);
            }

            queue.Clear();
            foreach (var (key, distance) in plan)
            {
                if (!jobs.TryGetValue(key, out var job))
                {
                    jobs[key] = job = new Job(key, make);
                }

                job.Distance = distance;
                if (!job.Started)
                {
                    queue.Enqueue(job, (distance, order++));
                }
            }

            Monitor.PulseAll(gate);
        }
    }

    public bool Holds(RasterKey key)
    {
        lock (gate)
        {
            return jobs.ContainsKey(key);
        }
    }

    /// <summary>Takes the raster of <paramref name="key"/> if it is queued or made: ready, being made
    /// (waits), or not started (made now). Null when it is not here. Throws what rasterising threw.</summary>
    public Raster? Take(RasterKey key)
    {
        Job? job;
        lock (gate)
        {
            if (!jobs.Remove(key, out job))
            {
                return null;
            }

            job.Started = true;
            job.Taken = true;
        }

        return job.Raster.Value;
    }

    /// <summary>The pictures made and not taken, nearest first.</summary>
    public IReadOnlyList<RasterKey> Ready()
    {
        lock (gate)
        {
            return [.. jobs.Values.Where(j => j.Raster.IsValueCreated).OrderBy(j => j.Distance).Select(j => j.Key)];
        }
    }

    /// <summary>Drops every picture not taken (rasters made are disposed, those being made are
    /// disposed when done).</summary>
    public void Clear()
    {
        List<Job> dropped;
        lock (gate)
        {
            dropped = [.. jobs.Values];
            jobs.Clear();
            queue.Clear();
        }

        dropped.Where(j => j.Raster.IsValueCreated).ToList().ForEach(DisposeRaster);
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopped = true;
            Monitor.PulseAll(gate);
        }

        Clear();
    }

    private static void DisposeRaster(Job job)
    {
        try
        {
            job.Raster.Value.Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // It failed to be made: nothing to dispose.
        }
    }

    private void Work()
    {
        while (true)
        {
            Job? job = null;
            lock (gate)
            {
                // A job the main thread took before a worker got to it is still queued: skip it.
                while (!stopped && (!queue.TryDequeue(out job, out _) || job.Started))
                {
                    if (queue.Count == 0)
                    {
                        Monitor.Wait(gate);
                    }
                }

                if (stopped)
                {
                    return;
                }

                job!.Started = true;
            }

            try
            {
                _ = job.Raster.Value;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Kept in the job: the main thread meets it when it takes the picture, and logs it there.
            }

            bool orphan;
            lock (gate)
            {
                // Cleared while it was being made: nobody will take it.
                orphan = jobs.GetValueOrDefault(job.Key) != job && !job.Taken;
            }

            if (orphan)
            {
                DisposeRaster(job);
            }
        }
    }

    private sealed class Job(RasterKey key, Func<RasterKey, Raster> make)
    {
        public RasterKey Key { get; } = key;

        public Lazy<Raster> Raster { get; } = new(() => make(key));

        public int Distance { get; set; }

        public bool Started { get; set; }

        public bool Taken { get; set; }
    }
}
