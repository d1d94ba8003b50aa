// The game's singletons are static fields, so tests of the game must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
