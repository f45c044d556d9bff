using System.Reflection;
using Vorna.Engine.Objects;
using Xunit.Sdk;

// Each test runs its own game: the world it makes is current in its own logical flow, so the tests run in parallel.
[assembly: Vorna.Game.Tests.OwnGameFlow]

namespace Vorna.Game.Tests;

/// <summary>
/// Gives every test a logical flow of its own, so the world one test makes is never another test's current world,
/// and a fresh game (a new world with its own data folder and preferences in memory) when the test class made none.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class OwnGameFlowAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest)
    {
        World.BeginFlow();
        if (!World.HasCurrent) FrameworkState.Reset();
    }
}
