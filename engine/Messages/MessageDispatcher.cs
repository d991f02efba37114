/*
 * Calls a method by name, through reflection, on the behaviours of scene objects. The three public
 * methods differ only in which objects they visit: the target, its subtree, or the target and its
 * ancestors. Each ends in Deliver, which invokes the matching methods, and then in Check, which
 * logs an error if a required receiver was missing. The result tells whether any behaviour had the
 * method.
 */
using System.Reflection;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Messages;

/// <summary>
/// Named messages: a call by method name to the behaviours of an object, of its children or of its
/// parents. Inactive objects receive nothing. A message without a receiver is fine unless required.
/// </summary>
public static class MessageDispatcher
{
    public static bool Send(SceneObject target, string method, object? argument = null, bool requireReceiver = false)
    {
        var delivered = Deliver(target, method, argument);
        return Check(target, method, delivered, requireReceiver);
    }

    public static bool Broadcast(SceneObject target, string method, object? argument = null, bool requireReceiver = false)
    {
        var delivered = DeliverDown(target, method, argument);
        return Check(target, method, delivered, requireReceiver);
    }

    public static bool SendUpwards(SceneObject target, string method, object? argument = null, bool requireReceiver = false)
    {
        var delivered = false;
        // An inactive object is passed over without ending the climb, so an active parent still
        // gets the message.
        for (var o = target; o is not null; o = o.Parent)
            delivered |= Deliver(o, method, argument);
        return Check(target, method, delivered, requireReceiver);
    }

    private static bool DeliverDown(SceneObject target, string method, object? argument)
    {
        // Ends the walk here, so nothing below an inactive object is visited.
        if (!target.ActiveInHierarchy) return false;
        var delivered = Deliver(target, method, argument);
        // The non-short-circuit |= keeps calling the remaining children after one has received the
        // message.
        for (var i = 0; i < target.ChildCount; i++)
            delivered |= DeliverDown(target.GetChild(i), method, argument);
        return delivered;
    }

    private static bool Deliver(SceneObject target, string method, object? argument)
    {
        if (!target.ActiveInHierarchy) return false;
        var delivered = false;
        var behaviours = target.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            var m = argument is null ? MethodCache.Find(b.GetType(), method) : MethodCache.FindForArgument(b.GetType(), method);
            if (m is null) continue;
            // Set before the call, so a handler that throws still counts as a receiver.
            delivered = true;
            try
            {
                // A method without parameters is called without the argument, which is then
                // dropped.
                m.Invoke(b, m.GetParameters().Length == 1 ? [argument] : null);
            }
            catch (TargetInvocationException ex)
            {
                // Reflection wraps what the handler threw; the inner exception is reported, and
                // the loop goes on to the next behaviour.
                b.ReportException(method, ex.InnerException ?? ex);
            }
            catch (ArgumentException ex)
            {
                // Raised by Invoke itself when the argument does not fit the parameter's type, so
                // the handler's body has not run.
                b.ReportException(method, ex);
            }
        }
        return delivered;
    }

    private static bool Check(SceneObject target, string method, bool delivered, bool requireReceiver)
    {
        // A hidden object answers nothing by design: a message to it is dropped, not a missing receiver.
        if (!delivered && requireReceiver && target.ActiveInHierarchy)
            target.Scene.Runtime.Log.Error($"Message {method} sent to {target.Name} has no receiver.");
        return delivered;
    }
}
