/*
 * Copies the content folder to a temporary one, then damages one file at a time there and runs the
 * validator over the whole copy. Mutate picks the file and the damage, and Check writes it, judges
 * the problems found and restores the file. The counters and lists build up over the run for the
 * caller to report, and they outlive Dispose, which only deletes the copy. Each check relies on
 * the file before it having been restored, so checks must run one after another.
 */
using System.Text;
using FourDoors.Runtime.Loading;

namespace FourDoors.Proof;

/// <summary>A copy of the real content, mutated one file at a time and put back after each check.</summary>
public sealed class ContentRun : IDisposable
{
    private readonly Random random;
    private readonly string root = Directory.CreateTempSubdirectory("fourdoors-content-proof-").FullName;
    private readonly List<string> sceneFiles;
    private readonly List<string> pictures;

    public ContentRun(int seed)
    {
        random = new Random(seed);
        Copy(ContentFolder.Locate().Root, root);
        // Sorted by ordinal, because the order the file system gives is not fixed and a seed must
        // pick the same files each time.
        sceneFiles = [.. Directory.GetFiles(Path.Combine(root, "scenes"), "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
        pictures = [.. Directory.GetFiles(Path.Combine(root, "art"), "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
    }

    public List<string> Failures { get; } = [];

    public int Tried { get; private set; }

    public int Scenes { get; private set; }

    public int Pictures { get; private set; }

    public int Reported { get; private set; }

    public int Unchanged { get; private set; }

    /// <summary>
    /// Counts problems, not mutations: one mutation with three lineless problems adds 3 here but
    /// one entry to LinelessSamples.
    /// </summary>
    public int WithoutLine { get; private set; }

    /// <summary>One problem without a line from each mutation that gave any, to see which checks lack one.</summary>
    public List<string> LinelessSamples { get; } = [];

    public void Mutate(int count)
    {
        for (var n = 0; n < count; n++)
        {
            if (random.Next(2) == 0)
            {
                var file = sceneFiles[random.Next(sceneFiles.Count)];
                var original = File.ReadAllText(file);
                if (ContentMutations.Scene(original, random) is not { } mutated)
                {
                    // Cancels the loop's n++, so a draw without a mutation is tried again and
                    // exactly count mutations reach Check.
                    n--;
                    continue;
                }

                Scenes++;
                Check(file, Encoding.UTF8.GetBytes(mutated.Text), mutated.What, picture: false);
            }
            else
            {
                var file = pictures[random.Next(pictures.Count)];
                var (bytes, what) = ContentMutations.Picture(File.ReadAllBytes(file), random);
                Pictures++;
                Check(file, bytes, what, picture: true);
            }
        }
    }

    /// <summary>
    /// Judges one mutation. Scene files may stay valid, but a picture must give a problem that
    /// names it. A crash counts in Tried but in neither Reported nor Unchanged.
    /// </summary>
    private void Check(string file, byte[] mutated, string what, bool picture)
    {
        Tried++;
        var original = File.ReadAllBytes(file);
        var name = Path.GetRelativePath(root, file).Replace('\\', '/');
        try
        {
            File.WriteAllBytes(file, mutated);
            // Runs as a task so that the wait can time out. An exception in the validator comes
            // out of Wait as an AggregateException, which the catch below records as a crash.
            var validation = Task.Run(() => ContentValidator.Validate(new ContentFolder(root)));
            if (!validation.Wait(ContentCommand.HangLimit))
            {
                Failures.Add($"{name} {what}: the validator HANGS");
                throw new ProofFailure("hang");
            }

            var problems = validation.Result.Problems;
            if (problems.Count == 0)
            {
                // Some edits leave valid content (a comment cut, a value that fits); a picture never.
                Unchanged++;
                if (picture)
                {
                    Failures.Add($"{name} {what}: the validator found nothing wrong, so the view would be blank");
                }

                return;
            }

            Reported++;
            // A problem has a line when it starts with a path, a colon, a number and a colon, such
            // as "scenes/a.yaml:12: ".
            var lineless = problems.Where(p => !System.Text.RegularExpressions.Regex.IsMatch(p, @"^[^:]+:\d+: ")).ToList();
            WithoutLine += lineless.Count;
            LinelessSamples.AddRange(lineless.Take(1).Select(p => $"{name} {what}: {p}"));
            var unnamed = problems.Where(p => !p.Contains(".yaml", StringComparison.Ordinal) && !p.Contains(".svg", StringComparison.Ordinal)).ToList();
            if (unnamed.Count > 0)
            {
                Failures.Add($"{name} {what}: a problem names no file: {unnamed[0]}");
            }

            // Naming some file is not enough for a picture: the problem must contain the name of
            // the one that was damaged.
            if (picture && !problems.Any(p => p.Contains(Path.GetFileName(file), StringComparison.Ordinal)))
            {
                Failures.Add($"{name} {what}: no problem names the picture (first: {problems[0]})");
            }
        }
        catch (AggregateException e)
        {
            Failures.Add($"{name} {what}: the validator CRASHED: {e.InnerException}");
        }
        finally
        {
            // Runs on the early return and after a crash too, so the next mutation starts from
            // undamaged content.
            File.WriteAllBytes(file, original);
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static void Copy(string from, string to)
    {
        // Folders come first, as File.Copy does not create the one it copies into.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
