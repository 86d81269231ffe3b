/*
 * Turns a received payload into a method invocation on one component of a node. Dispatch decodes
 * the payload once, then offers the key and arguments to the components in order; Find looks the
 * key up in the table of the component's type, and TryRun checks the sender's roles and the
 * arguments before it invokes. Tables are built by reflection on a type's first call and kept for
 * later ones.
 */
using System.Reflection;

namespace Kestrune.Net;

/// <summary>A method marked <see cref="RemoteCallAttribute"/>, and the checks that a call to it must pass.</summary>
internal sealed class RemoteMethod(MethodInfo method, From senders)
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, Dictionary<long, RemoteMethod>> byType = [];

    private readonly MethodInvoker invoker = MethodInvoker.Create(method);
    private readonly Type[] parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];

    public static RemoteMethod? Find(Type type, long key)
    {
        if (!byType.TryGetValue(type, out var methods))
            byType[type] = methods = Discover(type);
        return methods.GetValueOrDefault(key);
    }

    /// <summary>Runs a call on the first of the node's components that has such a method.</summary>
    public static void Dispatch(Node node, ReadOnlyMemory<byte> payload, Envelope envelope)
    {
        if (Read(payload) is var (key, arguments))
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                var component = node.Components[i];
                // A component that lacks the method, or whose method refuses the roles or
                // arguments, is passed over and the next one gets its chance.
                if (Find(component.GetType(), key) is { } method && method.TryRun(component, arguments, envelope.Roles))
                    return;
            }
        }

        Log.Warn($"Dropped a call of player {envelope.Sender.Actor} to \"{node.Path}\".");
    }

    private static Dictionary<long, RemoteMethod> Discover(Type type)
    {
        Dictionary<long, RemoteMethod> methods = [];
        // Goes from the most derived type upwards, and TryAdd keeps the first hit, so an override
        // wins over its base. Keys hash the name alone, so overloads share one entry.
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var method in level.GetMethods(OwnMethods))
            {
                if (method.GetCustomAttribute<RemoteCallAttribute>() is { } mark)
                    methods.TryAdd(NameHash.Of(method.Name), new RemoteMethod(method, mark.From));
            }
        }

        return methods;
    }

    private static (long Key, object[] Arguments)? Read(ReadOnlyMemory<byte> payload)
    {
        try
        {
            var reader = new PacketReader(payload);
            return (reader.Long(), reader.Values());
        }
        catch (Exception error) when (PacketReader.IsMalformed(error))
        {
            return null;
        }
    }

    private bool TryRun(Component target, object?[] arguments, From roles)
    {
        if ((senders != From.Anyone && (senders & roles) == 0) || !Fit(arguments))
            return false;
        try
        {
            invoker.Invoke(target, arguments.AsSpan());
        }
        catch (Exception exception)
        {
            // A method that throws still counts as run, so Dispatch neither tries another
            // component nor reports the call as dropped.
            Log.Error(target, exception);
        }

        return true;
    }

    /// <summary>Checks the arguments' number and types, and turns numbers back into the enumerations they stand for.</summary>
    private bool Fit(object?[] arguments)
    {
        if (arguments.Length != parameters.Length)
            return false;
        for (int i = 0; i < arguments.Length; i++)
        {
            var type = parameters[i];
            // A number without a named member stays an int and fails the type check below: 7 is
            // refused for an enumeration of 0 to 2.
            if (type.IsEnum && arguments[i] is int number && Enum.ToObject(type, number) is var named && Enum.IsDefined(type, named))
                arguments[i] = named;
            // Types must match exactly, so null or an instance of a derived class is refused.
            if (arguments[i]?.GetType() != type)
                return false;
        }

        return true;
    }
}
