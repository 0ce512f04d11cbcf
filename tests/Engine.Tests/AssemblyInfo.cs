// Each test's world is current on its own thread only and ends with the test, so test classes run side by side.
[assembly: TurfRun.Tests.EndsWorldAfterEachTest]
