// The engine and the game keep process-wide state (scenes, singletons, the preference store): tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Volleyball.Testing.LoudErrors]
[assembly: TestFramework("Volleyball.Testing.LoudTestFramework", "Volleyball.Testing")]
