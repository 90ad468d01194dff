/*
 * Drives the speech balloon in a living room scene on simulated time. Each test opens a text
 * through ShowDialogue, steps the run with taps or CloseDialogue calls between, then reads
 * isDialogueOpen, the text or the scale. The times sit just either side of the 2 s and 6 s limits,
 * so a changed limit breaks a test. StartRoom has to come first, because it creates the balloon.
 */
namespace PetHouse.Tests.Pet;

/// <summary>The speech balloon's rules: at least 2 s on screen, a tap closes it after that, 6 s at most, one text at a time.</summary>
public class DialogueBalloonTests : PetTest
{
    /// <summary>
    /// Both times count from the same moment, and just the difference is run: TapAt(3f, 0f) steps 3
    /// s and then taps.
    /// </summary>
    private void TapAt(float seconds, float since)
    {
        run.RunFor(seconds - since);
        run.Tap(new Vector2(40, 200));
    }

    [Fact]
    public void A_text_is_shown_and_a_second_one_while_it_is_open_is_ignored()
    {
        StartRoom(Constants.LIVINGROOM);
        balloon.ShowDialogue("first");
        Assert.True(balloon.isDialogueOpen);
        Assert.Equal("first", balloon.messageText!.text);
        run.RunFor(1f);
        balloon.ShowDialogue("second");
        Assert.Equal("first", balloon.messageText.text);
        run.RunFor(0.5f);
        // By 1.5 s after opening the balloon has grown to full size, and the ignored second text
        // has not restarted that growth.
        Assert.Equal(1f, balloon.transform.localScale.X, 3);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void A_tap_closes_the_balloon_only_after_two_seconds(float tapAt, bool stillOpen)
    {
        StartRoom(Constants.LIVINGROOM);
        balloon.ShowDialogue("hello");
        TapAt(tapAt, 0f);
        Assert.Equal(stillOpen, balloon.isDialogueOpen);
    }

    [Fact]
    public void Without_taps_it_closes_itself_after_six_seconds_and_shrinks_away()
    {
        StartRoom(Constants.LIVINGROOM);
        balloon.ShowDialogue("hello");
        // The two checks fall at 5.9 s and 6.1 s, either side of the 6 s limit.
        run.RunFor(5.9f);
        Assert.True(balloon.isDialogueOpen);
        run.RunFor(0.2f);
        Assert.False(balloon.isDialogueOpen);
        run.RunFor(0.5f);
        Assert.Equal(0f, balloon.transform.localScale.X);
        // Closed, it takes the next text.
        balloon.ShowDialogue("again");
        Assert.Equal("again", balloon.messageText!.text);
    }

    [Fact]
    public void A_tap_closing_it_early_cancels_the_pending_auto_close()
    {
        StartRoom(Constants.LIVINGROOM);
        balloon.ShowDialogue("one");
        TapAt(3f, 0f);
        Assert.False(balloon.isDialogueOpen);
        run.RunFor(1f);
        balloon.ShowDialogue("two");
        // The first text's 6 s would end at 6 s; the second must stay until 4 s + 6 s.
        run.RunFor(4f);
        // This is 8 s after the first text opened and 4 s after the second, so a leftover close at
        // 6 s would already show.
        Assert.True(balloon.isDialogueOpen);
        Assert.Equal("two", balloon.messageText!.text);
    }

    [Fact]
    public void Opening_and_closing_it_once_more_allocates_nothing()
    {
        StartRoom(Constants.LIVINGROOM);
        // A full first round comes before the measurement, so one-time allocations are not
        // counted. 6.5 s covers the 6 s on screen and the shrinking after it.
        balloon.ShowDialogue(Character.FunText);
        run.RunFor(6.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        balloon.ShowDialogue(Character.HungerText);
        run.RunFor(6.5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(balloon.isDialogueOpen);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_close_control_works_only_after_two_seconds()
    {
        StartRoom(Constants.LIVINGROOM);
        balloon.ShowDialogue("hello");
        run.RunFor(1f);
        balloon.CloseDialogue();
        Assert.True(balloon.isDialogueOpen);
        // This brings the total to 2.1 s, just past the limit that made the first call do nothing.
        run.RunFor(1.1f);
        balloon.CloseDialogue();
        Assert.False(balloon.isDialogueOpen);
    }

    [Fact]
    public void Tapping_the_open_balloon_over_the_pet_does_not_hit_the_pet()
    {
        StartRoom(Constants.LIVINGROOM);
        // The balloon sits over the pet's head here.
        DialogueBalloonFactory.PlaceAbove(balloon, petObject, cam, gap: -200f);
        balloon.ShowDialogue("hello");
        run.RunFor(0.5f);
        var headTop = CanvasAt(PetBodyParts.RestCentre("Head") + new Vector2(0, 0.6f));
        Assert.True(balloon.transform.GetChild(0).gameObject.rectTransform.Contains(headTop));
        run.Tap(headTop);
        run.Frames(10);
        // A tap that reached the head would have counted as a hit.
        Assert.Equal(0f, pet.consecutiveHits);
    }
}
