namespace Riddlebox.Desktop;

/// <summary>Something made on another thread while this one goes on. Disposing it waits for it, so that nothing is left half made.</summary>
internal sealed class Beside<T>(Func<T> make) : IDisposable where T : IDisposable
{
    private readonly Task<T> _making = Task.Run(make);

    /// <summary>Waits for it; a failure to make it is thrown here, as it was thrown.</summary>
    public T Value => _making.GetAwaiter().GetResult();

    /// <summary>One that could not be made leaves nothing to dispose; its failure was thrown by <see cref="Value"/>, or another one is.</summary>
    public void Dispose()
    {
        Task.WaitAny(_making);
        if (_making.IsCompletedSuccessfully)
            _making.Result.Dispose();
    }
}
