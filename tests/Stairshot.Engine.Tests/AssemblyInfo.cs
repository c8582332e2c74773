// The engine under test is reached through a static current instance: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
