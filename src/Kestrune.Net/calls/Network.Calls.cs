/*
 * Sends a component's method call to other clients under the hash of the method's name. The Call
 * overloads only box their arguments in order and hand them to Send, which checks the method,
 * finds the NetObject on the component's node and writes the payload. At the receiver,
 * Dispatcher.OnCall looks up the same id and leaves the rest to RemoteMethod.Dispatch.
 */
namespace Kestrune.Net;

// One overload for each number of arguments, so that the compiler holds every call against its handler.
public static partial class Network
{
    /// <summary>
    /// One buffer for all calls, cleared by Send before each use, so calls must not be made from
    /// two threads at once.
    /// </summary>
    private static readonly PacketWriter callPayload = new();

    /// <summary>Runs a <see cref="RemoteCallAttribute"/> method of a component on other clients' copies of its object.</summary>
    /// <param name="to">A group of <see cref="To"/>, or one <see cref="Player"/>.</param>
    /// <remarks>See <see cref="PacketWriter.Value"/> for the types of arguments.</remarks>
    public static void Call(Recipient to, Action method) => Send(to, method, []);

    public static void Call<A>(Recipient to, Action<A> method, A a) => Send(to, method, [a!]);

    public static void Call<A, B>(Recipient to, Action<A, B> method, A a, B b) => Send(to, method, [a!, b!]);

    public static void Call<A, B, C>(Recipient to, Action<A, B, C> method, A a, B b, C c) => Send(to, method, [a!, b!, c!]);

    public static void Call<A, B, C, D>(Recipient to, Action<A, B, C, D> method, A a, B b, C c, D d) => Send(to, method, [a!, b!, c!, d!]);

    public static void Call<A, B, C, D, E>(Recipient to, Action<A, B, C, D, E> method, A a, B b, C c, D d, E e) =>
        Send(to, method, [a!, b!, c!, d!, e!]);

    public static void Call<A, B, C, D, E, F>(Recipient to, Action<A, B, C, D, E, F> method, A a, B b, C c, D d, E e, F f) =>
        Send(to, method, [a!, b!, c!, d!, e!, f!]);

    public static void Call<A, B, C, D, E, F, G>(Recipient to, Action<A, B, C, D, E, F, G> method, A a, B b, C c, D d, E e, F f, G g) =>
        Send(to, method, [a!, b!, c!, d!, e!, f!, g!]);

    public static void Call<A, B, C, D, E, F, G, H>(
        Recipient to, Action<A, B, C, D, E, F, G, H> method, A a, B b, C c, D d, E e, F f, G g, H h) =>
        Send(to, method, [a!, b!, c!, d!, e!, f!, g!, h!]);

    public static void Call<A, B, C, D, E, F, G, H, I>(
        Recipient to, Action<A, B, C, D, E, F, G, H, I> method, A a, B b, C c, D d, E e, F f, G g, H h, I i) =>
        Send(to, method, [a!, b!, c!, d!, e!, f!, g!, h!, i!]);

    public static void Call<A, B, C, D, E, F, G, H, I, J>(
        Recipient to, Action<A, B, C, D, E, F, G, H, I, J> method, A a, B b, C c, D d, E e, F f, G g, H h, I i, J j) =>
        Send(to, method, [a!, b!, c!, d!, e!, f!, g!, h!, i!, j!]);

    private static void Send(Recipient to, Delegate method, ReadOnlySpan<object> arguments)
    {
        // Only the name enters the key, not the parameter types, so overloads of one name share a
        // key, and clients must agree on the name to understand each other.
        long key = NameHash.Of(method.Method.Name);
        // A static method has no target and fails here too. The check comes before anything is
        // written, so a wrong method throws at the caller and sends nothing.
        if (method.Target is not Component target || RemoteMethod.Find(target.GetType(), key) is null)
            throw new ArgumentException($"{method.Method.Name} is not a remote call of a component.", nameof(method));
        var address = target.Node.Get<NetObject>();
        // Sends only while the object is still the one registered under its id; otherwise the call
        // is dropped without an error. The key goes first, then the arguments in the order of the
        // parameters.
        if (NetObjects.Find(address.Id) == address)
            Client.Call(address.Id, to, callPayload.Clear().Int(key).Values(arguments).Written);
    }
}
