/*
 * Drives one host through synchronous and awaited calls while a second, made later, is current,
 * and checks that the second is still current afterwards.
 */
using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

/// <summary>A test that holds two games reads and drives either without switching which one is current.</summary>
public class TestHostTests
{
    [Fact]
    public async Task Reading_and_driving_one_game_leaves_the_other_current()
    {
        await using var first = TestHost.Client();
        await using var second = TestHost.Client();
        Assert.Same(second.World, World.Current);

        Assert.Same(first.World, first.Manager.World);
        Assert.Same(first.World, first.Popups.World);
        first.Frame();
        first.Run(0.1);
        // The condition is evaluated inside the first host's scope, so it holds after one frame;
        // in the caller's world it would stay false until the wait fails.
        await first.RunUntil(() => World.Current == first.World, "a frame of the first game");
        _ = first.Showing("NotificationPopup");

        Assert.Same(second.World, World.Current);
        Assert.Same(second.World, PopupManager.Instance.World);
    }
}
