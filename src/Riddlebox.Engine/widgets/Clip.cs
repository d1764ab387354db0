namespace Riddlebox.Engine;

/// <summary>Outside its node's rectangle, the children neither show nor take the pointer.</summary>
internal interface IClip;

/// <summary>Cuts off what reaches beyond its node.</summary>
public sealed class Clip : Component, IClip;
