namespace Riddlebox;

/// <summary>The item is tapped instead of dragged: the layout binds each slot to <see cref="SetConfirm"/>, counting from 1.</summary>
public sealed class ItemPlayLayer() : ToolPlayLayer(Mode.Item)
{
    public override void SetConfirm(int itemNum)
    {
        Node.SetSprite("frame_answer/item", _itemImage.ElementAtOrDefault(itemNum - 1)?.Sprite);
        base.SetConfirm(itemNum);
    }

    protected override bool OpensStage(Arrival arrival) => arrival.FromMenu;

    /// <summary>The layout's slots are named by their numbers.</summary>
    protected override int? NumberOf(Node slot) => int.TryParse(slot.Name, out var number) ? number : null;
}

// The standard screens, leading to the item mode's.
public sealed class ItemTopLayer() : TopLayer(Mode.Item);

public sealed class ItemStageSelectLayer() : StageSelectLayer(Mode.Item);

public sealed class ItemClearLayer() : ClearLayer(Mode.Item);

public sealed class ItemMissLayer() : MissLayer(Mode.Item);

public sealed class ItemRetryLayer() : RetryLayer(Mode.Item);

/// <summary>Tells the stage's epilogue where there is one, since the cushion before it has told the answer.</summary>
public sealed class ItemNextLayer() : NextLayer(Mode.Item)
{
    protected override string? ExplanationOf(Section section) => section.ResultText ?? section.Answer;
}
