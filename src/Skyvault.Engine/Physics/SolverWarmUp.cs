using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace Skyvault.Engine;

/// <summary>
/// The solver marks its contact maths to be compiled fully on first call, which compiling ahead of time leaves
/// out: the first contact of a run then held the game's thread while they compiled (several milliseconds).
/// A worker compiles them as the world is made, while the scene is still being built. Nothing they compute changes.
/// </summary>
internal static class SolverWarmUp
{
    public static void Start()
    {
        var methods = typeof(ContactData).GetNestedType("Contact", BindingFlags.Public | BindingFlags.NonPublic)?
            .GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(m => (m.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) != 0 && !m.ContainsGenericParameters)
            .ToArray();
        if (methods is not { Length: > 0 })
        {
            LibraryHooks.NotFound("ContactData.Contact (its fully optimised methods)", "the first contact of a run compiles them on the game's thread");
            return;
        }
        Task.Run(() =>
        {
            foreach (var m in methods) RuntimeHelpers.PrepareMethod(m.MethodHandle);
        });
    }
}
