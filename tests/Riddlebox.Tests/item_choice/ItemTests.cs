/*
 * Plays the mode in which an item is tapped in a slot, appears in a frame and is then confirmed
 * with yes or taken back with no. The tests start from the shipped document, so slot numbers,
 * picture names and texts depend on its content. They follow a right or wrong item through the
 * miss, retry, clear, cushion and explanation screens, and look at what the next section inherits.
 */
namespace Riddlebox.Tests;

public class ItemTests
{
    private static Game Start() => Game.Start("item", Documents.Shipped("item"));

    [Fact]
    public void A_tapped_item_shows_in_the_frame_until_it_is_taken_back()
    {
        using var game = Start().SkipTo("ItemPlayLayer").BeginQuestion();

        game.Tap(game.Slot(2));
        Assert.Equal("illust/item/uchiwa", game.Sprite("frame_answer/item"));
        Assert.Equal((true, false, false), (game.Shows("frame_answer"), game.Shows("AnswerImage"), game.Shows("ItemSelect")));

        Assert.False(game.Tap("btn_no").Shows("frame_answer"));
        // Another slot can be tapped only because no has cleared the frame. Slot 1 is a wrong item
        // here, so yes ends in the miss.
        game.Tap(game.Slot(1)).Tap("btn_yes").WaitFor("ItemMissLayer").Tap("btn_next").WaitFor("ItemRetryLayer");
    }

    [Fact]
    public void Only_an_entry_from_a_menu_has_the_plate()
    {
        using var game = Start().SkipTo("ItemPlayLayer", section: 1);
        Assert.NotNull(game.Overlay);

        new Player(game).PlayUntil(() => game.Screen == "ItemNextLayer");
        Assert.Equal(game.State.Stages[0].Section[1].ResultText, game.Text("explane/Text"));

        game.Tap("btn_next").WaitFor("ItemPlayLayer");
        // Section 2_1 opens a new stage, yet has no plate because it is reached with the next
        // button and not through a menu.
        Assert.Equal(("2_1", null, "QuestionDialog"), (game.State.SelectionName, game.Overlay, game.Dialog));
    }

    [Fact]
    public void The_standard_cushion_tells_the_answer_and_leads_to_the_following_section()
    {
        using var game = Start().SkipTo("ItemClearLayer").Tap("btn_next").WaitFor("CushionLayer");
        Assert.Equal(game.Section.Answer, game.Text("explane/Text"));
        Assert.Equal("illust/answer/party_wall_solved", game.Sprite("itemImage"));

        game.Tap("btn_next").WaitFor("ItemPlayLayer");
        Assert.Equal("illust/stage/soft_cake", game.Sprite("StageImage"));
    }

    [Fact]
    public void The_use_button_comes_back_at_its_own_size_in_the_following_section()
    {
        using var game = Start().SkipTo("ItemPlayLayer").BeginQuestion();
        // Slot 3 is right in the first section. Confirming it is what puts the use button through
        // its change, so the scale is worth checking only after this round.
        game.Tap(game.Slot(3)).Tap("btn_yes").WaitFor("ItemClearLayer").Tap("btn_next").WaitFor("CushionLayer");
        game.Tap("btn_next").WaitFor("ItemPlayLayer").BeginQuestion();

        game.Tap(game.Slot(4)).Wait(1);

        Assert.Equal(Vector2.One, game["btn_yes"].Scale);
    }
}
