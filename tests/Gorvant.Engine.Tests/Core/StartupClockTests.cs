/*
 * Records nested, sequential and other-thread phases on the process-wide startup clock and
 * compares its one-line report. Reading the report ends the recording, so a second test in this
 * process could not count on a fresh clock.
 */
using System.Text.RegularExpressions;

namespace Gorvant.Engine.Tests.Core;

public class StartupClockTests
{
    [Fact]
    public void The_report_nests_each_phase_in_the_one_it_ran_in_lists_other_threads_beside_and_then_keeps_nothing_more()
    {
        StartupClock.Mark("runtime");
        using (StartupClock.Begin("scene"))
        {
            using (StartupClock.Begin("databases"))
            {
                Thread.Sleep(5);
            }

            using (StartupClock.Begin("interface"))
            {
                var beside = new Thread(() =>
                {
                    using (StartupClock.Begin("sounds"))
                    {
                        Thread.Sleep(5);
                    }
                });
                beside.Start();
                // Joining makes "sounds" finish within "interface", yet it must be listed beside,
                // since nesting goes by thread.
                beside.Join();
            }
        }

        Thread.Sleep(20);
        StartupClock.Mark("level");

        // Measured times vary, so each becomes N.
        string report = Regex.Replace(StartupClock.Report(), @"\d+ ms", "N");
        using (StartupClock.Begin("later"))
        {
        }

        Assert.Equal("runtime N, scene N (databases N, interface N), level N; beside them: sounds N", report);
        Assert.Equal("", StartupClock.Report());
    }
}
