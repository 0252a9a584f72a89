using System.Numerics;
using Skyvault.Engine;
using Xunit;
using static Skyvault.Tests.Engine.PhysicsScene;

namespace Skyvault.Tests.Engine;

public class LibraryHooksTests
{
    [Fact]
    public void Every_hook_into_the_solver_library_finds_the_field_it_needs()
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        // A world with a moving body that lands on another: the pools are sized and new contacts open.
        h.Load(_ =>
        {
            Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 4));
            Ball("ball", new Vector3(0, 1f, 0));
        });
        h.Frames(60);
        var missing = LibraryHooks.Missing;
        Assert.True(missing.Count == 0,
            $"Jitter2 {LibraryHooks.LibraryVersion} no longer has {string.Join(", ", missing)}: mend the hooks in src/Skyvault.Engine/Physics (NewContactOrder, SolverPools, SolverWarmUp)");
        Assert.False(h.Logged("was not found in Jitter2"));
    }
}
