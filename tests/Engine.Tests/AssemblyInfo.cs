// The engine keeps process-wide state (the world, the log, the asset store): tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Volleyball.Testing.LoudErrors]
[assembly: TestFramework("Volleyball.Testing.LoudTestFramework", "Volleyball.Testing")]
