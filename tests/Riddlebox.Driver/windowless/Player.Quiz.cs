namespace Riddlebox.Tests;

// The quiz and story modes.
public sealed partial class Player
{
    /// <summary>The choices can't be tapped until the question has been typed.</summary>
    private void AnswerQuiz() => TryTap(game.Find(QuizChoices.PathOf(game.Section.CorrectId)));
}
