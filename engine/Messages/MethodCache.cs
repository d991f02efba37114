/*
 * Looks up instance methods by reflection, walking the type hierarchy once per type and name and
 * keeping the answer, a miss included, in one of two concurrent dictionaries.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ridgeback.Engine.Messages;

/// <summary>Finds a behaviour's method by name once per type and name.</summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> NoArgument = new();
    /// <summary>
    /// Kept apart from NoArgument because the same type and name can give a different method here.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> OneArgument = new();

    /// <summary>A method taking no argument.</summary>
    public static MethodInfo? Find(Type type, string name) =>
        NoArgument.GetOrAdd((type, name), static key => Search(key.Item1, key.Item2, 0));

    /// <summary>A method taking one argument, else one taking none.</summary>
    public static MethodInfo? FindForArgument(Type type, string name) =>
        OneArgument.GetOrAdd((type, name), static key => Search(key.Item1, key.Item2, 1) ?? Search(key.Item1, key.Item2, 0));

    private static MethodInfo? Search(Type type, string name, int parameters)
    {
        // Going up one declaring type at a time finds private methods of base classes, which
        // reflection omits from a derived type, and lets the most derived match win.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length == parameters && !m.IsGenericMethodDefinition)
                    return m;
        return null;
    }
}
