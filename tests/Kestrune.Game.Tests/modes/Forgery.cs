/*
 * Looks up a non-public method of a component by name and passes it to the Network.Call overload
 * that takes as many arguments, addressed to the others.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Kestrune.Game.Tests;

/// <summary>Sends remote calls as a tampered client would, inside a client.</summary>
internal static class Forgery
{
    public static void Send(Component target, string method, params object[] arguments)
    {
        var handler = target.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)!;
        // The delegate is built from these runtime types, so each argument must be non-null and of
        // the parameter's exact type: 500f, not 500, for a float.
        var types = Array.ConvertAll(arguments, argument => argument.GetType());
        var call = typeof(Network).GetMethods()
            .Single(one => one.Name == nameof(Network.Call) && one.GetGenericArguments().Length == types.Length);
        (types.Length == 0 ? call : call.MakeGenericMethod(types))
            .Invoke(null, [(Recipient)To.Others, handler.CreateDelegate(Expression.GetActionType(types), target), .. arguments]);
    }
}
