namespace FourDoors.Proof;

/// <summary>A batch of save files through <see cref="SaveTrial"/>, with the figures the command prints.</summary>
public sealed class SaveRun(GameContent content)
{
    /// <summary>Far longer than any one trial takes: a trial still running after this is a hang.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(60);

    private readonly SaveTrial trial = new(content);

    public Dictionary<SaveOutcome, int> Outcomes { get; } = Enum.GetValues<SaveOutcome>().ToDictionary(o => o, _ => 0);

    public List<string> Failures { get; } = [];

    public int Tried { get; private set; }

    public int GamesPlayed => trial.Played;

    /// <summary>Every case of the repository's saves: each fixture's hand edits, cuts and single-bit
    /// flips (when <paramref name="everyCutAndFlip"/>), <paramref name="randomEdits"/> random edits
    /// spread over the fixtures, and the odd files that may stand in the save's place.</summary>
    public static IEnumerable<SaveCase> Cases(IReadOnlyList<string> fixtures, int randomEdits, bool everyCutAndFlip, int seed)
    {
        var random = new Random(seed);
        foreach (var odd in SaveMutations.OddFiles(File.ReadAllBytes(fixtures[0])))
        {
            yield return odd;
        }

        foreach (var fixture in fixtures)
        {
            var name = Path.GetFileName(Path.GetDirectoryName(fixture));
            var bytes = File.ReadAllBytes(fixture);
            yield return new SaveCase($"{name} as it is", bytes);
            foreach (var edit in SaveMutations.HandEdits(fixture))
            {
                yield return edit;
            }

            if (everyCutAndFlip)
            {
                for (var length = 0; length < bytes.Length; length++)
                {
                    yield return new SaveCase($"{name} cut to {length} bytes", bytes[..length]);
                }

                for (var bit = 0; bit < bytes.Length * 8; bit++)
                {
                    var flipped = (byte[])bytes.Clone();
                    flipped[bit / 8] ^= (byte)(1 << (bit % 8));
                    yield return new SaveCase($"{name} with bit {bit} flipped", flipped);
                }
            }
        }

        for (var edit = 0; edit < randomEdits; edit++)
        {
            var fixture = fixtures[edit % fixtures.Count];
            var (bytes, what) = SaveMutations.Random(File.ReadAllBytes(fixture), random);
            yield return new SaveCase($"{Path.GetFileName(Path.GetDirectoryName(fixture))}: random edit {edit} (seed {seed}), {what}", bytes);
        }
    }

    /// <summary>Tries every case; false at a hang, after which nothing more can be tried safely.</summary>
    public bool TryAll(IEnumerable<SaveCase> cases)
    {
        foreach (var save in cases)
        {
            Tried++;
            var attempt = Task.Run(() => trial.Try(save, Tried));
            try
            {
                if (!attempt.Wait(HangLimit))
                {
                    Failures.Add($"{save.What}: HANG, still running after {HangLimit.TotalSeconds} s");
                    return false;
                }

                Outcomes[attempt.Result]++;
            }
            catch (AggregateException e)
            {
                var inner = e.InnerException!;
                Failures.Add($"{save.What}: {(inner is ProofFailure ? inner.Message : inner.ToString())}");
            }
        }

        return true;
    }

    public string Figures() =>
        $"{Tried} save files: {Outcomes[SaveOutcome.Loaded]} loaded, {Outcomes[SaveOutcome.SetAside]} set aside as damaged, " +
        $"{Outcomes[SaveOutcome.LeftAlone]} left alone unread; {GamesPlayed} distinct games played on; {Failures.Count} failures";
}
