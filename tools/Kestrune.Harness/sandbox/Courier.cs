/*
 * Copies values between two loads of the same assemblies by pairing each type with its twin in the
 * destination context. Carry sorts a value by kind: lambdas get their method looked up again in
 * the twin type, arrays and plain data are copied piece by piece, and shared types pass through.
 * Invoke carries a lambda across and runs the result at once. One dictionary of copied closures
 * goes along through each outermost Carry, while the type pairs are kept for the courier's whole
 * life.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Kestrune.Harness;

/// <summary>
/// Carries values from one copy of our assemblies into another. Objects of shared types (numbers, strings, lists of them,
/// rooms and servers) pass as they are. Enumerations, structures, records, arrays and lambdas of our own types are rebuilt
/// on the other side. Any other object, such as a node or a sandbox, arrives as null, unless its variable has a shared type.
/// </summary>
internal sealed class Courier(AssemblyLoadContext destination)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly ConcurrentDictionary<Type, Type> twins = [];

    /// <summary>Carries values out of a sandbox, to the copy that made it.</summary>
    public static Courier Outward { get; } = new(AssemblyLoadContext.GetLoadContext(typeof(Courier).Assembly)!);

    public object? Carry(object? value) => Carry(value, []);

    public object? Invoke(Delegate code)
    {
        var twin = (Delegate)Carry(code)!;
        // Passes no arguments, so the lambda must take none. DoNotWrapExceptions lets its
        // exception out as thrown, not inside a TargetInvocationException.
        return twin.Method.Invoke(twin.Target, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private object? Carry(object? value, Dictionary<object, object> carried)
    {
        // Comes before the test for shared types: Action itself is shared, and would pass with its
        // code still bound to the old copy.
        if (value is Delegate code)
            return CarryLambda(code, carried);
        if (value is null || Twin(value.GetType()) == value.GetType())
            return value;

        var type = value.GetType();
        if (value is Array array)
            return CarryArray(array, carried);
        if (type.IsEnum)
            return Enum.ToObject(Twin(type), value);

        var isPlainData = type.IsValueType || type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.GetMethod("<Clone>$") is not null;
        return isPlainData ? Rebuild(value, carried) : value;
    }

    private Delegate CarryLambda(Delegate code, Dictionary<object, object> carried)
    {
        var owner = code.Method.DeclaringType;
        if (owner is null || Twin(owner) == owner)
            return code;

        // Both copies load the same assembly, so a metadata token finds the same method in each,
        // even among overloads.
        var method = (MethodInfo)Twin(owner).GetMembers(Declared | BindingFlags.Static)
            .First(member => member.MetadataToken == code.Method.MetadataToken);
        if (method.IsGenericMethodDefinition)
            method = method.MakeGenericMethod(Array.ConvertAll(code.Method.GetGenericArguments(), Twin));
        // The target goes to Rebuild and not to Carry, which would hand an ordinary object back
        // unchanged, with a type the twin method cannot be bound to.
        return method.CreateDelegate(Twin(code.GetType()), code.Target is null ? null : Rebuild(code.Target, carried));
    }

    private Array CarryArray(Array array, Dictionary<object, object> carried)
    {
        var copy = Array.CreateInstanceFromArrayType(Twin(array.GetType()), array.Length);
        for (var i = 0; i < array.Length; i++)
            copy.SetValue(Carry(array.GetValue(i), carried), i);
        return copy;
    }

    private object Rebuild(object value, Dictionary<object, object> carried)
    {
        var isClosure = value.GetType().IsDefined(typeof(CompilerGeneratedAttribute));
        if (isClosure && carried.TryGetValue(value, out var known))
            return known;

        var copy = RuntimeHelpers.GetUninitializedObject(Twin(value.GetType()));
        // Noted before its fields are filled, so a closure that holds a lambda of its own ends the
        // recursion here, and lambdas sharing a closure still share it afterwards.
        if (isClosure)
            carried[value] = copy;
        // Climbs the base types one by one, because reflection does not list a base type's private
        // fields on the derived type.
        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
            {
                var twin = Twin(type).GetField(field.Name, Declared)!;
                var content = Carry(field.GetValue(value), carried);
                // Content that does not fit the twin's field becomes null, which SetValue turns
                // into the default for a value type.
                twin.SetValue(copy, twin.FieldType.IsInstanceOfType(content) ? content : null);
            }
        }

        return copy;
    }

    private Type Twin(Type type) => twins.GetOrAdd(type, FindTwin);

    private Type FindTwin(Type type)
    {
        // Arrays and generic types are taken apart first, so a shared List of one of our
        // enumerations becomes a List of its twin.
        if (type.IsSZArray)
            return Twin(type.GetElementType()!).MakeArrayType();
        if (type.IsConstructedGenericType)
            return Twin(type.GetGenericTypeDefinition()).MakeGenericType(Array.ConvertAll(type.GenericTypeArguments, Twin));

        var assembly = type.Assembly.GetName();
        return GameLoadContext.IsCopied(assembly) ? destination.LoadFromAssemblyName(assembly).GetType(type.FullName!, true)! : type;
    }
}
