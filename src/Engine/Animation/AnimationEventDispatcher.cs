/*
 * Turns an animation event into method calls on a game object's components by reflection. Dispatch
 * looks up each component's type and the event's function name in a shared cache, which Find fills
 * on the first request, and Arguments then picks the event field that fits the method's parameter.
 * A failed search is cached as null, so it is not repeated either.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hollowtown.Engine;

/// <summary>Finds, once per component type, the method an event names, and calls it with the event's parameter.</summary>
internal static class AnimationEventDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    /// <summary>Calls the method on every component of the object that has it; false when none has.</summary>
    public static bool Dispatch(GameObject target, AnimationEvent animationEvent)
    {
        var received = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var method = methods.GetOrAdd((component.GetType(), animationEvent.FunctionName), static key => Find(key.Item1, key.Item2));
            if (method is null || component.IsDestroying)
                continue;
            // Set before the call, so a method that throws still counts as having received the
            // event.
            received = true;
            try
            {
                method.Invoke(component, Arguments(method, animationEvent));
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps what the method threw, so the inner exception is the one worth
                // logging; the loop then goes on to the next component.
                Log.Exception(e.InnerException ?? e, $"{component.GetType().Name} on {target.Name}");
            }
        }
        return received;
    }

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(flags))
        {
            if (method.Name != name)
                continue;
            var parameters = method.GetParameters();
            // Overloads with other signatures are passed over, and the first fitting one wins.
            // GetMethods leaves out private methods declared on a base class.
            if (parameters.Length == 0 || (parameters.Length == 1 && IsSupported(parameters[0].ParameterType)))
                return method;
        }
        return null;
    }

    private static bool IsSupported(Type type) =>
        type == typeof(float) || type == typeof(int) || type == typeof(string) || type == typeof(AnimationEvent);

    private static object?[]? Arguments(MethodInfo method, AnimationEvent animationEvent)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
            return null;
        var type = parameters[0].ParameterType;
        object value = type == typeof(float) ? animationEvent.floatParameter
            : type == typeof(int) ? animationEvent.intParameter
            : type == typeof(string) ? animationEvent.stringParameter
            : animationEvent;
        return [value];
    }
}
