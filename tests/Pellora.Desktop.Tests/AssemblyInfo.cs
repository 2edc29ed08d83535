// Checking a level file borrows the game's singletons for a moment, so no two tests that reach the game may run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
