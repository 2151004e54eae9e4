using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// Compiles the game's and the engine's methods on a worker thread while the player is in the
/// menu. Otherwise the level's first frames pay for it on the main thread: every script's first
/// frame and first update, the first physics step and the first cut-scene are compiled as they
/// are first called (tens of milliseconds in a build that is not compiled ahead of time). A
/// published build has most of this compiled already, and then the pass costs little.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The game's assembly first: the level's scripts are what the first frames call.</summary>
    public static Assembly[] Assemblies =>
        [typeof(Game.CraglineGame).Assembly, typeof(Engine.Core.Runtime).Assembly, typeof(CodeWarmup).Assembly];

    /// <summary>Starts the pass on a low-priority background thread; the game does not wait for it.</summary>
    public static Thread Start(IReadOnlyList<Assembly> assemblies)
    {
        var thread = new Thread(() =>
        {
            try
            {
                Run(assemblies);
            }
#pragma warning disable CA1031 // Only ever a head start: whatever stops it, the game compiles as it goes.
            catch (Exception)
            {
            }
#pragma warning restore CA1031
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "code warm-up",
        };
        thread.Start();
        return thread;
    }

    /// <summary>Compiles every method with a body; returns how many were prepared.</summary>
    public static int Run(IReadOnlyList<Assembly> assemblies)
    {
        int prepared = 0;
        foreach (var assembly in assemblies)
            foreach (var type in TypesOf(assembly))
            {
                // Open generic code has no one body to compile; its uses are compiled where they are made.
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared))
                    if (Prepare(method.MethodHandle, method)) prepared++;
                foreach (var ctor in type.GetConstructors(Declared))
                    if (!ctor.IsStatic && Prepare(ctor.MethodHandle, ctor)) prepared++;
            }
        return prepared;
    }

    private static bool Prepare(RuntimeMethodHandle handle, MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(handle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException
                                      or InvalidProgramException or NotSupportedException or FileNotFoundException)
        {
            // A method the runtime will not compile on its own is left to be compiled where it is called.
            return false;
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null).ToArray()!;
        }
    }
}
