// The engine keeps class-wide state per run, so tests in this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
