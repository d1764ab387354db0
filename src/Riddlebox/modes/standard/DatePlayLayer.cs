namespace Riddlebox;

/// <summary>The parts of a four-choice screen, for a scene to fill in; it has no behaviour, and nothing switches to it.</summary>
public sealed class DatePlayLayer : LayerBase
{
    [Setting] private Label? _questionText, _titleText;
    [Setting] private Node[] _choices = [];
    [Setting] private Label[] _choiceTexts = [];
    [Setting] private Node? _btnBack, _btnHint, _btnQuestion, _btnSetting, _answerPanel, _btnDecision, _btnClose;
    [Setting] private Image? _stageImage;
    [Setting] private int _reviewCount, _selectedAnswer;
}
