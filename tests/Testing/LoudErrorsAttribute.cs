using System.Reflection;
using Volleyball.Engine;
using Xunit.Sdk;

namespace Volleyball.Testing;

/// <summary>Fails every test that logged an error it did not declare with <see cref="ErrorWatch.Expect"/>: the loop
/// catches and logs what a component throws, so a component that throws each frame would otherwise pass.</summary>
/// <remarks>Each test project puts it on its assembly and runs its tests one at a time, as the watch is one for the
/// process. Errors logged while a test class is made count towards its test; those of its disposal towards the next
/// test of the class, or, after the last, towards the class itself (see <see cref="LoudTestFramework"/>).</remarks>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class LoudErrorsAttribute : BeforeAfterTestAttribute
{
    // The runner makes this before the first test class, so the watch hears that constructor too.
    public LoudErrorsAttribute() => ErrorWatch.listening = true;

    public override void After(MethodInfo methodUnderTest) => ErrorWatch.Check();
}
