namespace Riddlebox.Tests;

/// <summary>Two-choice games, and the moves that their tests share.</summary>
internal static class ChoiceGame
{
    public const string Right = "ItemSelect/btn_B", Wrong = "ItemSelect/btn_A";
    public const string Yes = "ItemConfirm/btn_yes", No = "ItemConfirm/btn_no";

    /// <summary>In every section B is right.</summary>
    public static RemoteData Stages(params int[] sectionCounts) => Documents.Of(sectionCounts).With(document =>
    {
        foreach (var section in document.Data!.SelectMany(stage => stage.Section))
        {
            (section.Illust, section.ItemImage1st, section.ItemImage2nd) = ("lunch.png", "lunch_red.png", "lunch_blue.png");
            (section.CorrectNumber, section.AnswerImage) = (2, "lunch_good.png");
            (section.BadAnswer, section.BadAnswerImage) = ($"失敗{section.TurnID}", "lunch_bad.png");
        }
    });

    /// <param name="switches">Attributes of the manager.</param>
    /// <param name="play">Attributes of the play screen.</param>
    public static Game Nitaku(RemoteData? document = null, string switches = "", string play = "", string more = "") =>
        Game.Start("nitaku", document ?? Stages(2, 2), $"""
            <Override path="Managers/NitakuManager" useTutorialDialog="false" {switches}/>
            <Override path="Layers/NitakuPlayLayer" {play}/>
            {more}
            """);

    public static Game Choose(this Game game, string choice) => game.Tap(choice).Wait(0.3).Tap(Yes);

    /// <summary>Answers the selected section rightly, and goes on to its explanation.</summary>
    public static Game Solve(this Game game) =>
        game.BeginQuestion().Choose(Right).WaitFor("NitakuClearLayer").Tap("btn_next").WaitFor("NitakuNextLayer");

    public static Game Fail(this Game game) =>
        game.BeginQuestion().Choose(Wrong).WaitFor("NitakuMissLayer").Tap("btn_next").WaitFor("NitakuRetryLayer");

    public static Node Row(this Game game, int stage) => game[$"ScrollView/Viewport/Content/{stage}/Button"];
}
