using Xunit.Sdk;

namespace Riddlebox.Tests;

/// <summary>Plays any scene by pointer alone, taking the answers from its document.</summary>
public sealed partial class Player(Game game)
{
    private const int MostMoves = 3000;

    /// <summary>The buttons that lead on, in the order in which they are tried.</summary>
    private static readonly string[] WaysOn = ["btn_start", "btn_yes", "btn_next", "btn_retry", "btn_result", "btn_movie", "btn_back"];
    private static readonly string[] WaysOut = ["summary/btn_ok", "btn_continue", "btn_yes", "btn_next", "btn_close"];

    /// <summary>Runs before each move, when the screen has come to rest.</summary>
    public Action? BeforeMove { get; init; }

    private GameManager State => game.State;

    /// <summary>Plays until every stage is cleared and the list is back.</summary>
    public void PlayToEnd() => PlayUntil(() => game.Layer is StageListLayer && State.GetAllStageClearCount() == State.Stages.Count);

    public void PlayUntil(Func<bool> done)
    {
        for (var moves = 0; !done(); moves++)
        {
            if (moves > MostMoves)
                throw new XunitException($"No way on from {game.Screen} (dialog: {game.Dialog}) at {State.SelectionName}");

            BeforeMove?.Invoke();
            MakeMove();
            game.Wait(0.6);
        }
    }

    /// <summary>Does the next sensible thing, from whatever state the game is in; where there is none, it does nothing.</summary>
    public void MakeMove()
    {
        if (!Dismiss() && game.Dialog is null)
            Move();
    }

    /// <summary>Closes one thing that lies over the screen.</summary>
    /// <returns>False when there was nothing to close.</returns>
    public bool Dismiss() =>
        TryTap(game.Find("Desktop/MessageBox/decide"))
        || TryTap(game.Find("Desktop/ShareSheet/close"))
        || DismissAd()
        || TryTap(game.Overlay)
        || TryTap(game.Layer.Node.Find("OpeningLayer"))
        || TryTap(game.Layer.Node.Find("TouchBefore"))
        || TryTap(game.Layer.Node.Find("TouchPlayBefore"))
        || (game.Get<UIManager>().TopDialog is { Node.LocalPosition.Y: 0 } dialog
            && WaysOut.Any(button => TryTap(dialog.Node.Find(button))));

    private void Move()
    {
        switch (game.Layer)
        {
            case StageListLayer:
                ChooseStage();
                break;
            case PlayScreen when !State.isPlaying || game.Layer.IsDecided:
                break;
            case PlayLayer play:
                AnswerPicture(play, game.Section);
                break;
            case QuizPlayLayer:
                AnswerQuiz();
                break;
            case ItemPlayScreen:
                AnswerItem(game.Section);
                break;
            case ChoicePlayScreen:
                AnswerChoice(game.Section);
                break;
            case LetterChoiceScreen:
                TryTap(game.Find("ShindanSelect/btn_" + "ABCD"[State.CurrentSection % 4]));
                break;
            default:
                _ = WaysOn.Any(button => TryTap(game.Layer.Node.Find(button)));
                break;
        }
    }

    private void ChooseStage()
    {
        var stage = Enumerable.Range(0, State.Stages.Count).FirstOrDefault(index => State.GetLevelSaveData(index).status != StageStatus.Clear);

        // A stage that waits for a video is offered again at the end of the stage before it.
        if (stage > 0 && State.GetLevelSaveData(stage).status == StageStatus.Lock)
            stage--;
        var item = game.Layer.Node.Subtree().FirstOrDefault(node => node.IsLive && node.Name == stage.ToString());
        if (item?.GetAbove<ScrollView>() is { } list && !game.CanTap(item.Child("Button")))
            game.Scene.Pointer.Wheel(list.Node.ScreenRect.Center, Math.Sign(item.ScreenRect.Center.Y - list.Node.ScreenRect.Center.Y));
        else if (!TryTap(item?.Find("Button")))
            TryTap(game.Find("btn_back"));
    }

    private void AnswerPicture(PlayLayer play, Section section)
    {
        if (play.IsWordSection)
            Spell(play, section.Correct!);
        else if (!TryTap(play.Node.Find("AnswerButton")))
            game.TapPicture(section.AnswerX, section.AnswerY);
    }

    private void Spell(PlayLayer play, string word)
    {
        foreach (var slot in play.GetMojiAnswerList().Where(slot => slot.GetWord() != ""))
            TryTap(slot.Node);
        foreach (var letter in word.Take(play.GetMojiAnswerList().Count))
            TryTap(game.FreeTile(letter));
    }

    private bool TryTap(Node? node)
    {
        if (node is null || !game.CanTap(node))
            return false;

        game.Tap(node);
        return true;
    }
}
