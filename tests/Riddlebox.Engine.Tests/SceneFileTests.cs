/*
 * Checks how scene files become nodes: placement, includes and overrides, definitions, templates
 * and the messages for mistakes. Rig.Start writes the given elements to own/scene.xml, then loads
 * and steps the scene; Rig.Read stops after reading, which is enough to find the mistakes. Further
 * files are written beforehand into "common" or beside it. An element without a name inside
 * another adds its component to the enclosing node, while a named one becomes a child.
 */
namespace Riddlebox.Engine.Tests;

public sealed class SceneFileTests : IDisposable
{
    private readonly Rig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>The parent lies at (100, 200) and is 400 by 600; the edges expected are from the screen's top left.</summary>
    [Theory]
    [InlineData("", 100, 200, 500, 800)]
    [InlineData("""box="10 20 30 40" """, 110, 220, 140, 260)]
    [InlineData("""box="10 20 30 40" pivot="0 1" """, 110, 220, 140, 260)]
    [InlineData("""box="* * 30 40" """, 285, 480, 315, 520)]
    [InlineData("""box="-10 -0 30 40" """, 460, 760, 490, 800)]
    [InlineData("""inset="10 20" """, 110, 220, 490, 780)]
    [InlineData("""inset="1 2 3 4" pivot="1 0" """, 101, 202, 497, 796)]
    [InlineData("""size="20" at="100 50" """, 390, 440, 410, 460)]
    [InlineData("""box="10 20 30 40" pivot="0 1" scale="2" """, 110, 220, 170, 300)]
    public void Placement(string attributes, float left, float top, float right, float bottom)
    {
        // A star centres: 100 + (400 - 30) / 2 = 285. A minus measures from the far edge, so "-10"
        // puts the right edge at 500 - 10 = 490, and "-0" differs from "0". "at" counts from the
        // parent's centre with y upwards: (300, 500) becomes (400, 450). The pivot moves nothing
        // by itself but is the point that scaling keeps: with "0 1", the top left, a box of 30 by
        // 40 at scale 2 grows right and down to 60 by 80.
        _rig.Start($"""<Node name="parent" box="100 200 400 600"><Node name="a" {attributes}/></Node>""");

        // The arguments swap top and bottom because a Rect runs from its bottom left to its top
        // right corner.
        Assert.Equal(new Rect(Rig.At(left, bottom), Rig.At(right, top)), _rig["parent/a"].ScreenRect);
    }

    [Fact]
    public void Anchored_children_follow_their_parent_and_points_convert_both_ways()
    {
        var parent = _rig.Start("""
            <Node name="parent" size="100">
              <Node name="corner" box="-0 -0 10 10"/><Node name="inner" inset="10" rotation="90" scale="2"/>
            </Node>
            """)["parent"];

        parent.Size = new Vector2(300, 200);

        // Local positions count from the parent's centre: the right edge is at 150 and the corner
        // is 10 wide, so its centre is at 145; downwards it is -100 + 5 = -95.
        Assert.Equal(new Vector2(145, -95), parent.Child("corner").LocalPosition);
        Assert.Equal(new Vector2(280, 180), parent.Child("inner").Size);
        // The point (10, 0) is doubled by the scale and turned a quarter counterclockwise, which
        // gives (0, 20) from the middle of the screen.
        Assert.Equal(Screen.Size / 2 + new Vector2(0, 20), parent.Child("inner").LocalToScreen(new Vector2(10, 0)));
        Assert.Equal(new Vector2(10, 0), parent.Child("inner").ScreenToLocal(Screen.Size / 2 + new Vector2(0, 20)));
    }

    [Fact]
    public void A_file_extends_another_and_its_values_and_definitions_hold_in_both()
    {
        // This file includes scene.xml, which in turn includes it twice; a file that is already
        // being read or has been read must not be read again, or its nodes would clash.
        _rig.Write("common/base.xml", """
            <Scene>
              <Include file="scene.xml"/>
              <Value name="who">base</Value>
              <Define name="Extra"><Node/></Define>
              <Node name="screen"><Knobs name="a" word="$who" count="1"><Extra/></Knobs><Node name="b"/><Node name="c"/></Node>
            </Scene>
            """);

        var screen = _rig.Start("""
            <Include file="base.xml"/><Include file="base.xml"/>
            <Value name="who">own</Value>
            <Define name="Extra"><Label text="extra"/></Define>
            <Override path="screen"><Override path="a" count="2"/><Remove path="b"/><Node name="new" before="c"/></Override>
            """)["screen"];

        Assert.Equal(["a", "new", "c"], screen.Children.Select(child => child.Name));
        // The including file's value and definition win even inside base.xml: $who gives "own",
        // and Extra becomes a Label on "a" instead of a plain node.
        Assert.Equal(("own", 2, "extra"), (screen.Child<Knobs>("a").Word, screen.Child<Knobs>("a").Count, screen.Child<Label>("a").Text));
    }

    [Fact]
    public void Definitions_take_parameters_and_build_on_each_other()
    {
        // For "b", Round passes "(x)" on as Pill's text, and its name reaches $name, which gives
        // "b:(x)". Attributes that are no parameters, such as color and radius, end up on the
        // definition's outermost element and replace its values. The \n becomes a line break, and
        // a $ with no name after it stays. Named turns into the component that the node's name
        // gives, here Knobs.
        _rig.Start("""
            <Value name="ink">#FF0000</Value>
            <Define name="Pill" text="none"><Shape color="$ink" radius="9"><Label name="Text" text="$name:$text\n$"/></Shape></Define>
            <Define name="Round" text=""><Pill text="($text)" radius="99"/></Define>
            <Define name="Screen"><Named/></Define>
            <Pill name="a"/><Round name="b" text="x" color="#000000"/><Screen name="Knobs" ease="linear" _numbers="1, 2"/>
            """);

        Assert.Equal(["a:none\n$", "b:(x)\n$"], _rig.Scene.Root.All<Label>().Select(label => label.Text));
        Assert.Equal([(Color.Red, 9), (Color.Black, 99)], _rig.Scene.Root.All<Shape>().Select(shape => (shape.Color, (int)shape.Radius)));
        Assert.Equal(Ease.Linear, _rig["Knobs"].Get<Knobs>()!.Ease);
        Assert.Equal([1, 2], _rig["Knobs"].Get<Knobs>()!.Numbers);
    }

    [Fact]
    public void References_and_handlers_stay_within_each_copy_of_a_template()
    {
        var list = _rig.Start("""
            <Template name="Row">
              <Knobs name="row" label="text"><Label name="text"/><Button name="button" onClick="Pick(3)"/></Knobs>
            </Template>
            <Knobs name="list" row="Row" nodes="/later/*"/>
            <Node name="later"><Node name="x"/><Node name="y"/></Node>
            """)["list"].Get<Knobs>()!;

        var (first, second) = (list.Row!.Instantiate<Knobs>(list.Node), list.Row.Instantiate<Knobs>(list.Node));
        // Both copies come from the same template, so one is renamed to let the note show which of
        // them its button reached.
        second.Node.Name = "second";
        second.Node.Child<Button>("button").OnClick!();

        Assert.Equal("second.pick3", _rig.Heard());
        Assert.Equal([first.Node, second.Node], [first.Label!.Node.Parent, second.Label!.Node.Parent]);
        Assert.Equal(_rig["later"].Children, list.Nodes);
    }

    [Theory]
    [InlineData("""<Node name="a"></Nod>""", "does not match")]
    [InlineData("""</Scene><Scene>""", "multiple root")]
    [InlineData("""<Include file="../secret.xml"/>""", "there is no file \"../secret.xml\"")]
    [InlineData("""<Shap name="a"/>""", "\"Shap\" is neither a component nor a <Define>")]
    [InlineData("""<Needy name="a"/>""", "\"Needy\" is neither")]
    [InlineData("""<Shape name="a" colour="#000000"/>""", "unknown attribute \"colour\"; the settings here are: Enabled, Color")]
    [InlineData("""<Shape name="a" color="red"/>""", "expected #RRGGBB or #RRGGBBAA, not \"red\"")]
    [InlineData("""<Shape name="a" radius="NaN"/>""", "expected a number")]
    [InlineData("""<Shape name="a" color="$nope"/>""", "there is no <Value> or parameter named \"nope\"")]
    [InlineData("""<Node name="a" box="1 2 3"/>""", "expected \"left top width height\"")]
    [InlineData("""<Node name="a" active="yes"/>""", "expected true or false")]
    [InlineData("""<Image name="a" fit="Tile"/>""", "expected one of Contain, Cover, Stretch")]
    [InlineData("""<Knobs name="a" numbers="1, x"/>""", "expected a whole number, not \"x\"")]
    [InlineData("""<Knobs name="a" label="b"/>""", "\"a\" has no child \"b\"")]
    [InlineData("""<Knobs name="a" label="."/>""", "\"a\" carries no Label")]
    [InlineData("""<Knobs name="a" row="Nope"/>""", "expected the name of a <Template>")]
    [InlineData("""<Knobs name="a"><Button onClick="Pick"/></Knobs>""", "expected a public method")]
    [InlineData("""<Node name="a"/><Node name="a"/>""", "already has a child \"a\"")]
    [InlineData("""<Override path="a"/>""", "has no child \"a\"")]
    [InlineData("""<Remove/>""", "<Remove> needs the attribute \"path\"")]
    [InlineData("""<Define name="D"><Node/><Node/></Define><D/>""", "<Define> needs exactly one child element")]
    [InlineData("""<Define name="D"><Node><D name="again"/></Node></Define><D/>""", "contains itself")]
    [InlineData("""<Value name="v">$v</Value><Label name="a" text="$v"/>""", "contains itself")]
    [InlineData("""<Template name="Unused"><Label name="a" fontSize="big"/></Template>""", "expected a number")]
    public void A_mistake_is_reported_with_its_file_and_line(string elements, string problem)
    {
        // The file exists outside the content folders, so the case with "../secret.xml" shows that
        // such a path is refused as if nothing were there.
        _rig.Write("secret.xml", "<Scene/>");
        _rig.Write("common/base.xml", $"<Scene>\n<!-- a comment -->\n{elements}\n</Scene>");

        // Reading alone must throw, also for a reference that leads nowhere and for a template
        // that is never used.
        var mistake = Assert.Throws<SceneFileException>(() => _rig.Read("""<Include file="base.xml"/>"""));

        Assert.StartsWith($"{Path.Combine(_rig.PathOf("common"), "base.xml")}:3: ", mistake.Message);
        Assert.Contains(problem, mistake.Message);
    }
}
