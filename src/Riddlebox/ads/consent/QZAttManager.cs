/*
 * Obtains a consent result and hands it to a callback. RequestIfNeed and RequestForce decline by
 * returning false and leave the callback uncalled, while RequestAtt asks QZAtt, which answers at
 * once. ShowDialog puts the pre-dialog in front of that request when it is enabled.
 */
namespace Riddlebox;

/// <summary>Asks for tracking consent: first in the game's own pre-dialog, then through the system. This platform never needs to.</summary>
public sealed class QZAttManager : QZ.SingletonComponent<QZAttManager>
{
    [Setting] private int _NumberOfCallsRequired;
    [Setting] private Template _PrefabDialog = null!;

    private bool _mUseOriginalDialog = true;

    public delegate void Delegate(QZAttResult result);

    public bool IsNeedRequest() => false;

    public void SetNumberOfCalls(int count) => _NumberOfCallsRequired = count;

    public void SetUseOriginalDialog(bool use) => _mUseOriginalDialog = use;

    /// <returns>Whether a request was begun.</returns>
    public bool RequestIfNeed(Node parent, string? text, Delegate callback) => false;

    /// <inheritdoc cref="RequestIfNeed"/>
    public bool RequestForce(Node parent, string? text, Delegate callback) => false;

    public void DirectRequestToNativeDialog(Delegate callback) => RequestAtt(callback);

    /// <summary>
    /// The callback runs before this method returns. The dialog part counts as agreed, since this
    /// point is reached only without a pre-dialog or after a yes in it.
    /// </summary>
    public void RequestAtt(Delegate callback) =>
        QZAtt.Request(status => callback(new QZAttResult(IsAuthorizedDialog: true, status == QZAtt.kStatus.Authorized)));

    public void ShowDialog(Node parent, string? text, Delegate callback)
    {
        if (!_mUseOriginalDialog)
        {
            RequestAtt(callback);
            return;
        }

        var dialog = _PrefabDialog.Instantiate<QZAttAbstractDialog>(parent);
        dialog.Setup(text);
        dialog.OnSelected += (_, answer) =>
        {
            // A yes waits ATTTime before the system is asked, and the callback hears nothing until
            // then. A no reports at once, with both parts false.
            if (answer.IsConsent)
                After(Remote.GetStatus().ATTTime, () => RequestAtt(callback));
            else
                callback(new QZAttResult(IsAuthorizedDialog: false, IsAuthorizedAtt: false));
        };
        dialog.Show();
    }
}
