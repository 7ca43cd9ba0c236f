/*
 * Checks who hears a line written through the static Log when several listeners are subscribed.
 * The first test runs the same routine twice side by side and expects each run to hear just its
 * own lines, including those from a task and a thread it starts. The second nests two listeners in
 * one flow and removes the outer one first.
 */
using Vanguard.Engine.Platform;
using Vanguard.Engine.Tests.Core;

namespace Vanguard.Engine.Tests.Platform;

public sealed class LogTests
{
    [Fact]
    public void A_listener_hears_its_own_flow_of_work_and_the_threads_it_starts_but_no_one_else()
    {
        Log.WriteToConsole = false;
        // Makes both runs meet twice: once when both have subscribed, and again before either
        // unsubscribes. Without it one run could finish before the other listens, and a leak
        // between them would go unnoticed.
        using var bothListening = new Barrier(2);

        List<string> Run(string name)
        {
            var heard = new List<string>();
            void Hear(LogLevel level, string line)
            {
                // The listener is also called from the task and the started thread, so the list is
                // locked while it grows.
                lock (heard) heard.Add(line);
            }
            Log.LineWritten += Hear;
            bothListening.SignalAndWait();
            for (var i = 0; i < 50; i++) Log.Info($"{name} {i}");
            Task.Run(() => Log.Warning($"{name} from a task")).GetAwaiter().GetResult();
            var thread = new Thread(() => Log.Error($"{name} from a thread"));
            thread.Start();
            thread.Join();
            bothListening.SignalAndWait();
            Log.LineWritten -= Hear;
            Log.Info($"{name} after");
            return heard;
        }

        var results = OwnThread.RunEach(() => Run("a"), () => Run("b"));

        foreach (var (name, heard) in new[] { ("a", results[0]), ("b", results[1]) })
        {
            // 50 lines from the loop, one from the task and one from the thread.
            Assert.Equal(52, heard.Count);
            Assert.All(heard, line => Assert.StartsWith(name + " ", line));
            Assert.Contains($"{name} from a task", heard);
            Assert.Contains($"{name} from a thread", heard);
            Assert.DoesNotContain($"{name} after", heard);
        }
    }

    [Fact]
    public void Listeners_inside_one_another_both_hear_and_leave_in_any_order()
    {
        Log.WriteToConsole = false;
        var outer = new List<string>();
        var inner = new List<string>();
        void Outer(LogLevel level, string line) => outer.Add(line);
        void Inner(LogLevel level, string line) => inner.Add(line);

        Log.LineWritten += Outer;
        Log.LineWritten += Inner;
        Log.Info("both");
        // Removing the earlier subscription must leave the later one in place, so the next line
        // reaches only the inner list.
        Log.LineWritten -= Outer;
        Log.Info("inner only");
        Log.LineWritten -= Inner;
        Log.Info("nobody");

        Assert.Equal(["both"], outer);
        Assert.Equal(["both", "inner only"], inner);
    }
}
