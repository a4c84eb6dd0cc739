using System.Collections.Concurrent;
using System.Reflection;
using Yashiki.Engine.Diagnostics;
using Yashiki.Engine.Scene;

namespace Yashiki.Engine.Messaging;

/// <summary>
/// By-name delivery of a message with at most one argument to the behaviours of an object.
/// Synchronous: the operation runs to its end before Send returns. An object without the
/// operation ignores the message; the silent form says nothing, the plain form logs once.
/// </summary>
public static class Messenger
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>Delivers to the object; true when some behaviour had the operation.</summary>
    public static bool Send(SceneObject? target, string operation, object? argument = null) => Deliver(target, operation, argument, silent: false);

    /// <summary>As Send, skipping objects without the operation without a word.</summary>
    public static bool SendSilent(SceneObject? target, string operation, object? argument = null) => Deliver(target, operation, argument, silent: true);

    /// <summary>Looks the tag up now and delivers to the first active object carrying it; logs and skips when there is none.</summary>
    public static bool SendToTag(string tag, string operation, object? argument = null)
    {
        var world = World.Current;
        var target = world.FindWithTag(tag);
        if (target is null)
        {
            Log.Warn($"no active object tagged \"{tag}\" for \"{operation}\"");
            return false;
        }
        return Send(target, operation, argument);
    }

    /// <summary>Delivers to every active object of the tag, in turn.</summary>
    public static void SendToAllWithTag(string tag, string operation, object? argument = null, bool silent = false)
    {
        foreach (var o in World.Current.FindAllWithTag(tag)) Deliver(o, operation, argument, silent);
    }

    private static bool Deliver(SceneObject? target, string operation, object? argument, bool silent)
    {
        if (target is null || target.IsDestroyed || string.IsNullOrEmpty(operation)) return false;
        bool found = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not Behaviour) continue;
            foreach (var method in Resolve(component.GetType(), operation))
            {
                var parameters = method.GetParameters();
                object?[]? args;
                if (parameters.Length == 0) args = null;
                else if (!TryConvert(argument, parameters[0].ParameterType, out var converted)) continue;
                else args = new[] { converted };
                found = true;
                try { method.Invoke(component, args); }
                catch (TargetInvocationException e) { Log.Error($"{component.GetType().Name}.{operation} on {target.Path}: {e.InnerException}"); }
                break;
            }
        }
        if (!found && !silent) Log.Info($"{target.Path} has no operation \"{operation}\"");
        return found;
    }

    private static MethodInfo[] Resolve(Type type, string name) =>
        Cache.GetOrAdd((type, name), key =>
            key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                // With an argument, the one-parameter form is tried first.
                .OrderByDescending(m => m.GetParameters().Length)
                .ToArray());

    private static bool TryConvert(object? argument, Type type, out object? value)
    {
        value = null;
        if (argument is null)
        {
            value = type.IsValueType ? Activator.CreateInstance(type) : null;
            return true;
        }
        if (type.IsInstanceOfType(argument)) { value = argument; return true; }
        if (argument is IConvertible && (type.IsPrimitive || type == typeof(decimal)))
        {
            try { value = Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture); return true; }
            catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException) { return false; }
        }
        return false;
    }
}
