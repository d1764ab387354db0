namespace Riddlebox;

/// <summary>
/// The tiles that spell a word, and the row of slots that they fill from the left. A row too long for the panel's tray is
/// shrunk to fit it.
/// </summary>
public sealed class WordTiles
{
    private static readonly DotSpacing SlotSpacing = new(45, 90);

    /// <summary>How far the row keeps from either end of the tray.</summary>
    private const float TrayMargin = 8;

    private readonly PlayScreen _screen;
    private readonly float _room;
    private string _correct = "";

    /// <param name="panel">Holds the slots under "AnswerWord" and the tiles under "SelectWord", and may have a "tray".</param>
    public WordTiles(PlayScreen screen, Node panel)
    {
        _screen = screen;
        _room = panel.Find("tray") is { } tray ? tray.Size.X - 2 * TrayMargin : float.MaxValue;
        Slots = [.. panel.Child("AnswerWord").All<PlayWordController>()];
        Tiles = [.. panel.Child("SelectWord").All<PlayWordController>()];
        foreach (var piece in Slots.Concat(Tiles))
            piece.Join(this);
    }

    public IReadOnlyList<PlayWordController> Slots { get; }

    public IReadOnlyList<PlayWordController> Tiles { get; }

    public string Composed => string.Concat(Slots.Select(slot => slot.GetWord()));

    public bool IsRight => Composed == _correct;

    private PlayWordController? FirstEmptySlot => Slots.FirstOrDefault(slot => slot.Node.Active && slot.IsEmpty);

    /// <summary>Frees every tile and empties a slot for each character of the word. A tile without a word is hidden.</summary>
    public void SetUp(string correct, IReadOnlyList<string?> words)
    {
        _correct = correct;
        foreach (var (i, tile) in Tiles.Index())
        {
            tile.SelectInit();
            tile.SetWord(words.ElementAtOrDefault(i) ?? "");
            tile.Node.Active = !tile.IsEmpty;
        }

        var shown = Math.Min(correct.Length, Slots.Count);
        var row = shown == 0 ? 0 : SlotSpacing.Step * (shown - 1) + Slots[0].Node.Size.X;
        var scale = row > _room ? _room / row : 1;
        foreach (var (i, slot) in Slots.Index())
        {
            slot.AnswerInit();
            slot.Node.Active = i < shown;
            slot.Node.LocalPosition = new Vector2(SlotSpacing.XOf(i, shown) * scale, 0);
            slot.Node.Scale = new Vector2(scale);
        }
    }

    /// <summary>Whether some of the tiles that <see cref="SetUp"/> would show fill its slots with the word, each tile used once.</summary>
    public bool CanSpell(string correct, IReadOnlyList<string?> words)
    {
        var tiles = words.Take(Tiles.Count).Select(word => word ?? "").ToArray();
        var slots = Math.Min(correct.Length, Slots.Count);
        var failed = new HashSet<long>();
        return Fill(used: 0, at: 0, filled: 0);

        // What is spelt, and how many slots are filled, follows from the tiles used: a set of them that led nowhere is not tried again.
        bool Fill(long used, int at, int filled)
        {
            if (filled == slots)
                return at == correct.Length;
            if (!failed.Add(used))
                return false;

            for (var tile = 0; tile < tiles.Length && tile < 63; tile++)
            {
                var word = tiles[tile];
                if ((used & (1L << tile)) == 0 && word.Length > 0 && correct.AsSpan(at).StartsWith(word, StringComparison.Ordinal) &&
                    Fill(used | (1L << tile), at + word.Length, filled + 1))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Puts a free tile's word into the first empty slot; a full row asks to be confirmed.</summary>
    public void Pick(PlayWordController tile)
    {
        if (_screen.IsDecided || tile.IsUsed || FirstEmptySlot is not { } slot)
            return;

        tile.SetUsed(true);
        slot.SetWord(tile.GetWord());
        slot.SetSelectId(tile.GetId());
        if (FirstEmptySlot is null)
            UIManager.Instance.ShowNoAniDialog(nameof(MojiSelectionDialog));
    }

    /// <summary>Empties a slot, and frees the tile that filled it.</summary>
    public void TakeBack(PlayWordController slot)
    {
        if (_screen.IsDecided)
            return;

        Tiles.FirstOrDefault(tile => tile.GetId() == slot.SelectId)?.SelectInit();
        slot.AnswerInit();
    }

    public void TakeBackLast()
    {
        if (Slots.LastOrDefault(slot => slot.Node.Active) is { } last)
            TakeBack(last);
    }
}
