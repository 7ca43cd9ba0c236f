/*
 * Starts a thread per delegate, waits for all of them, then returns the results in argument order
 * or rethrows the first failure by index, wrapped in an AggregateException.
 */
namespace Vanguard.Engine.Tests.Core;

/// <summary>Runs work on threads of its own and hands back what it returned or threw.</summary>
internal static class OwnThread
{
    public static T[] RunEach<T>(params Func<T>[] works)
    {
        var results = new T[works.Length];
        var errors = new Exception?[works.Length];
        var threads = new Thread[works.Length];
        for (var i = 0; i < works.Length; i++)
        {
            // A lambda captures the loop variable itself, so each thread needs its own copy.
            var index = i;
            threads[i] = new Thread(() =>
            {
                try
                {
                    results[index] = works[index]();
                }
                catch (Exception e)
                {
                    // An exception escaping the thread would end the process.
                    errors[index] = e;
                }
            });
            threads[i].Start();
        }
        foreach (var thread in threads) thread.Join();
        foreach (var error in errors)
            if (error != null) throw new AggregateException(error);
        return results;
    }

    public static T Run<T>(Func<T> work) => RunEach(work)[0];
}
