namespace Riddlebox.Desktop;

/// <summary>How the executable ended.</summary>
public enum ExitCode { Success = 0, CannotRun = 1, Usage = 2 }
