// The window tests share one X display: a game that captures the cursor moves the pointer that every other game
// window reads, so the tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
