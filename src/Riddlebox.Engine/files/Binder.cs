/*
 * Turns written settings into functions that yield a value for a given node. Bind chooses by type
 * and does the parsing and lookup at once, so a mistake is thrown while binding; the functions it
 * returns only walk nodes, build arrays and actions, or hand back a constant. References are
 * resolved in the draft tree and kept as positions, which the functions replay from the node they
 * are given.
 */
using System.Reflection;

namespace Riddlebox.Engine;

/// <summary>Checks the settings of one draft, and turns each into a function that gives its value for a node made from it.</summary>
internal sealed class Binder(Draft draft, Dictionary<string, Template> templates)
{
    public Func<Node, object?> Bind(Type type, Written value)
    {
        // An int? setting is read as an int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsArray)
            return BindList(type.GetElementType()!, value);
        if (value.Text == "" && !type.IsValueType && type != typeof(string))
            return _ => null;
        if (type == typeof(Action))
            return BindHandler(value);
        if (IsInScene(type))
            return BindReference(type, draft.Follow(value.Text, value.Place), value.Place);

        var constant = type == typeof(Template)
            ? templates.GetValueOrDefault(value.Text) ?? throw value.Expected("the name of a <Template>")
            : Literals.Read(type, value);
        // Read once above, so nodes made from this draft share the same value.
        return _ => constant;
    }

    private static bool IsInScene(Type type) => type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    /// <summary>Items with commas between them, or "path/*" for all children of a node.</summary>
    private Func<Node, object?> BindList(Type itemType, Written value)
    {
        // The star counts only for nodes and components; in a list of other types it is ordinary
        // text.
        var items = IsInScene(itemType) && value.Text.EndsWith('*')
            ? draft.Follow(value.Text[..^1], value.Place).Children.ConvertAll(child => BindReference(itemType, child, value.Place))
            : [.. Literals.Split(value, ',').Select(item => Bind(itemType, item))];
        return node =>
        {
            // A new array for each call, so that nodes don't share one.
            var list = Array.CreateInstance(itemType, items.Count);
            for (var i = 0; i < items.Count; i++)
                list.SetValue(items[i](node), i);
            return list;
        };
    }

    private Func<Node, object?> BindReference(Type type, Draft target, Place place)
    {
        var route = RouteTo(target);
        if (type == typeof(Node))
            return route;

        // The first component that fits wins. Its index is looked up in the draft and used on the
        // node, so both must list their components in the same order.
        var index = target.Components.FindIndex(component => component.Type.Type.IsAssignableTo(type));
        return index >= 0 ? node => route(node).Components[index] : throw place.Mistake($"\"{target.Name}\" carries no {type.Name}");
    }

    /// <summary>"Method" or "Method(3)": a public method of a component on this node or the nearest above it that has one.</summary>
    private Func<Node, object?> BindHandler(Written value)
    {
        // "Open(3)" becomes "Open" and "3"; a plain "Open" stays one part and takes no argument.
        var call = value.Text.TrimEnd(')').Split('(', 2);
        object[] arguments = call is [_, var number] ? [Literals.Read(typeof(int), value with { Text = number })] : [];
        var signature = Array.ConvertAll(arguments, argument => argument.GetType());
        for (var owner = draft; owner is not null; owner = owner.Parent)
        {
            foreach (var component in owner.Components)
            {
                // The signature is part of the search, so "Open" and "Open(3)" can reach different
                // overloads.
                if (component.Type.Type.GetMethod(call[0], signature) is not { IsStatic: false } method)
                    continue;

                var find = BindReference(component.Type.Type, owner, value.Place);
                return node =>
                {
                    // Found when the value is made rather than at each call, so the action keeps
                    // its target even if nodes move later.
                    var target = find(node);
                    // An exception from the method arrives as itself, not inside a
                    // TargetInvocationException.
                    return new Action(() => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null));
                };
            }
        }

        throw value.Expected("a public method of a component on this node or above it");
    }

    /// <summary>A fresh copy has the shape of its drafts, so positions among children lead to the same node in it.</summary>
    private Func<Node, Node> RouteTo(Draft target)
    {
        // Climbs to the nearest ancestor that holds both drafts, which must therefore share a
        // root.
        var climbs = 0;
        for (var ancestor = draft; !Holds(ancestor, target); ancestor = ancestor.Parent!)
            climbs++;
        // Filled from the target upwards and read from the top down. From child 0 of a root to
        // child 1 of the root's child 2, it climbs once, pushes 1, then 2, and descends by 2, then
        // 1.
        var descent = new Stack<int>();
        for (var below = target; !Holds(below, draft); below = below.Parent!)
            descent.Push(below.Parent!.Children.IndexOf(below));

        return node =>
        {
            for (var i = 0; i < climbs; i++)
                node = node.Parent!;
            // Enumerating a stack doesn't empty it, so the route can be walked again for other
            // nodes.
            foreach (var index in descent)
                node = node.ChildList[index];
            return node;
        };
    }

    /// <summary>
    /// A draft holds itself, so a target equal to the draft gives an empty route.
    /// </summary>
    private static bool Holds(Draft ancestor, Draft? draft) => draft is not null && (draft == ancestor || Holds(ancestor, draft.Parent));
}
