/*
 * Answers which operations and words a button's listeners reach by reading the IL of their
 * methods. A query goes from the button to each listener, whose method is scanned once into a
 * Wiring and kept in a shared cache under a lock. Scan steps through the opcodes, recording called
 * methods and string literals and descending into helper methods. Words held in a closure's fields
 * belong to one delegate rather than to its method, so they are looked up on the listener's target
 * at each query, outside the cache.
 */
using System.Reflection;
using System.Reflection.Emit;
using Cragline.Engine.Ui;

namespace Cragline.Game.Autopilot;

/// <summary>
/// What a button does, read from the listeners it is wired to: the game's operations they call
/// (directly, or from inside the small lambdas the scene builders wire) and the command words
/// they pass. The autopilot finds "the ModeOne button" this way, wherever the menu puts it.
/// </summary>
public static class ButtonOperations
{
    /// <summary>
    /// The listener is depth 0, so helpers down to depth 3 are scanned; calls made at depth 3 are
    /// recorded but not entered. The limit also ends the walk when helpers call each other in a
    /// circle.
    /// </summary>
    private const int MaxDepth = 3;

    private static readonly Dictionary<short, OperandType> s_operands = BuildOperandTable();
    private static readonly Dictionary<MethodInfo, Wiring> s_cache = new();

    /// <summary>True when a listener of <paramref name="button"/> calls <c>Type.Operation</c> (type by simple name).</summary>
    public static bool Calls(Button button, string typeName, string operation, string? word = null)
    {
        var listeners = button.Listeners;
        for (int i = 0; i < listeners.Count; i++)
            if (Calls(listeners[i], typeName, operation, word)) return true;
        return false;
    }

    /// <summary>
    /// The operation and the word are matched separately: the word may occur anywhere in the
    /// scanned code or the captured fields, not only as an argument of that call. A null word asks
    /// about the operation alone.
    /// </summary>
    public static bool Calls(Delegate listener, string typeName, string operation, string? word = null)
    {
        var wiring = WiringOf(listener.Method);
        if (!wiring.Calls(typeName, operation)) return false;
        if (word is null) return true;
        return wiring.HasWord(word) || CapturesWord(listener.Target, word);
    }

    /// <summary>The operations a listener reaches, as "Type.Operation" (for messages).</summary>
    public static IEnumerable<string> Describe(Button button) =>
        button.Listeners.SelectMany(l => WiringOf(l.Method).Operations).Distinct();

    /// <summary>
    /// Searches the instance fields of the delegate's target, which for a capturing lambda is its
    /// closure object. A static listener has no target and captures nothing.
    /// </summary>
    private static bool CapturesWord(object? target, string word)
    {
        if (target is null) return false;
        foreach (var field in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.FieldType == typeof(string) && SameWord(field.GetValue(target) as string, word)) return true;
            // A lambda inside a loop keeps the loop's variables one closure further out.
            if (field.FieldType.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))
                && CapturesWord(field.GetValue(target), word))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Ignores case and surrounding spaces, so " ModeOne " matches "modeone"; null text matches no
    /// word.
    /// </summary>
    internal static bool SameWord(string? text, string word) =>
        text is not null && string.Equals(text.Trim(), word.Trim(), StringComparison.OrdinalIgnoreCase);

    private static Wiring WiringOf(MethodInfo method)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue(method, out var known)) return known;
            var wiring = new Wiring();
            // The listener's own method counts as a call, so an operation wired directly, without
            // a lambda, is found too.
            wiring.Add(method.DeclaringType?.Name, method.Name);
            Scan(method, wiring, 0);
            // Stored only once the scan is complete; a wiring is not changed after this, so
            // callers can read it outside the lock.
            s_cache[method] = wiring;
            return wiring;
        }
    }

    /// <summary>Walks the method's IL for calls and string constants, into compiler-made helpers too.</summary>
    private static void Scan(MethodBase method, Wiring wiring, int depth)
    {
        byte[]? il;
        try { il = method.GetMethodBody()?.GetILAsByteArray(); }
        catch (InvalidOperationException) { return; }
        // Without an IL body, as for an abstract method, only the name already recorded by the
        // caller remains.
        if (il is null) return;
        var module = method.Module;
        int at = 0;
        while (at < il.Length)
        {
            short code = il[at];
            at++;
            // 0xFE opens a two-byte opcode. The cast to short gives the signed form that
            // OpCode.Value uses: FE 01 becomes 0xFE01, or -511.
            if (code == 0xFE && at < il.Length) { code = (short)(0xFE00 | il[at]); at++; }
            // An unknown opcode has an unknown operand length, so the next instruction cannot be
            // located; the scan stops and keeps what it has gathered.
            if (!s_operands.TryGetValue(code, out var operand)) return;
            int token = at + 4 <= il.Length ? BitConverter.ToInt32(il, at) : 0;
            switch (operand)
            {
                case OperandType.InlineMethod:
                    if (Resolve(module, token, method) is { } called)
                    {
                        wiring.Add(called.DeclaringType?.Name, called.Name);
                        if (depth < MaxDepth && IsOwnHelper(called, method)) Scan(called, wiring, depth + 1);
                    }
                    break;
                case OperandType.InlineString:
                    try { wiring.AddWord(module.ResolveString(token)); }
                    catch (ArgumentException) { }
                    break;
            }
            // Must skip exactly the operand, or its bytes would be read as opcodes.
            at += OperandSize(operand, il, at);
        }
    }

    /// <summary>Lambdas and local functions of the same assembly are followed; the game's operations are not.</summary>
    private static bool IsOwnHelper(MethodBase called, MethodBase from) =>
        called.Module == from.Module
        && (called.Name.Contains('<') || called.DeclaringType?.Name.Contains('<') == true || called.DeclaringType == from.DeclaringType);

    /// <summary>
    /// Turns a metadata token into a method, or null when it cannot be resolved, in which case the
    /// scan passes over that call.
    /// </summary>
    private static MethodBase? Resolve(Module module, int token, MethodBase context)
    {
        try
        {
            // Inside generic code a token may refer to type parameters, which resolve only against
            // the arguments of the enclosing type and method.
            var typeArgs = context.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
            var methodArgs = context.IsGenericMethod ? context.GetGenericArguments() : null;
            return module.ResolveMethod(token, typeArgs, methodArgs);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException)
        {
            return null;
        }
    }

    /// <summary>
    /// Operand length in bytes. A switch holds a count and then that many four-byte targets, so
    /// three targets take 4 + 4 * 3 = 16.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * (at + 4 <= il.Length ? BitConverter.ToInt32(il, at) : 0),
        _ => 4,
    };

    private static Dictionary<short, OperandType> BuildOperandTable()
    {
        var table = new Dictionary<short, OperandType>();
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetValue(null) is OpCode op) table[op.Value] = op.OperandType;
        return table;
    }

    private sealed class Wiring
    {
        /// <summary>
        /// Names match by exact case, unlike words.
        /// </summary>
        private readonly HashSet<string> _operations = new(StringComparer.Ordinal);
        private readonly List<string> _words = [];

        public IEnumerable<string> Operations => _operations;

        public void Add(string? type, string name) => _operations.Add((type ?? "?") + "." + name);

        public void AddWord(string word) => _words.Add(word);

        public bool Calls(string type, string operation) => _operations.Contains(type + "." + operation);

        public bool HasWord(string word) => _words.Exists(w => SameWord(w, word));
    }
}
