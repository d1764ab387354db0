namespace Riddlebox;

/// <summary>
/// Takes the place of a placeholder: while its node is shown, the placeholder is hidden, so that nothing of the placeholder's
/// look shows around the node as it springs into view.
/// </summary>
public sealed class Replaces : Component
{
    [Setting] private Node _placeholder = null!;

    protected override void OnEnable() => Show(placeholder: false);

    protected override void OnDisable() => Show(placeholder: true);

    private void Show(bool placeholder)
    {
        if (!_placeholder.IsDestroyed)
            _placeholder.Active = placeholder;
    }
}
