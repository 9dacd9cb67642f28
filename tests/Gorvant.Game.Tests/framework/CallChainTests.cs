/*
 * Pins down how SCallChain moves its _index through steps and named resume points. An entry's
 * position counts from 0, points included; go runs from the current index until a point or the
 * end, and resume carries on behind a point.
 */
using Gorvant.Framework.Chains;

namespace Gorvant.Game.Tests;

public class CallChainTests
{
    [Fact]
    public void A_step_that_only_arranges_a_resume_stops_the_chain_at_the_point()
    {
        var ran = new List<string>();
        var chain = new SCallChain();
        chain.add(() => ran.Add("S1"));
        chain.add_resume("p");
        chain.add(() => ran.Add("S2"));

        chain.go();
        // S1 moves the index from 0 to 1, where the point p holds it. Resuming goes to 2, runs S2
        // and ends at 3.
        Assert.Equal(("S1", 1), (string.Join(" ", ran), chain._index));

        chain.resume("p");
        Assert.Equal(("S1 S2", 3), (string.Join(" ", ran), chain._index));
    }

    [Theory]
    [InlineData(false, "S1+ S2+ S2- S1- S3+ S3-", 5)]
    [InlineData(true, "S1+ S2+ S3+ S3- S2- S1-", 7)]
    public void A_resume_from_inside_a_step_runs_the_next_steps_there_and_nothing_twice(bool s2ResumesQ, string order, int endIndex)
    {
        var ran = new List<string>();
        var chain = new SCallChain();
        chain.add(() =>
        {
            ran.Add("S1+");
            chain.resume("p");
            ran.Add("S1-");
        });
        chain.add_resume("p");
        chain.add(() =>
        {
            ran.Add("S2+");
            if (s2ResumesQ)
            {
                chain.resume("q");
            }

            ran.Add("S2-");
        });
        chain.add_resume("q");
        chain.add(() =>
        {
            ran.Add("S3+");
            ran.Add("S3-");
        });

        chain.go();

        Assert.Equal(order, string.Join(" ", ran));
        Assert.Equal(endIndex, chain._index);
    }

    [Fact]
    public void Resume_without_a_name_continues_after_the_waiting_point_and_an_unknown_name_fails()
    {
        int s2 = 0;
        var chain = new SCallChain();
        chain.add(() => { });
        chain.add_resume("p");
        chain.add(() => s2++);
        chain.go();

        chain.resume();
        Assert.Equal((1, 3), (s2, chain._index));
        Assert.Throws<KeyNotFoundException>(() => chain.resume("never"));
    }

    [Fact]
    public void A_resume_point_of_another_chain_is_an_ordinary_step()
    {
        var other = new SCallChain();
        var chain = new SCallChain();
        // Passes the other chain's resume as a plain action, so this chain must run on to its end
        // at 2 and not wait.
        chain.add(other.resume);
        chain.add(() => { });

        chain.go();

        Assert.Equal(2, chain._index);
    }

    [Fact]
    public void A_failing_step_stops_the_chain_on_itself_and_steps_added_later_run_at_the_next_go()
    {
        int runs = 0;
        bool fail = true;
        var chain = new SCallChain();
        chain.go();
        Assert.Equal(0, chain._index);

        chain.add(() => runs++);
        chain.add(() =>
        {
            if (fail)
            {
                throw new InvalidOperationException("step failed");
            }
        });
        Assert.Throws<InvalidOperationException>(chain.go);
        // The first step has run and the index stays on the one that threw, so the next go retries
        // that step without repeating the first.
        Assert.Equal((1, 1), (runs, chain._index));

        fail = false;
        chain.go();
        chain.add(() => runs++);
        chain.go();
        // The retry took the index to 2, so the late step alone runs, making two runs in total.
        Assert.Equal((2, 3), (runs, chain._index));
    }
}
