using System.Reflection;
using Vorna.Engine.Objects;
using Xunit.Sdk;

// Each test runs its own game: the world it makes is current in its own logical flow, so the tests run in parallel.
[assembly: Vorna.Game.Tests.OwnGameFlow]

namespace Vorna.Game.Tests;

/// <summary>
/// Gives every test whose class made no world a fresh game of its own (a new world with its own data folder and
/// preferences in memory). Each test runs in a logical flow of its own, so no test sees another's world.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class OwnGameFlowAttribute : BeforeAfterTestAttribute
{
    // A world made here, in the test's own flow, stays current for the test even when the test replaces it with one
    // it makes inside an async helper.
    public override void Before(MethodInfo methodUnderTest)
    {
        if (!World.HasCurrent) FrameworkState.Reset();
    }
}
