// The game's class-wide fields are shared by every test in the process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
