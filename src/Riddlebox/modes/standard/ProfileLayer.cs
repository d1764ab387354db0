namespace Riddlebox;

/// <summary>A screen whose content is all in its layout. Its settings are the layout's notes, which no code reads.</summary>
public sealed class ProfileLayer() : MenuLayer(Mode.Standard)
{
    [Setting] private Node? _contentRectTransform;
    [Setting] private Template? Listitem;
    [Setting] private Label? _footerText;
    [Setting] private bool _isFirstOpen = true;
}
