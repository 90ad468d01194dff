/*
 * Covers how a missing or unreachable display is reported, and how long the asking goes on. The
 * retry tests drive DisplayRetry through HandClock, which supplies both the time and the pause, so
 * a wait of about a second costs no real time. The tests of DisplayCheck hand it an environment
 * table built on the spot, so the machine's own DISPLAY does not decide the outcome.
 */
using System.Collections;
using PetHouse.Engine;

namespace PetHouse.Tests.Backends;

public class DisplayCheckTests
{
    [Fact]
    public void A_check_started_early_answers_the_next_question_once_and_later_ones_ask_again()
    {
        var noDesktop = new Hashtable();
        var unreadable = new Hashtable { ["DISPLAY"] = ":not-a-number" };

        DisplayCheck.Start(noDesktop);

        // The first answer is about the empty table given to Start, not the one passed here. That
        // answer is then used up, so the second call looks at ":not-a-number" itself.
        Assert.Contains("neither DISPLAY nor WAYLAND_DISPLAY", DisplayCheck.Problem(unreadable));
        Assert.Contains("does not answer", DisplayCheck.Problem(unreadable));
    }

    /// <summary>A clock that moves only when the retry pauses, or when a try says it took a while.</summary>
    private sealed class HandClock
    {
        public TimeSpan now;
        public int pauses;

        public DisplayRetry Retry() => new(() => now, wait =>
        {
            pauses++;
            now += wait;
        });
    }

    [Fact]
    public void A_display_that_refuses_for_a_moment_is_asked_again_until_it_lets_the_game_in()
    {
        var clock = new HandClock();
        int tries = 0;

        // Three refusals and then a null problem make four tries with three pauses between them.
        var problem = clock.Retry().Until(() => ++tries < 4 ? ("refused", false) : (null, false));

        Assert.Null(problem);
        Assert.Equal(4, tries);
        Assert.Equal(3, clock.pauses);
        Assert.True(clock.now < DisplayRetry.Patience, $"asked for {clock.now}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void A_display_that_keeps_refusing_is_given_up_about_a_second_after_the_first_try(int eachTryMilliseconds)
    {
        // Starting away from zero shows that patience is measured from the first try: counted from
        // the clock's origin, it would have run out at once.
        var clock = new HandClock { now = TimeSpan.FromMinutes(5) };
        var first = clock.now;
        int tries = 0;

        var problem = clock.Retry().Until(() =>
        {
            tries++;
            clock.now += TimeSpan.FromMilliseconds(eachTryMilliseconds);
            return ("refused", false);
        });

        Assert.Equal("refused", problem);
        Assert.True(tries > 1, "asked only once");
        var askedFor = clock.now - first;
        // A try may still follow a moment just short of Patience, so the overrun stays below one
        // pause plus one try.
        Assert.True(askedFor >= DisplayRetry.Patience && askedFor < DisplayRetry.Patience + DisplayRetry.Pause + TimeSpan.FromMilliseconds(eachTryMilliseconds),
            $"gave up after {askedFor} and {tries} tries");
    }

    // A display socket nobody serves may be a server on its way back; a name that cannot be read never answers.
    [Theory]
    [InlineData("{nobody}:0", true)]
    [InlineData(":not-a-number", false)]
    public void A_display_that_does_not_answer_is_asked_again_unless_its_name_cannot_be_read(string display, bool askedAgain)
    {
        // The directory has a fresh random name and is not created, so no server listens at that
        // path.
        var nobody = Path.Combine(Path.GetTempPath(), "pethouse-no-display-" + Guid.NewGuid().ToString("N"), "X0");
        var clock = new HandClock();

        var problem = DisplayCheck.Check(new Hashtable { ["DISPLAY"] = display.Replace("{nobody}", nobody) }, clock.Retry());

        Assert.Contains("does not answer", problem);
        Assert.Equal(askedAgain, clock.pauses > 0);
        if (askedAgain) Assert.True(clock.now >= DisplayRetry.Patience, $"gave up after {clock.now}");
    }

    [Fact]
    public void A_problem_that_asking_again_cannot_mend_is_told_at_once()
    {
        var clock = new HandClock();
        int tries = 0;

        // The true marks the problem as final. A second try would change both the text and the
        // count.
        var problem = clock.Retry().Until(() => (++tries == 1 ? "no answer within 10 s" : "asked again", true));

        Assert.Equal("no answer within 10 s", problem);
        Assert.Equal((1, 0), (tries, clock.pauses));
    }
}
