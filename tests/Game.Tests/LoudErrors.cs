using System.Reflection;
using System.Runtime.CompilerServices;
using Volleyball.Engine;
using Xunit.Sdk;

namespace Volleyball.Game.Tests;

/// <summary>Fails every test that logged an error it did not declare with <see cref="ErrorWatch.Expect"/>: the loop
/// catches and logs what a component throws, so a component that throws each frame would otherwise pass.</summary>
/// <remarks>Errors logged while a test class is made count towards its test; those of its disposal towards the next.</remarks>
[AttributeUsage(AttributeTargets.Assembly)]
sealed class LoudErrorsAttribute : BeforeAfterTestAttribute
{
#pragma warning disable CA2255 // The watch must hear the first test class's constructor too.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Listen() => ErrorWatch.listening = true;

    public override void After(MethodInfo methodUnderTest) => ErrorWatch.Check();
}
