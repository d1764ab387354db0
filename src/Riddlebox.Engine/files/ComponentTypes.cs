/*
 * Finds component classes by their simple name and gathers the members that scene files may set.
 * The constructor indexes the exported subclasses of Component that aren't abstract, and Find
 * describes a type by reflection when it is first asked for. Describe recurses up to Component,
 * and each class adds its own members to a copy of its base's settings.
 */
using System.Reflection;

namespace Riddlebox.Engine;

/// <summary>A member marked with <see cref="SettingAttribute"/>.</summary>
internal sealed record Setting(Type Type, Action<object, object?> Set);

/// <summary>A kind of component, and the settings that it takes.</summary>
internal sealed record ComponentType(Type Type, Dictionary<string, Setting> Settings);

/// <summary>The components that a scene file may name.</summary>
internal sealed class ComponentTypes
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<string, Type> _byName = [];
    private readonly Dictionary<Type, ComponentType> _described = [];

    public ComponentTypes(Assembly[] assemblies)
    {
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetExportedTypes()))
        {
            // Classes that share a simple name share one entry, and the last one met holds it.
            if (!type.IsAbstract && type.IsSubclassOf(typeof(Component)))
                _byName[type.Name] = type;
        }
    }

    public ComponentType? Find(string name) =>
        _byName.TryGetValue(name, out var type) && type.GetConstructor(Type.EmptyTypes) is not null ? Describe(type) : null;

    private ComponentType Describe(Type type)
    {
        // Draft.GetOrAdd compares these records, and their dictionaries are equal only by
        // reference. Without this cache a type named twice on a node would yield two components
        // instead of one.
        if (_described.TryGetValue(type, out var described))
            return described;

        var inherited = type == typeof(Component) ? [] : Describe(type.BaseType!).Settings;
        // Copying leaves the base's entry untouched. A member declared here replaces an inherited
        // one of the same name, whatever its case.
        var settings = new Dictionary<string, Setting>(inherited, StringComparer.OrdinalIgnoreCase);
        foreach (var field in type.GetFields(OwnMembers).Where(IsSetting))
            settings[field.Name.TrimStart('_')] = new Setting(field.FieldType, field.SetValue);
        foreach (var property in type.GetProperties(OwnMembers).Where(IsSetting))
            settings[property.Name.TrimStart('_')] = new Setting(property.PropertyType, property.SetValue);
        return _described[type] = new ComponentType(type, settings);
    }

    private static bool IsSetting(MemberInfo member) => member.IsDefined(typeof(SettingAttribute), inherit: false);
}
