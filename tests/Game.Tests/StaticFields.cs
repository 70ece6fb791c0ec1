using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Text;

namespace Rosewood.Game.Tests;

/// <summary>
/// The static fields of the engine, the game and the story build that hold state: every static field that is not
/// a constant, plus readonly ones whose value is a collection (their contents can change). Fields of types the
/// compiler made (lambda caches, generated regexes, fixed data) are left out; backing fields of static properties
/// and events are in. A field is named "Namespace.Type.field" ("Rosewood.Engine.GameHost.Current" for a property).
/// </summary>
public static class StaticFields
{
    public static readonly string[] AssemblyNames = ["Rosewood.Engine", "Rosewood.Game", "Rosewood.StoryBuild"];

    /// <summary>The state-holding static fields of the assemblies as loaded by the tests.</summary>
    public static IReadOnlyList<FieldInfo> Loaded() =>
        AssemblyNames.SelectMany(n => Of(Assembly.Load(n))).ToList();

    public static string NameOf(FieldInfo f)
    {
        var name = f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>')] : f.Name;
        return f.DeclaringType!.FullName!.Replace('+', '.') + "." + name;
    }

    /// <summary>Each field's value described structurally, by name.</summary>
    public static Dictionary<string, string> Describe(IEnumerable<FieldInfo> fields) =>
        fields.ToDictionary(NameOf, f => Describe(f.GetValue(null)));

    /// <summary>
    /// The same fields as a fresh process has them: fresh copies of the assemblies in a collectible load context
    /// of their own, every type initialised, then read and described.
    /// </summary>
    public static Dictionary<string, string> Fresh()
    {
        var context = new FreshContext();
        try
        {
            var assemblies = AssemblyNames.Select(n => context.LoadFromAssemblyName(new AssemblyName(n))).ToList();
            var fields = assemblies.SelectMany(Of).ToList();
            foreach (var type in fields.Select(f => f.DeclaringType!).Distinct()) RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            return Describe(fields);
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>Makes sure every type with such a field has run its initialiser, so none runs halfway through a reading.</summary>
    public static void Initialise(IEnumerable<FieldInfo> fields)
    {
        foreach (var type in fields.Select(f => f.DeclaringType!).Distinct()) RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }

    static IEnumerable<FieldInfo> Of(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || IsCompilerMade(type)) continue;
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral) continue;
                if (f.IsInitOnly && !IsCollection(f.FieldType) && !IsCollection(f.GetValue(null)?.GetType())) continue;
                yield return f;
            }
        }
    }

    static bool IsCompilerMade(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
            if (t.Name.Contains('<') || t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }

    static bool IsCollection(Type? type) => type != null && type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type);

    // ---- structural descriptions: null, primitives, strings and enums by value; collections by their items;
    //      delegates by their methods; other objects by their fields, a few levels deep ----

    const int MaxDepth = 4;
    const int MaxLength = 20_000;

    public static string Describe(object? value)
    {
        var text = new StringBuilder();
        Describe(value, text, 0, new HashSet<object>(ReferenceEqualityComparer.Instance));
        return text.ToString();
    }

    static void Describe(object? value, StringBuilder text, int depth, HashSet<object> seen)
    {
        if (text.Length > MaxLength) { text.Append('…'); return; }
        switch (value)
        {
            case null: text.Append("null"); return;
            case string s: text.Append('"').Append(s).Append('"'); return;
            case Enum e: text.Append(e.GetType().Name).Append('.').Append(e); return;
            case Type t: text.Append("typeof(").Append(t.FullName).Append(')'); return;
            case IFormattable f when value.GetType().IsPrimitive || value is decimal:
                text.Append(f.ToString(null, CultureInfo.InvariantCulture)); return;
            case bool or char: text.Append(value); return;
            case Delegate d:
                text.Append("delegate(").AppendJoin(", ", d.GetInvocationList().Select(m => m.Method.DeclaringType?.FullName + "." + m.Method.Name)).Append(')');
                return;
        }
        var type = value.GetType();
        if (!type.IsValueType && !seen.Add(value)) { text.Append("(seen ").Append(type.Name).Append(')'); return; }
        if (depth >= MaxDepth) { text.Append(type.FullName).Append("{…}"); return; }
        if (value is IEnumerable items)
        {
            text.Append(type.Name).Append('[');
            var n = 0;
            foreach (var item in items)
            {
                if (n++ > 0) text.Append(", ");
                Describe(item, text, depth + 1, seen);
                if (text.Length > MaxLength) break;
            }
            text.Append(']');
            return;
        }
        text.Append(type.FullName).Append('{');
        var first = true;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.FieldType.IsPointer || f.FieldType == typeof(IntPtr)) continue;
                if (!first) text.Append(", ");
                first = false;
                text.Append(f.Name).Append('=');
                Describe(f.GetValue(value), text, depth + 1, seen);
            }
        text.Append('}');
    }

    // ---- other values of a field's type, for a test that moves every field away from its start ----

    /// <summary>Values a field of this type can hold, the plainest first: zero or null, then made ones.</summary>
    public static IEnumerable<object?> Samples(Type type)
    {
        if (type.IsValueType)
        {
            yield return Activator.CreateInstance(type);
            if (type == typeof(bool)) yield return true;
            else if (type.IsEnum) foreach (var v in Enum.GetValues(type)) yield return v;
            else if (type.IsPrimitive) yield return Convert.ChangeType(1, type, CultureInfo.InvariantCulture);
            else if (type == typeof(TimeSpan)) yield return TimeSpan.FromSeconds(1);
            yield break;
        }
        yield return null;
        if (type == typeof(string)) { yield return "moved"; yield break; }
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            yield return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
            yield break;
        }
        if (type == typeof(object)) { yield return new object(); yield break; }
        var concrete = type.IsAbstract || type.IsInterface
            ? type.Assembly.GetTypes().FirstOrDefault(t => type.IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters)
            : type;
        if (concrete == null) yield break;
        // Never constructed, so making one has no side effects (a host would become the current one).
        yield return concrete.IsArray ? Array.CreateInstance(concrete.GetElementType()!, 1) : RuntimeHelpers.GetUninitializedObject(concrete);
    }

    sealed class FreshContext() : AssemblyLoadContext("fresh statics", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) =>
            AssemblyNames.Contains(name.Name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
    }
}
