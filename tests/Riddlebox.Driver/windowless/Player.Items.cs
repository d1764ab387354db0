namespace Riddlebox.Tests;

// The moves of the item modes.
public sealed partial class Player
{
    private void AnswerItem(Section section)
    {
        if (TryTap(game.Find("btn_yes")))
            return;

        // A diagnosis has no right item, so each stage gets another.
        var item = section.CorrectNumber > 0 ? section.CorrectNumber : State.SelectStageNumber % 4 + 1;
        if (game.Find($"ItemSelect/Slots/{item}") is not { } slot)
            return;

        if (game.Layer is ItemPlayLayer)
            TryTap(slot);
        else
            game.DropItem(item, section.AnswerX, section.AnswerY);
    }
}
