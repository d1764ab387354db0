using Xunit.Sdk;

namespace Riddlebox.Tests;

// Playing by pointer, as a person would.
public sealed partial class Game
{
    /// <summary>The node at a path: under the topmost dialog, else under the current screen, else from the root.</summary>
    public Node this[string path] => Find(path) ?? throw new XunitException($"There is no \"{path}\" on {Screen} (dialog: {Dialog})");

    public Node? Find(string path) => Get<UIManager>().TopDialog?.Node.Find(path) ?? Layer.Node.Find(path) ?? Scene.Root.Find(path);

    /// <summary>What a label shows: of a text being typed, the part typed so far.</summary>
    public string? Text(string path) => this[path].Get<Label>()!.ShownText;

    public string? Sprite(string path) => this[path].Get<Image>()!.Sprite;

    public bool Shows(string path) => Find(path) is { IsLive: true };

    /// <summary>A press on the middle of the node would reach it, or the header's button that lies exactly on it.</summary>
    public bool CanTap(Node node) => node.IsLive && Scene.Pointer.TargetAt(node.ScreenRect.Center) is { } target
        && (target == node || (target.Parent == Get<UIManager>().Header.Node && target.ScreenRect.Contains(node.ScreenRect.Center)));

    public Game Tap(string path) => Tap(this[path]);

    /// <summary>Taps a node, which must be what the pointer reaches there.</summary>
    public Game Tap(Node node) => CanTap(node)
        ? TapAt(node.ScreenRect.Center)
        : throw new XunitException($"{node} can't be tapped: the pointer reaches \"{Scene.Pointer.TargetAt(node.ScreenRect.Center)}\"");

    /// <summary>Presses and releases, which takes two steps.</summary>
    public Game TapAt(Vector2 screenPoint)
    {
        Scene.Pointer.Press(screenPoint);
        Scene.Pointer.Release(screenPoint);
        Step();
        Step();
        return this;
    }

    /// <summary>Where a pixel of the stage picture is on the screen.</summary>
    public Vector2 PicturePoint(float x, float y) => new PictureGeometry(Layer.Node.Child<Image>("StageImage")).ToScreen(new Vector2(x, y));

    public Game TapPicture(float x, float y) => TapAt(PicturePoint(x, y));

    public Game Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Scene.Pointer.Press(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Scene.Pointer.Move(Vector2.Lerp(from, to, (float)i / steps));
            Step();
        }

        Scene.Pointer.Release(to);
        Step();
        return this;
    }

    /// <summary>Waits for a dialog to slide in, taps one of its buttons, and waits for it to slide away.</summary>
    public Game Answer(string dialog, string button = "btn_close") =>
        WaitUntil(() => Dialog == dialog, dialog).Wait(0.5).Tap(button).Wait(0.6);

    /// <summary>Closes whatever stands before the question, until the play screen takes answers.</summary>
    public Game BeginQuestion()
    {
        var player = new Player(this);
        WaitUntil(() => !player.Dismiss() && State.isPlaying && Dialog is null, "the question");
        return Wait(0.5);
    }

    /// <summary>Taps the free tiles that spell a word.</summary>
    public Game Spell(string word)
    {
        foreach (var letter in word)
            Tap(FreeTile(letter)!);
        return this;
    }

    public Node? FreeTile(char letter) =>
        ((PlayLayer)Layer).GetMojiSelectList().FirstOrDefault(tile => !tile.IsUsed && tile.GetWord() == letter.ToString())?.Node;

    /// <summary>Every node that is shown, in scene order.</summary>
    public IEnumerable<Node> LiveNodes(Node? from = null) =>
        (from ??= Scene.Root).Children.Where(child => child.IsLive).SelectMany(LiveNodes).Prepend(from);

    /// <summary>Everything that would react to a tap right now.</summary>
    public List<Node> Controls() =>
        [.. LiveNodes().Where(node => (node.Get<CustomClickEvent>() is not null || node.Get<Button>() is not null) && CanTap(node))];
}
