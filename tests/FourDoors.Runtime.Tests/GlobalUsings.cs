global using Xunit;

// Behaviours share the process-wide game record, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
