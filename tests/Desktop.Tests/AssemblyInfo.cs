// The error watch is process-wide, and some tests run the engine: tests run one at a time, so each logged error is laid
// to the test that logged it and no test's check takes another's declared error.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Volleyball.Testing.LoudErrors]
[assembly: TestFramework("Volleyball.Testing.LoudTestFramework", "Volleyball.Testing")]
