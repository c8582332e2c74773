// The game under test runs in the engine reached through a static current instance: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
