// The game's singletons are process-wide, so two games must never run at once in this process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
