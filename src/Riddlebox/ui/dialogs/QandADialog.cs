/*
 * Runs a questionnaire as a loop of two states. Ask draws a random question and numbers it, Answer
 * shows the chosen reply as the result, and the next button leads back to Ask until Remote's
 * QuestionNum is reached. ShowControls sets which buttons each state has. Each opening starts
 * again from question 1, but the count towards a trap is kept in the ad manager and carries over
 * from one opening to the next.
 */
namespace Riddlebox;

/// <summary>The questionnaire that pays for a hint: random either-or questions, with a rectangle ad and now and then a trap.</summary>
public sealed class QandADialog : DialogBase
{
    private const int QuestionWithoutTrap = 6;

    [Setting] private float ParticleScale = 1;
    [Setting] private Node? _bg;
    [Setting] private Node _countBg = null!;
    [Setting] private Node _yesBtn = null!;
    [Setting] private Node _noBtn = null!;
    [Setting] private Node _nextBtn = null!;
    [Setting] private Node _closeBtn = null!;
    [Setting] private Label _titleLabel = null!;
    [Setting] private Label _questionLabel = null!;
    [Setting] private Label _yesLabel = null!;
    [Setting] private Label _noLabel = null!;
    [Setting] private Label _optionLabel = null!;
    [Setting] private Label _QandACountLabel = null!;

    private InputJson qandAJson = new();
    private int questNum;
    /// <summary>
    /// Held for the buttons, whose handlers are set once in Create and read the current question's
    /// reply when clicked.
    /// </summary>
    private string? _answerYes = "";
    private string? _answerNo = "";

    /// <summary>From the start of a trap until its screen is closed.</summary>
    private static bool _isTrap => Ads.IsTrapUnderWay;

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_yes", () => Answer(_answerYes));
        SetPointerClick("btn_no", () => Answer(_answerNo));
        SetPointerClick("btn_next", () =>
        {
            // While a trap is under way the next button does nothing, so the question can't change
            // beneath it.
            if (!_isTrap)
                Ask();
        });
        SetPointerClick("btn_close", () =>
        {
            Ads.HideRectangle();
            Log.Info("### QandA MaxAdManager.Instance.ShowBanner");
            // Brings back the banner that was hidden when the questionnaire opened.
            Ads.ShowBanner();
            Close();
        });
    }

    public override void Initialize()
    {
        base.Initialize();
        qandAJson = Assets.Load(Game.QandAData, GameJson.Default.InputJson);
        questNum = 0;
        Ads.AllHide();
        Ask();
    }

    private void Ask()
    {
        Ads.ShowRectangle();
        // Each draw is independent, so a question can come up twice in one round.
        var question = qandAJson.data.AtOrFirst(Scene.Random.Next(qandAJson.data.Count));
        _titleLabel.Text = "アンケート";
        _questionLabel.Text = question.mes;
        _yesLabel.Text = _answerYes = question.yes;
        _noLabel.Text = _answerNo = question.no;
        _QandACountLabel.Text = $"{++questNum}/{Remote.GetStatus().QuestionNum}";
        ShowControls(asking: true, finished: false);
    }

    private void Answer(string? answer)
    {
        var status = Remote.GetStatus();
        // Ask has already counted this question: with a QuestionNum of 3, the answer given at
        // "3/3" finishes.
        var finished = questNum >= status.QuestionNum;
        (_titleLabel.Text, _questionLabel.Text) = ("回答結果", answer);
        _optionLabel.Text = finished ? "アンケートにご協力いただき\nありがとうございました！" : "次の質問をお答えください！";
        ShowControls(asking: false, finished);

        // With a QaTrapCount of 3, two answers only show the rectangle, and the third starts the
        // count over and may bring a trap. At 1 or less, every answer gets this far.
        if (++Ads.QATrapCount < status.QaTrapCount)
        {
            Ads.ShowRectangle();
            return;
        }

        Ads.QATrapCount = 0;
        // The count is already back at 0, so a turn that falls on the sixth question is skipped,
        // not put off to the next.
        if (status.TrapOn == 1 && questNum != QuestionWithoutTrap)
            Ads.ShowTrapRectangle();
    }

    private void ShowControls(bool asking, bool finished)
    {
        _countBg.Active = _yesBtn.Active = _noBtn.Active = asking;
        _optionLabel.Node.Active = !asking;
        _nextBtn.Active = !asking && !finished;
        // The close button comes only with the last answer, so it can't be used to leave early.
        _closeBtn.Active = finished;
    }
}
