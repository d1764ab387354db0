namespace Riddlebox.Desktop;

/// <summary>Something that the game can't do without is missing; the message says what, in one line for the player.</summary>
internal sealed class CannotRunException(string message) : Exception(message)
{
    /// <summary>There is no display, on which the player could be told.</summary>
    public bool NoDisplay { get; init; }
}
