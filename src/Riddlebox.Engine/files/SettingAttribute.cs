namespace Riddlebox.Engine;

/// <summary>Lets a scene file set this member, by its name in any case and without a leading underscore.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;
