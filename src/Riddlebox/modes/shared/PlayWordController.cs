namespace Riddlebox;

/// <summary>One word tile, or one answer slot. Its node is named "Word_" and its id, from 1.</summary>
public class PlayWordController : Component
{
    private static readonly Color UsedTint = new(230, 230, 230);

    private string _word = "";

    /// <summary>For a tile: its word sits in a slot.</summary>
    public bool IsUsed { get; private set; }

    /// <summary>For a slot: the id of the tile whose word it holds, or 0.</summary>
    public int SelectId { get; private set; }

    internal WordTiles? Board { get; set; }

    public int GetId() => int.Parse(Node.Name.AsSpan("Word_".Length));

    public virtual string GetWord() => _word;

    public void SetWord(string word)
    {
        _word = word;
        Node.SetText("Text", word);
    }

    public void SetSelectId(int id) => SelectId = id;

    /// <summary>Frees a tile.</summary>
    public void SelectInit() => ShowAs(IsUsed = false);

    /// <summary>Empties a slot.</summary>
    public void AnswerInit()
    {
        SelectId = 0;
        SetWord("");
    }

    /// <summary>A tap on a tile.</summary>
    public void SelectEvent() => Board?.Pick(this);

    /// <summary>A tap on a slot.</summary>
    public void AnswerEvent() => Board?.TakeBack(this);

    internal void Use() => ShowAs(IsUsed = true);

    protected virtual void ShowText(Label text, bool used) => text.Alpha = used ? 0.35f : 1;

    protected void ShowAs(bool used)
    {
        var face = Node.Get<Image>()!;
        (face.Sprite, face.Color) = used ? ("illust/moji/answer_word", UsedTint) : ("illust/moji/select_word", Color.White);
        if (Node.Find<Label>("Text") is { } text)
            ShowText(text, used);
    }
}
