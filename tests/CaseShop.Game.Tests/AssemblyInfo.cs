// Scripts keep process-wide singletons, as the game does; tests that build scenes run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
