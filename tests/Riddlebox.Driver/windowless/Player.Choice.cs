/*
 * Answers a two-choice question over successive moves: one picks A or B, a later one confirms.
 */
namespace Riddlebox.Tests;

// The two-choice screens.
public sealed partial class Player
{
    private void AnswerChoice(Section section)
    {
        if (!TryTap(game.Find("ItemConfirm/btn_yes")))
            TryTap(game.Find(section.CorrectNumber == 1 ? "ItemSelect/btn_A" : "ItemSelect/btn_B"));
    }
}
