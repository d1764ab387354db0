/*
 * Items are dragged from the tray to the picture with raw pointer moves or the shared drag
 * helpers, and the tests check where they end up. An item let go over the picture is shown there
 * as AnswerImage while the tray hides, until btn_no puts it back; one let go elsewhere is not
 * dropped. Positions on the picture are given in its own pixels and turned into screen points by
 * PicturePoint. The last two tests check which slots show a picture at all.
 */
namespace Riddlebox.Tests;

public class ItemDragTests
{
    private static Game Start(string? overrides = null) =>
        Game.Start("tool", Documents.Shipped("tool"), overrides).SkipTo("ToolPlayLayer", section: 1).BeginQuestion();

    /// <summary>
    /// The pointer grips the item 40 and 30 away from its centre, and this offset must be kept:
    /// each target is given plus the grip, and the item's centre is expected on the target itself.
    /// </summary>
    [Fact]
    public void An_item_stays_held_where_it_was_gripped_and_lands_there_even_from_a_flick()
    {
        using var game = Start();
        var (slot, grip) = (game.Slot(1), new Vector2(40, -30));
        var home = slot.ScreenRect.Center;

        game.Scene.Pointer.Press(home + grip);
        game.Scene.Pointer.Move(game.Slot(2).ScreenRect.Center + grip);
        game.Wait(0.1);
        Assert.Equal(game.Slot(2).ScreenRect, slot.ScreenRect);
        Assert.True(game.CanTap(slot), "it passes over its neighbour");

        // The pointer is let go far from its last move, as in a flick, so the drop has to use the
        // point of release and not the last place the item was drawn.
        game.Scene.Pointer.Release(game.PicturePoint(100, 200) + grip);
        game.Step();
        Assert.Equal(game.PicturePoint(100, 200), game["AnswerImage"].ScreenRect.Center);
        Assert.Equal("illust/item/magnet", game.Sprite("AnswerImage"));
        Assert.False(game.Shows("ItemSelect"));

        game.Tap("btn_no");
        Assert.Equal(home, slot.ScreenRect.Center);
        Assert.Equal((true, false, false), (game.Shows("ItemSelect"), game.Shows("AnswerImage"), game.Shows("btn_yes")));
    }

    /// <summary>
    /// The last move is over the picture and only the release, at y = -20, is off it. With
    /// resetPosition the item slides home, which the wait of 0.7 seconds leaves time for; without
    /// it the item stays where it was let go.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_flicked_off_the_picture_is_not_dropped(bool slidesBack)
    {
        using var game = Start($"""
            <Override path="Layers/ToolPlayLayer/ItemSelect/Slots/1" resetPosition="{(slidesBack ? "true" : "false")}"/>
            """);
        var (home, outside) = (game.Slot(1).ScreenRect.Center, game.PicturePoint(300, -20));

        game.Scene.Pointer.Press(home);
        game.Scene.Pointer.Move(game.PicturePoint(300, 300));
        game.Wait(0.1).Scene.Pointer.Release(outside);
        game.Wait(0.7);

        Assert.False(game.Shows("AnswerImage"));
        Assert.Equal(slidesBack ? home : outside, game.Slot(1).ScreenRect.Center);
    }

    /// <summary>
    /// A drop at y = -60 misses the picture and starts the slide home. Pressing the item 0.2
    /// seconds later must end that slide, or it would have moved on by the end of the wait.
    /// </summary>
    [Fact]
    public void An_item_caught_on_its_way_back_stays_in_the_hand()
    {
        using var game = Start();
        var caught = game.DropItem(1, 300, -60).Wait(0.2).Slot(1).ScreenRect.Center;

        game.Scene.Pointer.Press(caught);

        Assert.Equal(caught, game.Wait(1).Slot(1).ScreenRect.Center);
    }

    /// <summary>
    /// The item is let go close to two opposite corners and two edges. It must be pushed inside the
    /// frame, but by no more than its own width from the point of release.
    /// </summary>
    [Theory]
    [InlineData("tool", "ToolPlayLayer", "StageImage")]
    [InlineData("itemshinri", "ItemShinriPlayLayer", "frame_answer/rule")]
    public void An_item_let_go_at_the_edge_of_the_picture_lies_wholly_inside_it_and_its_frame(string scene, string play, string frame)
    {
        using var game = Game.Start(scene).SkipTo(play).BeginQuestion();
        var slot = game["ItemSelect/Slots"].Children.First(slot => slot.IsLive);

        // The shares run from 0 to 1 over the picture; a Vector2 made from one number has it on
        // both axes.
        foreach (var share in (Vector2[])[new(0.005f), new(0.995f, 0.5f), new(0.3f, 0.995f), new(0.995f)])
        {
            var (picture, item) = (game["StageImage"].ScreenRect, game["AnswerImage"]);
            var at = picture.Min + picture.Size * share;
            game.Drag(slot.ScreenRect.Center, at);

            Assert.True(item.IsLive, $"dropped at {share}");
            Assert.True(game[frame].ScreenRect.Contains(item.ScreenRect), $"dropped at {share}");
            Assert.InRange(Vector2.Distance(item.ScreenRect.Center, at), 0, item.ScreenRect.Size.X);
            // The item has to go back to the tray before the next round can drag it.
            game.Tap("btn_no");
        }
    }

    [Theory]
    [InlineData("tool", "ToolPlayLayer")]
    [InlineData("itemshinri", "ItemShinriPlayLayer")]
    [InlineData("item", "ItemPlayLayer")]
    public void No_shipped_section_shows_an_empty_slot(string scene, string play)
    {
        using var game = Game.Start(scene).Loaded();
        var sections = game.State.Stages.Index().SelectMany(stage => stage.Item.Section.Select((_, section) => (stage.Index, section)));

        foreach (var (stage, section) in sections)
        {
            // Hidden slots are left out, so the list must be checked for being empty: Assert.All
            // passes on a list with nothing in it.
            var shown = game.SkipTo(play, stage, section)["ItemSelect/Slots"].All<Image>().Where(image => image.IsRunning).ToList();
            Assert.NotEmpty(shown);
            Assert.All(shown, image => Assert.True(image.NativeSize is not null, $"{image.Node.Path} of {stage + 1}_{section + 1}"));
        }
    }

    /// <summary>
    /// With no second picture the section has one item, which is shown in slot 5 and not in slot 1.
    /// Its number follows the slot, so dropping it selects item 5, though its picture is the first
    /// one's.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void A_single_item_takes_the_fifth_slot(string? second)
    {
        var document = Documents.Shipped("tool").With(data => data.Data![0].Section[0].ItemImage2nd = second);
        using var game = Game.Start("tool", document).SkipTo("ToolPlayLayer").BeginQuestion();

        Assert.Equal([5], Enumerable.Range(1, 5).Where(item => game.Slot(item).IsLive));
        game.DropItem(5, 10, 10);
        Assert.Equal((5, "illust/item/hand_mirror"), (game.State.SelectedItemNumber, game.Sprite("AnswerImage")));
    }
}
