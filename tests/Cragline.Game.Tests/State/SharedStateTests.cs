/*
 * Guards the promise that SharedState.ResetAll puts the game's static state back to its starting
 * values. One test pins the known values by hand; the other finds the writable static fields by
 * reflection, changes each one, resets, and names those that did not return. ClassWideFields
 * chooses the fields, and Changed supplies a different value for each type.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Cragline.Game.Level;
using Cragline.Game.Menu;
using Cragline.Game.State;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.State;

public sealed class SharedStateTests : GameTest
{
    /// <summary>
    /// Nothing is reset in the test itself: it reads the state as the GameTest base hands it over.
    /// </summary>
    [Fact]
    public void Reset_gives_the_start_of_run_values()
    {
        Assert.Null(MainMenu_Cragline.Instance);
        Assert.Equal((0, 0, 0, 1000), (MainMenu_Cragline.levelNo, MainMenu_Cragline.carNumber, MainMenu_Cragline.mode, MainMenu_Cragline.score));
        Assert.Equal((0, 0, 0, false), (MainMenu_Cragline.soundNo, MainMenu_Cragline.musicNo, MainMenu_Cragline.controlNo, MainMenu_Cragline.isNext));
        Assert.Null(Gameplay_Cragline.Instance);
        Assert.Equal(2000, Gameplay_Cragline.score);
    }

    /// <summary>Catches a class-wide field added to the game but not to the reset.</summary>
    [Fact]
    public void Reset_restores_every_class_wide_field_of_the_game()
    {
        var fields = ClassWideFields();
        // The values are noted before anything is changed and compared with Equals, so an object
        // without its own equality must come back as the same instance.
        var start = fields.ToDictionary(f => f, f => f.GetValue(null));

        foreach (var field in fields) field.SetValue(null, Changed(field));
        SharedState.ResetAll();

        var notReset = fields.Where(f => !Equals(f.GetValue(null), start[f])).Select(Describe).ToList();
        Assert.True(notReset.Count == 0, "Not reset by SharedState.ResetAll: " + string.Join(", ", notReset));
        // An empty field list would let the check above pass, so one known field must be among
        // those found.
        Assert.Contains(fields, f => f.Name == nameof(MainMenu_Cragline.levelNo));
    }

    /// <summary>
    /// Constants and readonly fields cannot be reassigned and are left out, as are
    /// compiler-generated types and open generic types, whose fields have no single value to read.
    /// DeclaredOnly keeps each field to the type that declares it.
    /// </summary>
    private static List<FieldInfo> ClassWideFields() =>
        [.. typeof(SharedState).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)];

    /// <summary>A value the field cannot hold at the start of a run.</summary>
    private static object Changed(FieldInfo field)
    {
        var current = field.GetValue(null);
        var type = field.FieldType;
        // An int of 1000 becomes 13345. A null string also works, since joining null and "changed"
        // gives "changed".
        if (type == typeof(int)) return (int)current! + 12345;
        if (type == typeof(float)) return (float)current! + 12.5f;
        if (type == typeof(bool)) return !(bool)current!;
        if (type == typeof(string)) return current + "changed";
        // A fresh instance differs from the old one by reference. Delegates have no parameterless
        // constructor and fall through to the next case.
        if (!type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is { } ctor) return ctor.Invoke(null);
        if (typeof(Delegate).IsAssignableFrom(type) && type.GetMethod("Invoke") is { } invoke)
        {
            // Another callable of the same shape: returns the default and ignores its arguments.
            var parameters = invoke.GetParameters().Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType)).ToArray();
            return System.Linq.Expressions.Expression.Lambda(type, System.Linq.Expressions.Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        // An unknown type stops the test instead of being skipped, so a new kind of field cannot
        // go unchecked.
        throw new InvalidOperationException($"Teach this test to change {Describe(field)} ({type.Name}).");
    }

    private static string Describe(FieldInfo f) => f.DeclaringType!.Name + "." + f.Name;
}
