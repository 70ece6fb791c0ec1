using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Rosewood.Engine;

/// <summary>Calling a component's operation by name, as buttons, animation events and the host's call-backs do.</summary>
public static class Operations
{
    /// <summary>Calls the method, letting the method's own exception through unwrapped.</summary>
    public static object? Call(MethodInfo method, object target, object?[]? args)
    {
        try
        {
            return method.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    /// <summary>
    /// Calls <paramref name="operation"/> on every component of <paramref name="node"/> that has it, with one
    /// argument when the operation takes one (string, int, float or bool; the text is converted) or none.
    /// Returns false when no component has the operation.
    /// </summary>
    public static bool Send(SceneNode node, string operation, string? argument)
    {
        var called = false;
        foreach (var c in node.Components.ToArray())
        {
            var method = Find(c.GetType(), operation, argument != null);
            if (method == null) continue;
            var pars = method.GetParameters();
            object?[]? args = pars.Length == 0 ? null : new[] { Convert(argument ?? "", pars[0].ParameterType) };
            called = true;
            Lifecycle.Guard(c, operation, () => Call(method, c, args));
        }
        return called;
    }

    static MethodInfo? Find(Type type, string operation, bool preferOneArgument)
    {
        MethodInfo? none = null, one = null;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != operation) continue;
                var p = m.GetParameters();
                if (p.Length == 0) none ??= m;
                else if (p.Length == 1 && IsSimple(p[0].ParameterType)) one ??= m;
            }
        }
        return preferOneArgument ? one ?? none : none ?? one;
    }

    static bool IsSimple(Type t) => t == typeof(string) || t == typeof(int) || t == typeof(float) || t == typeof(bool);

    static object Convert(string text, Type t)
    {
        var ci = System.Globalization.CultureInfo.InvariantCulture;
        if (t == typeof(string)) return text;
        if (t == typeof(int)) return int.TryParse(text, System.Globalization.NumberStyles.Integer, ci, out var i) ? i : 0;
        if (t == typeof(float)) return float.TryParse(text, System.Globalization.NumberStyles.Float, ci, out var f) ? f : 0f;
        return text.Equals("true", StringComparison.OrdinalIgnoreCase) || text == "1";
    }
}
