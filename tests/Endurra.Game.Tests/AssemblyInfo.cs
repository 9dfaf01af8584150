// The engine and the game keep global static state; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
