// The game's state is process-wide, so only one game runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
