using System.Diagnostics;
using System.Globalization;
using FourDoors.Runtime.Art;
using FourDoors.Runtime.Loading;

// Times rasterising the whole content cold: every SVG of the art folder parsed and drawn at its own
// size scaled to a window of --size WxH (the design space is 1080 units wide), once on one thread
// and once on every core, each pass with pictures parsed afresh.
var width = 1080;
if (args is ["--size", var size] && size.Split('x') is [var w, _])
{
    width = int.Parse(w, CultureInfo.InvariantCulture);
}
else if (args.Length > 0)
{
    Console.Error.WriteLine("usage: FourDoors.RasterTime [--size WxH]");
    return 2;
}

var folder = ContentFolder.Locate();
using var fonts = new BundledFonts(folder.FontsDir);
var files = Directory.EnumerateFiles(folder.ArtDir, "*.svg", SearchOption.AllDirectories)
    .Select(f => Path.GetRelativePath(folder.ArtDir, f))
    .Order(StringComparer.Ordinal)
    .ToList();
var scale = width / 1080f;

long Pass(int threads)
{
    var art = new SvgArt(folder.ArtDir, fonts);
    long pixels = 0;
    var options = new ParallelOptions { MaxDegreeOfParallelism = threads };
    Parallel.ForEach(files, options, file =>
    {
        var cull = art.Picture(file).CullRect;
        using var bitmap = art.Rasterize(file, Math.Max(1, (int)MathF.Round(cull.Width * scale)), Math.Max(1, (int)MathF.Round(cull.Height * scale)));
        Interlocked.Add(ref pixels, (long)bitmap.Width * bitmap.Height);
    });
    return pixels;
}

// One small pass first, so the figures are not the JIT's.
_ = new SvgArt(folder.ArtDir, fonts).Rasterize(files[0], 8, 8);
foreach (var threads in new[] { 1, Environment.ProcessorCount })
{
    var clock = Stopwatch.StartNew();
    var pixels = Pass(threads);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{files.Count} pictures, {pixels / 1e6:0.0} Mpixel, {threads} thread(s): {clock.Elapsed.TotalMilliseconds:0} ms"));
}

return 0;
