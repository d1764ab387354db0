namespace Riddlebox.Tests;

// The item tray.
public sealed partial class Game
{
    public Node Slot(int item) => this[$"ItemSelect/Slots/{item}"];

    /// <summary>Drags an item by its middle to a pixel of the stage picture.</summary>
    public Game DropItem(int item, float x, float y) => Drag(Slot(item).ScreenRect.Center, PicturePoint(x, y));
}
