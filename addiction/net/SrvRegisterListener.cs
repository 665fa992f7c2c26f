namespace Addiction.Net;

/// <summary>An <see cref="ISrvRegisterListener"/> over two optional actions; a missing one makes its call a no-op.</summary>
public sealed class SrvRegisterListener(Action<RegisterResponseData>? onResponse = null, Action<string>? onFail = null) : ISrvRegisterListener
{
    void ISrvRegisterListener.onResponse(RegisterResponseData result) => onResponse?.Invoke(result);

    void ISrvRegisterListener.onFail(string msg) => onFail?.Invoke(msg);
}
