// The engine is one process-wide world (scenes, log, current preferences), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TurfRun.Tests.EndsWorldAfterEachTest]
