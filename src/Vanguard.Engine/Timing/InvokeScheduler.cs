/*
 * Holds a list of pending calls and makes them by reflection once game time reaches them. Schedule
 * checks that the method exists before adding an entry, and RunDue makes the due calls in list
 * order rather than by due time. Both find the method through Resolve, which keeps its results in
 * one shared cache.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Vanguard.Engine.Core;
using Vanguard.Engine.Platform;

namespace Vanguard.Engine.Timing;

/// <summary>Calls named parameterless operations of behaviours after a delay of game time.</summary>
internal sealed class InvokeScheduler
{
    /// <summary>
    /// A null result is kept too, so a missing name is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly List<Entry> entries = new();

    public void Schedule(Behaviour target, string methodName, float delay, float repeatRate)
    {
        if (Resolve(target.GetType(), methodName) == null)
        {
            Log.Error($"{target.GetType().Name} has no operation '{methodName}' to call.");
            return;
        }
        entries.Add(new Entry(target, methodName, Time.state.time + Math.Max(0f, delay), repeatRate));
    }

    public void Cancel(Behaviour target, string? methodName) =>
        entries.RemoveAll(e => e.target == target && (methodName == null || e.methodName == methodName));

    public bool IsPending(Behaviour target, string methodName)
    {
        foreach (var e in entries)
            if (e.target == target && e.methodName == methodName) return true;
        return false;
    }

    public void RunDue(float now)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.at > now) continue;
            // Updated before the call, so the called method can cancel its own repeat. With at
            // 1.0, a rate of 0.5 and now 1.7, the next call is due at 1.5 and waits for the next
            // pass.
            if (entry.repeatRate > 0f) entries[i] = entry with { at = entry.at + entry.repeatRate };
            else entries.RemoveAt(i--);
            if (entry.target.isDestroyed) continue;
            try
            {
                Resolve(entry.target.GetType(), entry.methodName)!.Invoke(entry.target, null);
            }
            catch (TargetInvocationException error)
            {
                Log.Error($"{entry.target.GetType().Name}.{entry.methodName} failed: {error.InnerException}");
            }
        }
    }

    /// <summary>
    /// Only a parameterless method matches, and private ones declared in a base class are not
    /// found.
    /// </summary>
    private static MethodInfo? Resolve(Type type, string name) =>
        Methods.GetOrAdd((type, name), static key => key.Item1.GetMethod(key.Item2,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));

    private readonly record struct Entry(Behaviour target, string methodName, float at, float repeatRate);
}
