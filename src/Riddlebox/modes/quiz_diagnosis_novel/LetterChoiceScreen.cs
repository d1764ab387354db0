namespace Riddlebox;

/// <summary>A question with the answers A to D, none of them wrong. The choice is confirmed on the cushion screen.</summary>
public abstract class LetterChoiceScreen(Mode mode) : PlayScreen(mode)
{
    private const string Letters = "ABCD";
    private const float ChoiceSeconds = 0.4f;

    [Setting] private bool _isEffect;

    /// <summary>The paths of the four answer buttons.</summary>
    protected static IEnumerable<string> ChoiceButtons => Letters.Select(letter => $"ShindanSelect/btn_{letter}");

    public override void Create()
    {
        base.Create();
        foreach (var (index, button) in ChoiceButtons.Index())
            SetPointerClick(button, () => OnPointerBtnAnswer(index + 1));
        SetPointerClick("btn_share", OnPointerBtnShare);
    }

    public override void PreInitialize() => Node.Find("StageImage")?.ScaleTo(_isEffect ? 2 : 1, 0);

    /// <summary>Opens the question dialog, for a scene that doesn't show the question on the screen.</summary>
    public void ShowQuestion()
    {
        Log.Info("=== show Question === ");
        Pose(inDialog: true);
        Review.TryPrompt(questionFollows: false);
    }

    /// <summary>Until the switch, a later answer replaces the earlier one.</summary>
    public void OnPointerBtnAnswer(int number)
    {
        Sound.PlayClick();
        Game.SelectedShindanNum = number;
        MarkChoice();
        if (Decide())
            After(ChoiceSeconds, () => Layers.SetLayer(Mode.Cushion));
    }

    public void OnPointerBtnShare()
    {
        Sound.PlayClick();
        if (Game.isPlaying)
            ShareManager.Instance.Share(ShareManager.TextFor(Stage, SectionIndex));
    }

    /// <summary>As every play screen's back, but at once.</summary>
    public override void OnPointerClickBtnBack()
    {
        Sound.PlayClick();
        Game.isPlaying = false;
        Layers.LeaveAtOnce(BackTarget, overJudgement: true);
    }

    /// <summary>The dialogs read the stage's ordinary questions, which a diagnosis may not have, rather than its own.</summary>
    public override Section DialogSection => Game.SelectedStage.Section.AtOrFirst(SectionIndex);

    protected override void Enter(Arrival arrival)
    {
        Game.SelectedShindanNum = -1;
        MarkChoice();
        Node.Hide("StageImage");
        Node.SetText("stage_clear/clear_text", $"{SectionIndex + 1}/{AskedCount}");
        Game.isPlaying = true;
        Sound.Play(Sounds.SceneSwitch);
    }

    private void MarkChoice()
    {
        foreach (var (index, button) in ChoiceButtons.Index())
            Node.Show(button + "/chosen", index + 1 == Game.SelectedShindanNum);
    }
}

/// <summary>The A-to-D question of the standard chain. It keeps no score, and leaves its texts to the layout.</summary>
public sealed class ShindanSummaryPlayLayer() : LetterChoiceScreen(Mode.Standard)
{
    protected override void Enter(Arrival arrival)
    {
        base.Enter(arrival);
        Node.SetText("stageText", $"Q.{SectionIndex + 1}");
    }
}
