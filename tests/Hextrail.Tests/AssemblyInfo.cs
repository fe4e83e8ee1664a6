// The engine and the game keep process-wide state in statics; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
