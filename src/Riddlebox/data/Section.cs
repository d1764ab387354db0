using System.Text.Json.Serialization;

namespace Riddlebox;

/// <summary>One question, of any mode; each reads what it needs. An absent text is null and an absent list is empty.</summary>
public sealed class Section
{
    // TurnID runs over all stages; SectionID counts from 1 within one.
    public int TurnID { get; set; }
    public string? Illust { get; set; }
    public string? Illust2 { get; set; }
    public int SectionID { get; set; }
    public string? SectionName { get; set; }
    public string? Question { get; set; }
    public string? QuestionImage { get; set; }
    public string? Hint { get; set; }
    public string? HintText1 { get; set; }
    public string? HintText2 { get; set; }

    // Item diagnosis: the text before the result, and the result for each item.
    public string? Cushion { get; set; }
    public string? Answer1st { get; set; }
    public string? Answer2nd { get; set; }
    public string? Answer3rd { get; set; }
    public string? Answer4th { get; set; }

    // The explanation, and that of a wrong choice.
    public string? Answer { get; set; }
    public string? AnswerImage { get; set; }
    public string? BadAnswer { get; set; }
    public string? BadAnswerImage { get; set; }

    // The answer rectangle, by its centre, in picture pixels from the top left.
    public int AnswerX { get; set; }
    public int AnswerY { get; set; }
    public int AnswerW { get; set; }
    public int AnswerH { get; set; }
    public string? ResultText { get; set; }
    public string? ResultImage { get; set; }

    // The word to spell, and the number of the right item or choice.
    public string? Correct { get; set; }
    public int CorrectNumber { get; set; }
    public int Answer2X { get; set; }
    public int Answer2Y { get; set; }
    public int Answer2W { get; set; }
    public int Answer2H { get; set; }
    public string? Answer2Image { get; set; }

    // The word tiles.
    public string? W1 { get; set; }
    public string? W2 { get; set; }
    public string? W3 { get; set; }
    public string? W4 { get; set; }
    public string? W5 { get; set; }
    public string? W6 { get; set; }
    public string? W7 { get; set; }
    public string? W8 { get; set; }
    public string? W9 { get; set; }
    public string? W10 { get; set; }
    public string? W11 { get; set; }
    public string? W12 { get; set; }
    public string? W13 { get; set; }
    public string? W14 { get; set; }

    // Story: the texts before the stage and after the section. A Trigger of 0 is a tap riddle, any other a quiz.
    public string? TopScript { get; set; }
    public string? EndScript { get; set; }
    public int Trigger { get; set; }

    // Quiz: the right choice counts from 1.
    public int CorrectId { get; set; }
    public List<QuizChoice> QuizChoice { get; set => field = value ?? []; } = [];

    // Diagnosis.
    public int ShindanSectionID { get; set; }
    public List<ShindanAnswer> ShindanAnswer { get; set => field = value ?? []; } = [];
    public List<ShindanChoiceAnswer> ShindanChoiceAnswer { get; set => field = value ?? []; } = [];

    // Items. At an ItemZoom of 1 a dropped item is shown large.
    public int ItemZoom { get; set; }
    public string? ItemImage1st { get; set; }
    public string? ItemImage2nd { get; set; }
    public string? ItemImage3rd { get; set; }
    public string? ItemImage4th { get; set; }
    public string? ItemImage5th { get; set; }
    public string? Evidence { get; set; }
    public int Section5_data { get; set; }

    [JsonIgnore]
    public string?[] Words => [W1, W2, W3, W4, W5, W6, W7, W8, W9, W10, W11, W12, W13, W14];

    /// <summary>The quiz choice at the position that <see cref="CorrectId"/> names, if there is one.</summary>
    [JsonIgnore]
    public QuizChoice? RightChoice => QuizChoice.ElementAtOrDefault(CorrectId - 1);
}

/// <summary>One of a quiz's answers.</summary>
public sealed class QuizChoice
{
    public int ChoiceID { get; set; }
    public string? ChoiceName { get; set; }
}

/// <summary>An older form of a diagnosis answer, which documents may still carry.</summary>
public sealed class ShindanAnswer
{
    public int AnswerID { get; set; }
    public string? Answer { get; set; }
    public string? Result { get; set; }
    public string? AnswerIllust { get; set; }
}

/// <summary>One of a diagnosis question's answers, with the points that it adds.</summary>
public sealed class ShindanChoiceAnswer
{
    public int AnswerID { get; set; }
    public string? Answer { get; set; }
    public int Score { get; set; }
}
