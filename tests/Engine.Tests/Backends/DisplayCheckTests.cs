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

        Assert.Contains("neither DISPLAY nor WAYLAND_DISPLAY", DisplayCheck.Problem(unreadable));
        Assert.Contains("does not answer", DisplayCheck.Problem(unreadable));
    }
}
