using System.Reflection;
using TurfRun.Engine;
using Xunit.Sdk;

namespace TurfRun.Tests;

/// <summary>
/// Ends the world a test left current, before its class is disposed: its objects' last handlers run
/// while the test's store and folders still exist, and the next test starts from no world at all.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class EndsWorldAfterEachTestAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => GameHost.EndCurrentWorld();
}
