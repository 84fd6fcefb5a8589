global using Xunit;

// Every test starts a fresh game process state; the record is process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
