using System.Text;

namespace Riddlebox;

/// <summary>The queue of requests to the house-ad server: one at a time, in order, a step a frame.</summary>
public sealed class NetworkManager : QZ.Singleton<NetworkManager>
{
    public const int VALUE_TYPE_STRING = 0;
    public const int VALUE_TYPE_INT = 1;

    /// <summary>Seconds.</summary>
    public const int TIME_OUT = 60;

    private readonly Queue<WWWParam> m_pConnectList = [];
    private State m_nState;
    private Download? m_pWWW;
    private double m_fTime;

    /// <param name="strText">The reply for a success, the error for a failed connection, and empty after a time-out.</param>
    public delegate void NetCallback(NetStatusID nErrorID, string strText);

    public enum NetStatusID { SUCCESS, CONNECT, TIME_OUT }

    private enum State { STATE_REQUEST_WAIT, STATE_CONNECT, STATE_CONNECT_WAIT }

    public static NetworkManager getInstance() => I;

    public void connect(WWWParam request) => m_pConnectList.Enqueue(request);

    public void update()
    {
        switch (m_nState)
        {
            case State.STATE_REQUEST_WAIT when m_pConnectList.Count > 0:
                m_nState = State.STATE_CONNECT;
                break;
            case State.STATE_CONNECT:
                Begin(m_pConnectList.Peek());
                break;
            case State.STATE_CONNECT_WAIT when m_pWWW!.IsDone:
                Finish(m_pWWW.Reply);
                break;
            case State.STATE_CONNECT_WAIT when Scene.Current.Time - m_fTime >= TIME_OUT:
                m_pWWW.GiveUp();
                Finish(NetStatusID.TIME_OUT, "");
                break;
        }
    }

    /// <summary>The client's own words may hold the server's address, which must stay out of the log; those of a bound don't.</summary>
    internal static string ErrorOf(HttpReply reply) =>
        reply.Error is null ? "" : reply.IsGivenUp ? reply.Error : reply.IsNetworkError ? "no connection" : $"{reply.Status}";

    private void Begin(WWWParam request)
    {
        if (request.baseUrl == "" || request.pList.Count == 0)
        {
            Dequeue();
            return;
        }

        var url = $"{request.baseUrl}?func_id={request.funcId}&interstitial_registration_id={request.regId}";
        m_pWWW = new Download(Scene.Current.Services.Get<PlatformServices>().HouseAds, url);
        (m_fTime, m_nState) = (Scene.Current.Time, State.STATE_CONNECT_WAIT);
    }

    private void Finish(HttpReply reply)
    {
        if (reply.Error is not null || reply.Body.Length == 0)
            Finish(NetStatusID.CONNECT, ErrorOf(reply));
        else
            Finish(NetStatusID.SUCCESS, Encoding.UTF8.GetString(reply.Body.WithoutByteOrderMark().Span));
    }

    private void Finish(NetStatusID status, string text) => Dequeue().callback?.Invoke(status, text);

    private WWWParam Dequeue()
    {
        (m_nState, m_pWWW) = (State.STATE_REQUEST_WAIT, null);
        return m_pConnectList.Dequeue();
    }

    /// <summary>A parameter of a request. None is sent, but a request without any is dropped.</summary>
    public sealed record KeyValue(string strKey, string strValue, int nValueType);

    /// <summary>One request.</summary>
    public sealed class WWWParam
    {
        public string baseUrl { get; init; } = "";
        public List<KeyValue> pList { get; init; } = [];
        public NetCallback? callback { get; init; }
        public int funcId { get; init; }
        public string? regId { get; init; }
    }
}
