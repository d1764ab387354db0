/*
 * Builds trees of drafts from the declarations and body that a SceneSource has gathered. AddTo
 * decides whether an element changes an existing node, makes a new child or adds a component to
 * its parent. Describe unfolds a definition from the inside out, and Complete then applies the
 * attributes and children written at the place of use, so that these override the definition's. A
 * Scope travels along with the parameters in force and the nesting depth.
 */
using System.Text;

namespace Riddlebox.Engine;

/// <summary>Turns elements into drafts: fills in values, unfolds definitions, and applies overrides.</summary>
internal sealed class Expander(SceneSource source, ComponentTypes types)
{
    /// <summary>Deeper than this, a value or a definition is taken to contain itself.</summary>
    private const int DeepestNesting = 40;

    /// <summary>
    /// Shared by all expansions, so its dictionary must stay empty; Bind therefore starts a new
    /// one.
    /// </summary>
    private static readonly Scope Global = new([], 0);

    public Draft ExpandScene()
    {
        var root = new Draft("Canvas", null);
        foreach (var element in source.Body)
            AddTo(root, element, Global);
        return root;
    }

    public Draft ExpandTemplate(Element element)
    {
        var root = new Draft(element.Required("name"), null);
        Describe(root, element, Global, isNode: true);
        return root;
    }

    private void AddTo(Draft parent, Element element, Scope scope)
    {
        if (element.Tag is "Override" or "Remove")
        {
            // The path starts at the node that contains the element, so inside a definition it is
            // relative to the node being described.
            var target = parent.Follow(Fill(element.Required("path"), element.Place, scope), element.Place);
            if (element.Tag == "Remove")
                target.Parent?.Children.Remove(target);
            else
                Complete(target, element, scope, target.Set, except: ["path"]);
        }
        else if (element.Attributes.TryGetValue("name", out var name))
        {
            Describe(AddChild(parent, Fill(name, element.Place, scope), element), element, scope, isNode: true);
        }
        else
        {
            Describe(parent, element, scope, isNode: false);
        }
    }

    private static Draft AddChild(Draft parent, string name, Element element)
    {
        // Follow finds children by name alone, so a second child of the same name could not be
        // reached.
        if (parent.Children.Exists(child => child.Name == name))
            throw element.Place.Mistake($"\"{parent.Name}\" already has a child \"{name}\"; change it with <Override>");

        var child = new Draft(name, parent);
        var next = element.Attributes.TryGetValue("before", out var before) ? parent.Follow(before, element.Place) : null;
        // With children A and B, before="B" inserts at index 1, between them. Without "before", or
        // when its path leads to a node that isn't a child of this parent, the new child goes
        // last.
        parent.Children.Insert(next?.Parent == parent ? parent.Children.IndexOf(next) : parent.Children.Count, child);
        return child;
    }

    /// <param name="isNode">The element stands for the node; otherwise it only adds a component to it.</param>
    /// <returns>What takes the attributes of an element that is built on this one.</returns>
    private Action<string, Written> Describe(Draft draft, Element element, Scope scope, bool isNode)
    {
        Action<string, Written> set = draft.Set;
        if (source.Defines.TryGetValue(element.Tag, out var define))
        {
            // The definition's content fills the same draft first. What it returns goes on to
            // receive the attributes of this use, so a definition that wraps one component passes
            // them to that component.
            set = Describe(draft, define.OnlyChild, Bind(define, element, draft, scope), isNode);
        }
        else if (element.Tag != "Node")
        {
            var typeName = element.Tag == "Named" ? draft.Name : element.Tag;
            var type = types.Find(typeName) ?? throw element.Place.Mistake($"\"{typeName}\" is neither a component nor a <Define>");
            var component = draft.GetOrAdd(type);
            // Going past the node's own attributes matters where names coincide: "size" on an
            // unnamed BoxCollider sets the collider's Size, not the size of the node.
            if (!isNode)
                set = (attribute, value) => Draft.Set([component], attribute, value);
        }

        // Parameters are left out because Bind has already consumed them; passing them on would
        // report them as unknown or set them twice.
        Complete(draft, element, scope, set, except: ["name", "before", .. define?.Attributes.Keys ?? Enumerable.Empty<string>()]);
        return set;
    }

    private void Complete(Draft draft, Element element, Scope scope, Action<string, Written> set, string[] except)
    {
        foreach (var (attribute, text) in element.Attributes)
        {
            if (!except.Contains(attribute))
                set(attribute, new Written(Fill(text, element.Place, scope), element.Place));
        }

        foreach (var child in element.Children)
            AddTo(draft, child, scope);
    }

    /// <summary>A definition's attributes are its parameters, with their defaults.</summary>
    private Scope Bind(Element define, Element use, Draft draft, Scope scope)
    {
        var bound = Deeper(scope, use.Place) with { Parameters = [] };
        foreach (var (parameter, fallback) in define.Attributes)
        {
            // A given argument is filled in the caller's scope, but a default sees only global
            // values, so it can't refer to another parameter of the same definition.
            bound.Parameters[parameter] = parameter == "name" ? draft.Name
                : use.Attributes.TryGetValue(parameter, out var given) ? Fill(given, use.Place, scope)
                : Fill(fallback, define.Place, Global);
        }

        return bound;
    }

    /// <summary>Replaces each "$name" with the parameter or value of that name.</summary>
    private string Fill(string text, Place place, Scope scope)
    {
        if (!text.Contains('$'))
            return text;

        var pieces = text.Split('$');
        var filled = new StringBuilder(pieces[0]);
        // "10 $gap 5" splits into "10 " and "gap 5"; the name takes three characters and " 5" is
        // kept. A hyphen belongs to the name, so "$gap-5" looks up "gap-5". A "$" with no name
        // after it stays as it is.
        foreach (var piece in pieces.AsSpan(1))
        {
            var length = 0;
            while (length < piece.Length && (char.IsAsciiLetterOrDigit(piece[length]) || piece[length] == '-'))
                length++;
            filled.Append(length == 0 ? "$" : ValueOf(piece[..length], place, scope)).Append(piece.AsSpan(length));
        }

        return filled.ToString();
    }

    private string ValueOf(string name, Place place, Scope scope)
    {
        // Parameters hide values of the same name. An argument was filled when it was bound, so it
        // isn't filled again.
        if (scope.Parameters.TryGetValue(name, out var argument))
            return argument;

        var value = source.Values.GetValueOrDefault(name) ?? throw place.Mistake($"there is no <Value> or parameter named \"{name}\"");
        // The value's text sees no parameters, so it means the same wherever it is used. The depth
        // carries on, which is what ends a value that refers to itself.
        return Fill(value.Text.Trim(), value.Place, Deeper(scope, place) with { Parameters = Global.Parameters });
    }

    /// <summary>
    /// Forty levels pass, and the step from depth 40 throws, before endless recursion could exhaust
    /// the stack.
    /// </summary>
    private static Scope Deeper(Scope scope, Place place) =>
        scope.Depth < DeepestNesting ? scope with { Depth = scope.Depth + 1 } : throw place.Mistake("this contains itself");

    private sealed record Scope(Dictionary<string, string> Parameters, int Depth);
}
