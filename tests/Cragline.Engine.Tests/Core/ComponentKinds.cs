using System.Reflection;
using System.Runtime.CompilerServices;
using Cragline.Engine.Core;

namespace Cragline.Engine.Tests.Core;

/// <summary>
/// Every concrete component type of an assembly, and how to put one on an object: a kind with a
/// public parameterless constructor is built as is, any other needs an entry in the caller's
/// factory map (which may also add the siblings it relies on). Shared by the engine and game tables.
/// </summary>
internal static class ComponentKinds
{
    public static IEnumerable<Type> In(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && t.IsSubclassOf(typeof(Component)))
            .OrderBy(t => t.FullName, StringComparer.Ordinal);

    /// <summary>Kinds the table could not put on an object: neither a factory nor a parameterless constructor.</summary>
    public static List<string> Unbuildable(Assembly assembly, IReadOnlyDictionary<Type, Func<SceneObject, Component>> factories) =>
        In(assembly).Where(t => !factories.ContainsKey(t) && t.GetConstructor(Type.EmptyTypes) is null)
            .Select(t => t.FullName!)
            .ToList();

    /// <summary>Builds one component of the kind and adds it to <paramref name="obj"/>.</summary>
    public static Component Build(Type kind, SceneObject obj, IReadOnlyDictionary<Type, Func<SceneObject, Component>> factories)
    {
        if (factories.TryGetValue(kind, out var factory))
        {
            var made = factory(obj);
            Assert.IsType(kind, made);
            return obj.AddComponent(made);
        }
        var constructor = kind.GetConstructor(Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{kind.FullName} needs an entry in the factory map.");
        return obj.AddComponent((Component)constructor.Invoke(null));
    }

    /// <summary>
    /// True once nothing holds the object any more. Called after the object was destroyed and the
    /// runtime ran on, it shows that no system, event or list of the runtime kept it.
    /// </summary>
    public static bool IsCollected(WeakReference reference)
    {
        for (int i = 0; i < 3 && reference.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        return !reference.IsAlive;
    }

    /// <summary>Keeps a weak hold only, so the caller's frame does not keep the object alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static WeakReference Weakly(object target) => new(target);
}
