namespace Riddlebox;

/// <summary>One word tile, or one answer slot. Its node is named "Word_" and its id, from 1.</summary>
public class PlayWordController : Component
{
    private static readonly Color UsedTint = new(230, 230, 230);

    private WordTiles? _board;
    private int _id;
    private bool _isOff;
    private string _word = "";
    private int _selectId;

    /// <summary>For a tile: its word sits in a slot.</summary>
    public bool IsUsed => _isOff;

    /// <summary>For a slot: the id of the tile whose word it holds, or 0.</summary>
    public int SelectId => _selectId;

    /// <summary>Holds no word; unlike <see cref="GetWord"/>, asking doesn't count as reading it.</summary>
    public bool IsEmpty => _word == "";

    public int GetId() => _id;

    public virtual string GetWord() => _word;

    public void SetWord(string word)
    {
        _word = word;
        Node.SetText("Text", word);
    }

    public void SetSelectId(int id) => _selectId = id;

    /// <summary>Frees a tile.</summary>
    public void SelectInit() => SetUsed(false);

    /// <summary>Empties a slot.</summary>
    public void AnswerInit()
    {
        _selectId = 0;
        SetWord("");
    }

    /// <summary>A tap on a tile.</summary>
    public void SelectEvent() => _board?.Pick(this);

    /// <summary>A tap on a slot.</summary>
    public void AnswerEvent() => _board?.TakeBack(this);

    internal void Join(WordTiles board) => (_board, _id) = (board, int.Parse(Node.Name.AsSpan("Word_".Length)));

    internal void SetUsed(bool used)
    {
        _isOff = used;
        ShowAs(used);
    }

    protected virtual void ShowText(Label text, bool used) => text.Alpha = used ? 0.35f : 1;

    protected void ShowAs(bool used)
    {
        var face = Node.Get<Image>()!;
        (face.Sprite, face.Color) = used ? ("illust/moji/answer_word", UsedTint) : ("illust/moji/select_word", Color.White);
        if (Node.Find<Label>("Text") is { } text)
            ShowText(text, used);
    }
}
